using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Session;
using Tamsel.Engine.Audio;
using Tamsel.Engine.Physics;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>The child builds a dish by dragging pieces from a shelf onto their ghosts. Every finger can carry one.</summary>
public sealed partial class Shapes : GameMechanic<ShapesDataPlus, ShapesSounds>
{
    private const float SettleSeconds = 0.2f;
    private const float BeforeShelfLeavesSeconds = 0.5f;
    private const float ShelfLeavingSeconds = 0.5f;
    private const float FinishPause = 0.3f;

    private readonly Dictionary<int, (Vector3 Offset, ShapesItem Item)> _movingItems = [];

    /// <summary>A piece settles if the square of its distance from a free slot of its type is below this.</summary>
    [Authored]
    private float _minInstallDistance = 1.6f;

    [Authored]
    private Node _slotsContainer = null!;

    /// <summary>A slot of a set that <see cref="ShapesDataPlus.Pieces"/> lays out.</summary>
    [Authored]
    private Node _slotPrefab = null!;

    private List<Ingredient> _ingredients = [];
    private ShapesSlotsSet _slots = null!;
    private LayerMask _cullingMask = LayerMask.All;
    private CancellationToken _tokenOnDestroy;

    /// <summary>The shelf is in, and slots are free.</summary>
    public bool IsReady { get; private set; }

    public override void Init(MechanicData data, MechanicSounds? sounds)
    {
        base.Init(data, sounds);
        _cullingMask = Camera.Main.CullingMask;
        Camera.Main.CullingMask = new LayerMask(ICookable.EVERYTHING);
        _tokenOnDestroy = Token;
    }

    public override void BeginToCook(List<Ingredient> ingredients)
    {
        var isLaidOut = Data.Pieces.Count > 0;
        var faults = isLaidOut ? Data.Pieces.SelectMany(piece => piece.FindFaults()) : Data.FindMismatches(ingredients);
        if (faults.FirstOrDefault() is { } fault)
        {
            GiveUp(fault);
            return;
        }

        _ingredients = isLaidOut ? SlotSetBuilder.ListIngredients(Data) : ingredients;
        var slots = InitSlots();
        var entries = CreateIngredients();
        OpenWhenSeen(() =>
        {
            Sounds.ShelfAppearSound.Play(this);
            ShelfMover.Show(() => CreateEnvironmentAsync(entries, slots).Forget());
        });
        AddBack().Forget();
        _board.Node.Position += Data.BoardOffset;
        _templates.Position += Data.TemplateOffset;
    }

    public override void EndToCook()
    {
        ShapesLog.Ending();
        Camera.Main.CullingMask = _cullingMask;
        // Loose pieces keep the pictures under them as layers of the result, which the next step still shows.
        var handedOn = Result.GetMonoLayers().Select(layer => layer.Sprite?.Texture).ToHashSet();
        foreach (var template in _templates.GetAllInChildren<SpriteRenderer>())
        {
            if (!handedOn.Contains(template.Sprite?.Texture))
                Services.Snapshooter.DestroyTexture(template.Sprite?.Texture);
        }
    }

    protected override void OnSkip() => Finish();

    /// <summary>The set of slots for the form of the first ingredient.</summary>
    public Node? GetSlotsSet()
    {
        if (Data.GetSlotsSet(_ingredients[0].Form) is { } set)
            return set;

        ShapesLog.NoSlotsSet();
        return null;
    }

    private List<ShapesSlot> InitSlots()
    {
        var set =
            Data.Pieces.Count > 0
                ? SlotSetBuilder.Build(Data, _slotPrefab, _slotsContainer)
                : GetSlotsSet()!.Instantiate(_slotsContainer);
        _slots = set.Add<ShapesSlotsSet>();
        set.Position -= Vector3.UnitZ;
        var slots = _slots.Init(Data.IsTopAppearAtEnd, set);
        foreach (var consumer in set.GetAllInChildren<ISessionDataConsumer>(includeInactive: true))
            consumer.InjectSessionData(SessionData);
        slots.ForEach(slot => slot.Node.LocalScale = Vector2.Zero);
        _slots.AnimAppear(slots);
        return slots;
    }

    private async Task CreateEnvironmentAsync(List<ShapesShelfItem> entries, List<ShapesSlot> slots)
    {
        if (HasEnded)
            return;

        IsReady = true;
        InputController.OnHoldTouch += OnHold;
        InputController.OnReleaseTouch += OnRelease;
        InputController.OnMoveTouch += OnDrag;
        await Hints.RegisterHintAsync(
            [new RandomTargetDragHint(new ExpandedHintData(entries, slots), isDismissible: false)],
            InputController,
            MechanicType.None,
            customHintSettings: null,
            dismissOnEmptyTap: false
        );
    }

    private void Unsubscribe()
    {
        IsReady = false;
        InputController.OnHoldTouch -= OnHold;
        InputController.OnReleaseTouch -= OnRelease;
        InputController.OnMoveTouch -= OnDrag;
    }

    private void OnHold(Vector2 screen, int pointer)
    {
        var world = Camera.Main.ScreenToWorld(screen);
        if (EntryAt(world.XY) is not { } entry)
            return;

        Sounds.TapSound.Play(entry);
        if (entry.GetItem(_slots.GetRotation(entry.Type)) is not { } piece)
            return;

        _movingItems[pointer] = (world - piece.Node.Position, piece);
    }

    /// <summary>The entry whose outline is the frontmost thing under the finger; a piece in a hand is none.</summary>
    private static ShapesShelfItem? EntryAt(Vector2 point) => Colliders.At(point)?.Node.Parent?.Get<ShapesShelfItem>();

    private void OnDrag(Vector2 screen, int pointer)
    {
        if (_movingItems.TryGetValue(pointer, out var held))
            held.Item.Node.Position = Camera.Main.ScreenToWorld(screen) - held.Offset;
    }

    private void OnRelease(Vector2 screen, int pointer)
    {
        if (!_movingItems.Remove(pointer, out var held))
            return;

        var piece = held.Item;
        // A child drops a piece on the pile, wherever its free place is.
        var slot = Data.IsStacked ? _slots.GetFirstSlot(piece.Type) : _slots.GetClosestSlot(piece.Node.XY, piece.Type);
        var measured = Data.IsStacked ? _slots.GetClosestOfType(piece.Node.XY, piece.Type) : slot;
        if (slot is not null && Vector2.DistanceSquared(measured!.Node.XY, piece.Node.XY) < _minInstallDistance)
        {
            OccupySlot(slot, piece).Forget();
            Hints.HandlePlayerActionAsync(_tokenOnDestroy, PlayerActionType.Correct).Forget();
            return;
        }

        Sounds.IngredientReleaseSound.Play(piece);
        piece.MoveBack().Forget();
    }

    private async Task OccupySlot(ShapesSlot slot, ShapesItem piece)
    {
        Sounds.IngredientSetSound.Play(slot);
        slot.SetEligibility(false);
        _slots.OccupySlot(slot, piece, _slots.AvailableSlotsCount, SettleSeconds);
        piece.MoveTo(slot.Node.Position, SettleSeconds, Data.PlacementEffect).Forget();
        // A piece that was turned for another slot of its type, such as the mirror image of this one, turns to fit.
        _ = piece.Node.Rotate(slot.Node.Rotation, SettleSeconds).Eased(Ease.InSine);
        _resultItems.Add(piece.Node);
        if (_slots.AvailableSlotsCount > 0 || HasEnded)
            return;

        Unsubscribe();
        PlayFinalAnimation();
        await Wait.Seconds(BeforeShelfLeavesSeconds, _tokenOnDestroy);
        Sounds.ShelfDisappearSound.Play(this);
        ShelfMover.Hide();
        await Wait.Seconds(ShelfLeavingSeconds, _tokenOnDestroy);
        if (Data.EndTransition is null)
            Common.AllFinishSound.Play(this);
        await Wait.Seconds(FinishPause, _tokenOnDestroy);
        Finish();
    }

    /// <summary>The set swells once while the shelf waits to leave; a top kept for the end comes after the swell.</summary>
    private void PlayFinalAnimation() => PulseThenShowTop().Forget();

    private async Task PulseThenShowTop()
    {
        await _slots.PlayFinalAnimation(_tokenOnDestroy);
        if (Data.IsTopAppearAtEnd)
            _slots.ShowTop();
    }
}
