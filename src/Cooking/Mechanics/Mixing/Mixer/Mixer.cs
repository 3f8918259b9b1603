/*
 * Runs the part of the mixing step that comes before the whisk: loose pieces are spawned, dragged
 * and dropped into slots in the bowl. Init lays the input picture and lines up the pictures for
 * the whisking; BeginToCook attaches the touch handlers, shows the bowl and starts the spawning.
 * On release, OnRelease either has Accept fly the piece to a slot or sends it back.
 * _queueIngredients stands for the pieces not yet accepted and _currentItems for those under a
 * finger. Once the spawning is over and both are empty, the handlers are detached and, after a
 * pause, FinishDragStage takes over.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Mechanics.Shared;
using Tamsel.Cooking.Services;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>
/// The child drops loose pieces into a bowl, with as many fingers as they like, and then whisks them through three
/// pictures. The input is handed on without its top layer, and the mixture is not.
/// </summary>
public sealed partial class Mixer : GameMechanic<MixerData, MixerSounds>
{
    /// <summary>
    /// A slot of this type takes a piece for which no free slot of its own type is left.
    /// </summary>
    private const string AnyType = "none";
    private const string NotRotatedVessel = "pan";
    private const float VesselTurn = 90;
    private const float FullTurn = 360;
    private const float ResultDepth = 0.01f;
    /// <summary>
    /// A share of the spawn area's scale: an area 10 wide spreads the pieces over x offsets from 0
    /// to 1.5.
    /// </summary>
    private const float SpreadX = 0.15f;
    private const float SpreadY = 0.1f;
    private const float AppearSeconds = 0.2f;
    private const float SpawnPause = 0.1f;
    private const float HeldZ = -6;
    private const float FlightSeconds = 0.3f;
    /// <summary>
    /// Longer than FlightSeconds, so the last piece, let go as this pause starts, ends its 0.3 s
    /// flight before the 0.5 s are over.
    /// </summary>
    private const float DragStagePause = 0.5f;
    private const float BowlSquash = 0.03f;
    private const float SlotSquash = 0.2f;
    private const float SquashSeconds = 0.3f;

    /// <summary>Only its scale counts: it bounds how far from their container the pieces are spread.</summary>
    [Authored]
    private SpriteRenderer _spawnArea = null!;

    /// <summary>Where the pieces are spread from.</summary>
    [Authored]
    private Node _itemsContainer = null!;

    [Authored]
    private Node _slotsContainer = null!;

    [Authored]
    private SpriteRenderer _tray = null!;

    [Authored]
    private SpriteRenderer _vesselSkin = null!;

    [Authored]
    private MixerItem _itemPrefab = null!;

    [Authored]
    private ParticleEmitter _landingPuff = null!;

    /// <summary>
    /// One entry for each piece spawned and not yet accepted. Only the count matters; the value put
    /// in is not read.
    /// </summary>
    private readonly Queue<int> _queueIngredients = [];
    /// <summary>
    /// Pieces not yet accepted, held ones among them; UpdateState passes over those that are not
    /// loose.
    /// </summary>
    private readonly List<MixerItem> _looseItems = [];
    /// <summary>
    /// Keyed by finger. Offset is the touch point less the piece's position at the moment it was
    /// taken.
    /// </summary>
    private readonly Dictionary<int, (Vector2 Offset, MixerItem Item)> _currentItems = [];
    private List<Ingredient> _ingredients = [];
    private int _ingredientCount;
    /// <summary>
    /// Set only after the whole pile has come, so a queue emptied by quick hands midway does not
    /// end the stage.
    /// </summary>
    private bool _isSpawned;
    private Node? _slots;
    private TargetController? _targetController;
    private CancellationToken _tokenOnDestroy;

    /// <summary>The vessel with all that lies in it.</summary>
    [Authored]
    public Node Bowl { get; private set; } = null!;

    /// <summary>As the whisking is done: the bowl bows, and a second after the whisk is let go the step ends.</summary>
    public override bool TellsEndNear => true;

    /// <summary>Every piece is in, or on its way in. A piece that is still to come keeps it from being so.</summary>
    private bool IsFull => _isSpawned && _queueIngredients.Count == 0;

    public override void Init(MechanicData data, MechanicSounds? sounds)
    {
        base.Init(data, sounds);
        MixerLog.Initializing(data.Type);
        AdoptInput();
        if (PackManager.GetSprite(Data.InputCanvas) is { } canvas)
            Result.AddLayer(canvas, Vector2.Zero).Order = 1;
        // Missing pictures are added as nulls, because GoToNextStage goes by the count: 3 here, 2
        // after its first call, and at 0 it finishes.
        _stages.AddRange([
            PackManager.GetSprite(Data.StageOneCanvas),
            PackManager.GetSprite(Data.StageTwoCanvas),
            PackManager.GetSprite(Data.OutputCanvas),
        ]);
        _tokenOnDestroy = Token;
    }

    public override void BeginToCook(List<Ingredient> ingredients)
    {
        // Checked before any handler is attached or piece spawned, so giving up leaves nothing of
        // that to undo.
        if (Data.Vessel is null || Data.Slots is null || ingredients.Count == 0)
        {
            GiveUp("It needs pieces, a vessel and slots.");
            return;
        }

        InputController.OnHoldTouch += OnHold;
        InputController.OnReleaseTouch += OnRelease;
        InputController.OnMoveTouch += OnDrag;
        _ingredients = ingredients;
        // Must come before the spawning, which takes the range of the pieces' depths from this
        // count.
        CalculateIngredientsCount();
        ShowVessel();
        CreateSlots();
        _targetController = new TargetController(InputController, _whisk);
        _tray.Sprite = Kitchenware.Tray;
        // Not awaited. The touch handlers are already attached, so a piece can be taken while
        // others are still appearing.
        CreateEnvironmentAsync().Forget();
    }

    public override void EndToCook() => MixerLog.Ending();

    /// <summary>Its skip is an ending like any other, and writes no line of its own.</summary>
    protected override void LogSkip() { }

    protected override void OnSkip() => InvokeEnding();

    public override void Destroy()
    {
        _targetController?.Destroy();
        // Walks a copy, since destroying a child changes the list. A piece's tweens are killed
        // before its node goes.
        foreach (var child in _itemsContainer.Children.ToList())
        {
            child.Get<MixerItem>()?.Destroy();
            child.Destroy();
        }
        _queueIngredients.Clear();
        _looseItems.Clear();
        _currentItems.Clear();
        base.Destroy();
    }

    /// <summary>Whatever the fingers hold is let go of as though they were lifted.</summary>
    protected override void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus)
            return;

        // Walks a copy, since OnRelease removes the finger's entry. OnRelease tests the piece's
        // own place and does not read the screen point, so zero will do.
        foreach (var finger in _currentItems.Keys.Reverse().ToList())
            OnRelease(Vector2.Zero, finger);
        _currentItems.Clear();
    }

    /// <summary>
    /// Quantities of 2, 0 and 1 give 2 + 1 + 1 = 4 pieces; the spawning repeats each ingredient by
    /// the same rule.
    /// </summary>
    private void CalculateIngredientsCount() =>
        _ingredientCount = _ingredients.Sum(ingredient => Math.Max(ingredient.Quantity, 1));

    private void ShowVessel()
    {
        _vesselSkin.Sprite = Data.Vessel?.Get<SpriteRenderer>()?.Sprite;
        // The match minds case, so "frying_pan" stays as it is and "Pan" is turned. A missing
        // picture gives null, which is not true, and is turned too.
        if (_vesselSkin.Sprite?.Name.Contains(NotRotatedVessel) is not true)
            _vesselSkin.Node.LocalRotation += VesselTurn;
        // OnRelease looks for this collider to tell whether a piece is over the bowl. Without a
        // well its radius is 0. As a trigger it is found without pushing the pieces away.
        _vesselSkin.Node.GetOrAdd<CircleCollider>().Radius = Data.Well?.Radius ?? 0;
        _vesselSkin.Node.Require<CircleCollider>().IsTrigger = true;

        Result.GetCurrentVessel()?.Active = false;
        Result.Node.SetParent(_vesselSkin.Node);
        Result.Node.Position = _vesselSkin.Node.Position + new Vector3(0, 0, ResultDepth);
        Result.Node.Active = true;
    }

    private void CreateSlots() => _slots = Data.Slots?.Instantiate(_slotsContainer);

    private async Task CreateEnvironmentAsync()
    {
        // The drag hint needs the full list of pieces, so it is registered only after the last one
        // has appeared.
        var pieces = await CreateIngredientsAsync(_tokenOnDestroy);
        var bowl = _vesselSkin.Node.GetOrAdd<HintableItem>();
        var drag = new RandomSubjectDragHint(
            new ExpandedHintData(pieces, [bowl]),
            isDismissible: false,
            useGhostItem: true
        );
        await Hints.RegisterHintAsync([drag], InputController, MechanicType.None, null, dismissOnEmptyTap: false);
    }

    /// <summary>A pile of pieces, one after another, each a little apart from the last and above or below it.</summary>
    private async Task<List<HintableItem>> CreateIngredientsAsync(CancellationToken token)
    {
        Sounds.AppearSound.Play(this);
        var pieces = new List<HintableItem>();
        var spread = _spawnArea.Node.LocalScale * new Vector2(SpreadX, SpreadY);
        foreach (
            var ingredient in _ingredients.SelectMany(entry => Enumerable.Repeat(entry, Math.Max(entry.Quantity, 1)))
        )
        {
            var (x, y) = (Chance.Between(0, spread.X), Chance.Between(0, spread.Y));
            var item = _itemPrefab.Instantiate(_itemsContainer);
            _queueIngredients.Enqueue(1);
            // Set before Init, which records this position as the piece's home. Among 5 pieces the
            // depth offset lies between 0 and -0.05, so overlapping pieces seldom share a depth.
            item.Node.Position =
                _itemsContainer.Position + new Vector3(x, y, -Chance.Between(0, _ingredientCount) / 100f);
            item.Init(ingredient);
            pieces.Add(item);
            _looseItems.Add(item);
            item.Node.Rotation = Chance.Between(0f, FullTurn);
            _ = item.Node.Scale(1, AppearSeconds).From(0).Eased(Ease.OutBack);
            await Wait.Seconds(SpawnPause, token);
        }
        _isSpawned = true;
        return pieces;
    }

    private void OnHold(Vector2 screen, int finger)
    {
        var touch = Camera.Main.ScreenToWorld(screen).XY;
        // TapHandler sets IsMoving and Accept leaves it set, so no second finger can take a piece
        // that is held or flying to its slot.
        if (Colliders.At(touch)?.Node.Get<MixerItem>() is not { IsMoving: false } item)
            return;

        item.TapHandler();
        _currentItems[finger] = (touch - item.Position, item);
        Sounds.TapSound.Play(item);
    }

    private void OnDrag(Vector2 screen, int finger)
    {
        if (!_currentItems.TryGetValue(finger, out var held) || !held.Item.IsMoving)
            return;

        var touch = Camera.Main.ScreenToWorld(screen).XY;
        // Keeps the grip where it was: a piece at x 3 touched at 3.2 has an offset of 0.2, so a
        // touch at 5 puts it at 4.8.
        held.Item.Node.Position = new Vector3(touch - held.Offset, HeldZ);
        ResolvePositions();
    }

    /// <summary>Sends home every loose piece that has been shoved out of its band.</summary>
    private void ResolvePositions()
    {
        for (var index = _looseItems.Count - 1; index >= 0; index--)
            _looseItems[index].UpdateState();
    }

    private void OnRelease(Vector2 screen, int finger)
    {
        if (!_currentItems.TryGetValue(finger, out var held))
            return;

        var item = held.Item;
        // Tests the piece's own circle and not the finger's point, so overlapping the bowl's edge
        // is enough.
        if (Colliders.AllInCircle(item.Position, item.Radius).Any(hit => hit.Node == _vesselSkin.Node))
            Accept(item);
        else
        {
            Sounds.IngredientReleaseSound.Play(item);
            item.MoveBack();
        }

        // Removed before the count is tested, or the finger just lifted would itself keep the
        // stage from ending.
        _currentItems.Remove(finger);
        if (IsFull && _currentItems.Count == 0)
            FinishDragStageAfterPause();
    }

    private void Accept(MixerItem item)
    {
        var slot = GetClosestSlotOfType(item.Position, item.Type) ?? GetClosestSlotOfType(item.Position, AnyType);
        // Taken at the release and not at the landing, so a piece let go during this flight is
        // given another slot.
        slot?.Disable();
        ReportCorrect();
        // With no slot free the piece vanishes at once, yet it still counts as in.
        if (slot is null)
            item.Node.Destroy();
        else
            item.MoveTo(slot.Node.Position, FlightSeconds, () => Land(item, slot), slot.Node.Rotation);
        _queueIngredients.TryDequeue(out _);
        _looseItems.Remove(item);
        Sounds.IngredientDropSound.Play(item);
    }

    /// <summary>The nearest free slot of a kind; of two as near, the first.</summary>
    private Slot? GetClosestSlotOfType(Vector2 position, string type) =>
        _slots
            ?.Children.Select(child => child.Get<Slot>())
            .OfType<Slot>()
            .Where(slot => slot.IsEnabled && (type.Length == 0 || slot.SlotType == type))
            .MinBy(slot => Vector2.Distance(slot.Node.XY, position));

    private void Land(MixerItem item, Slot slot)
    {
        // Comes before the punch, as it rescales the slot to fit the picture and destroys the
        // piece.
        item.SetToSlot(slot);
        slot.Node.PunchScale(SlotSquash, SquashSeconds);
        _landingPuff.Spawn(slot.Node.Position);
        // Ends a squash still running from an earlier landing, so the new one does not start from
        // a half-squashed bowl.
        _vesselSkin.Node.CompleteTweens();
        _vesselSkin.Node.PunchScale(BowlSquash, SquashSeconds);
    }

    private void FinishDragStageAfterPause()
    {
        Hints.DisableAllHints();
        // Detached before the pause, so no touch can take a piece or end the stage a second time
        // meanwhile.
        InputController.OnHoldTouch -= OnHold;
        InputController.OnReleaseTouch -= OnRelease;
        InputController.OnMoveTouch -= OnDrag;
        new Sequence(Node).Wait(DragStagePause).Call(FinishDragStage);
    }
}
