using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Session;
using Tamsel.Engine.Audio;
using Tamsel.Engine.Particles;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>The child builds a dish by dragging pieces from a shelf onto their ghosts. Every finger can carry one.</summary>
public sealed partial class Shapes : GameMechanic<ShapesDataPlus, ShapesSounds>
{
    private const float ShelfLeavingSeconds = 0.5f;
    private const float FinishPause = 0.4f;

    // Of pieces whose slots lie equally deep, the later is in front.
    private const float DepthPerPiece = -0.0001f;

    private readonly Dictionary<int, (ShapesItem Item, Vector2 Grip)> _movingItems = [];

    /// <summary>A piece settles if the square of its distance from a free slot of its type is below this.</summary>
    [Authored]
    private float _minInstallDistance = 1.6f;

    [Authored]
    private IngredientShelf _shelf = null!;

    [Authored]
    private ShapesShelfItem _itemPrefab = null!;

    [Authored]
    private Node _slotPrefab = null!;

    [Authored]
    private Node _slotsContainer = null!;

    [Authored]
    private ParticleEmitter _settleEffect = null!;

    private List<ShapesShelfItem> _entries = [];
    private ShapesSlotsSet _slots = null!;

    /// <summary>The shelf is in, and slots are free.</summary>
    public bool IsReady { get; private set; }

    public override void BeginToCook(List<Ingredient> ingredients)
    {
        var isLaidOut = Data.Pieces.Count > 0;
        var faults = isLaidOut ? Data.Pieces.SelectMany(piece => piece.FindFaults()) : Data.FindMismatches(ingredients);
        if (faults.FirstOrDefault() is { } fault)
        {
            GiveUp(fault);
            return;
        }

        InitSlots(
            isLaidOut
                ? SlotSetBuilder.Build(Data, _slotPrefab, _slotsContainer)
                : Data.GetSlotsSet(ingredients[0].Form)!.Instantiate(_slotsContainer)
        );
        var stock = isLaidOut ? SlotSetBuilder.ListIngredients(Data) : ingredients;
        _entries = _shelf.Fill(_itemPrefab, [.. Enumerable.Reverse(stock)]);
        AddBack();
        Sounds.ShelfAppearSound.Play(this);
        _shelf.Show(StartPlay);
    }

    public override void EndToCook() { }

    public override void SkipMechanic()
    {
        IsSkipping = true;
        Finish();
    }

    private void InitSlots(Node set)
    {
        _slots = set.Add<ShapesSlotsSet>();
        _slots.Init(Data.IsTopAppearAtEnd);
        foreach (var consumer in set.GetAllInChildren<ISessionDataConsumer>(includeInactive: true))
            consumer.InjectSessionData(SessionData);
    }

    private void StartPlay()
    {
        if (HasEnded)
            return;

        IsReady = true;
        InputController.OnHoldTouch += OnHold;
        InputController.OnMoveTouch += OnDrag;
        InputController.OnReleaseTouch += OnRelease;
        OfferHints(new RandomTargetDragHint(new ExpandedHintData(_entries, _slots.Slots), isDismissible: false));
    }

    private void OnHold(Vector2 screen, int finger)
    {
        var touch = Camera.Main.ScreenToWorld(screen).XY;
        if (!IsReady || _entries.Find(entry => entry.Contains(touch)) is not { } touched)
            return;

        Sounds.TapSound.Play(touched);
        var piece = touched.GetItem(Node);
        _movingItems[finger] = (piece, touch - piece.Node.XY);
        var free = _slots.FreeSlots(piece.Type).ToList();
        free.ForEach(slot => slot.Beckon());
        if (free is [var first, ..])
            piece.Suit(first);
    }

    private void OnDrag(Vector2 screen, int finger)
    {
        if (_movingItems.TryGetValue(finger, out var held))
            held.Item.Node.XY = Camera.Main.ScreenToWorld(screen).XY - held.Grip;
    }

    private void OnRelease(Vector2 screen, int finger)
    {
        if (!_movingItems.Remove(finger, out var held))
            return;

        var piece = held.Item;
        // A child drops a piece on the pile, wherever its free place is.
        var near = Data.IsStacked
            ? _slots.GetClosestOfType(piece.Node.XY, piece.Type)
            : _slots.GetClosestSlot(piece.Node.XY, piece.Type);
        var slot = Data.IsStacked ? _slots.FreeSlots(piece.Type).FirstOrDefault() : near;
        if (IsReady && slot is not null && Vector2.DistanceSquared(near!.Position, piece.Node.XY) < _minInstallDistance)
        {
            ReportCorrect();
            OccupySlotAsync(slot, piece).Forget();
            return;
        }

        Sounds.IngredientReleaseSound.Play(piece);
        ReportWrong();
        piece.MoveBack();
    }

    private async Task OccupySlotAsync(ShapesSlot slot, ShapesItem piece)
    {
        Sounds.IngredientSetSound.Play(slot);
        slot.SetItem(piece);
        var freeCount = _slots.AvailableSlotsCount;
        IsReady = freeCount > 0;
        await piece.MoveTo(slot, (_slots.Slots.Count - freeCount) * DepthPerPiece, Data.PlacementEffect).Until(Token);
        _settleEffect.Spawn(slot.Node.Position);
        if (freeCount == 0)
            await CelebrateAsync();
    }

    private async Task CelebrateAsync()
    {
        Hints.DisableAllHints();
        InputController.ForceReleaseAllTouches();
        await _slots.PlayFinalAnimationAsync(Token);
        Sounds.ShelfDisappearSound.Play(this);
        _shelf.Hide();
        await Wait.Seconds(ShelfLeavingSeconds, Token);
        if (Data.EndTransition is null)
            Common.AllFinishSound.Play(this);
        await InitDelay(FinishPause, Finish);
    }
}
