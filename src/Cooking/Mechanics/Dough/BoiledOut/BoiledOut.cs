/*
 * Runs a cooking step in which pieces are pulled out of a pot into a row of slots. BeginToCook
 * builds the row, then the pieces, then the input handler that needs both, and leaves the hints to
 * an asynchronous tail. The handler reports back through events: a piece let go over the row
 * arrives already placed, while one that popped out is placed here a frame later. Both routes meet
 * in CountPlacement, which finishes the step once the pieces or the slots run out. Cleanup undoes
 * the event subscriptions and empties the piece list.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Services;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Dough;

/// <summary>
/// Boiled pieces sit in a pot; the child pulls each one up until it pops out into a slot of the row. It leaves no
/// picture and drops what the step before made: the step after it brings its own.
/// </summary>
public sealed class BoiledOut : GameMechanic<BoiledOutData, BoiledOutSounds>
{
    private const float PlacementSeconds = 0.3f;
    private const float SecondsBeforeFinish = 0.3f;

    [Authored]
    private Node _slotsContainer = null!;

    [Authored]
    private Node _itemsContainer = null!;

    /// <summary>Degrees from straight up that a pull may lean.</summary>
    [Authored]
    private float _verticalAngleTolerance = 30;

    [Authored]
    private float _requiredDragDistance = 2;

    /// <summary>Piece number i stands at point i, if there is one.</summary>
    [Authored]
    private List<Node> _itemSpawnPoints = [];

    private BoiledOutInputHandler? _inputHandler;
    private BoiledOutSlotArea? _slotArea;
    /// <summary>
    /// The input handler is given this very list, not a copy, so clearing it also leaves the
    /// handler with nothing to pick up.
    /// </summary>
    private readonly List<BoiledOutItem> _items = [];
    private List<Ingredient> _ingredients = [];
    private int _placedCount;
    private bool _isFinishCalled;

    public IReadOnlyList<BoiledOutItem> Items => _items;

    public BoiledOutSlotArea? SlotArea => _slotArea;

    public float RequiredDragDistance => _requiredDragDistance;

    public override void BeginToCook(List<Ingredient> ingredients)
    {
        (_ingredients, _placedCount, _isFinishCalled) = (ingredients, 0, false);
        CreateSlots();
        CreateItems();
        SetupInput();
        SetupAsync().Forget();
    }

    public override void EndToCook()
    {
        BoiledOutLog.Ended();
        base.EndToCook();
    }

    /// <summary>Run once by the base: at the step's end, its unloading or the component's destruction.</summary>
    protected override void OnCleanup() => Cleanup();

    protected override void OnSkip() => InvokeEnding();

    private void CreateSlots()
    {
        if (Data.SlotsPrefab is not { } prefab)
        {
            BoiledOutLog.NoSlotsPrefab();
            return;
        }

        var row = prefab.Instantiate(_slotsContainer);
        // The root is tried first, then its children; with neither, the field is null and
        // SetupInput gives up before making a handler.
        _slotArea = row.Get<BoiledOutSlotArea>() ?? row.GetInChildren<BoiledOutSlotArea>();
        if (_slotArea is null)
            BoiledOutLog.NoSlotArea();
    }

    private void CreateItems()
    {
        _items.Clear();
        foreach (var ingredient in _ingredients)
        {
            // Only the first template of an ingredient counts. The step's shared ItemPrefab fills
            // in when there is none, and an ingredient with neither is skipped while the others go
            // on.
            var ownPrefab = ingredient.Prefabs.FirstOrDefault();
            if ((ownPrefab ?? Data.ItemPrefab) is not { } prefab)
            {
                BoiledOutLog.NoPrefab();
                continue;
            }

            for (var copy = 0; copy < ingredient.Quantity; copy++)
                CreateItem(prefab, ingredient, ownPrefab is null);
        }
    }

    private void CreateItem(Node prefab, Ingredient ingredient, bool takesView)
    {
        var index = _items.Count;
        // The index is the number of pieces made so far, over all ingredients, so a failed piece
        // uses up no point. With two living points, pieces 0 and 1 stand at them and piece 2 goes
        // into the common container.
        var parent =
            index < _itemSpawnPoints.Count && _itemSpawnPoints[index].IsAlive()
                ? _itemSpawnPoints[index]
                : _itemsContainer;
        var piece = prefab.Instantiate(parent);
        if (piece.Get<BoiledOutItem>() is not { } item)
        {
            BoiledOutLog.NoItemComponent();
            piece.Destroy();
            return;
        }

        piece.LocalScale = new Vector2(ingredient.Scale);
        piece.Name = $"BoiledOutItem_{index}";
        // The ingredient's picture is handed over only with the shared template; a piece from the
        // ingredient's own template gets null.
        item.Setup(takesView && ingredient.ViewCount >= 1 ? ingredient.View : null, Sounds);
        _items.Add(item);
    }

    private void SetupInput()
    {
        if (_slotArea is null)
        {
            BoiledOutLog.NoInputWithoutSlots();
            return;
        }

        _inputHandler = new BoiledOutInputHandler(
            InputController,
            _slotArea,
            _items,
            _verticalAngleTolerance,
            _requiredDragDistance
        );
        // Listeners go on before Enable, so no pull can be reported to nobody.
        _inputHandler.OnItemPickedUp += OnItemPickedUp;
        _inputHandler.OnItemPlaced += OnItemPlaced;
        _inputHandler.OnItemReadyForAutoPlacement += OnItemReadyForAutoPlacement;
        _inputHandler.Enable();
    }

    /// <summary>A frame to settle, then the hint; one failure says which of the two it came in.</summary>
    private async Task SetupAsync()
    {
        var offeringHints = false;
        try
        {
            if (await Wait.Frame(Token).WasCancelled())
                return;

            offeringHints = true;
            await SetupHintsAsync();
        }
        catch (Exception failure)
        {
            if (offeringHints)
                BoiledOutLog.HintsFailed(failure.Message);
            else
                BoiledOutLog.SetupFailed(failure.Message);
        }
    }

    private async Task SetupHintsAsync()
    {
        if (await Wait.Frame(Token).WasCancelled())
            return;

        // The child can already play during the frames waited above, so pieces that are placed or
        // gone by now are left out.
        var subjects = _items.Where(item => item.IsAlive() && !item.IsPlaced).Cast<HintableItem>().ToList();
        if (subjects.Count == 0)
        {
            BoiledOutLog.NoHintItems();
            return;
        }
        if (_slotArea is null)
        {
            BoiledOutLog.NoHintTargets();
            return;
        }

        var target = _slotArea.Node.Add(new HintableItem());
        var mover = new RandomSubjectDragHint(new ExpandedHintData(subjects, [target]), isDismissible: true);
        await Hints.RegisterHintAsync([mover], InputController, MechanicType.None);
    }

    private void OnItemPickedUp(BoiledOutItem item)
    {
        Sounds.BerryDragSound.Play(this);
        HintsService.Existing?.HandleUserActivity(Camera.Main.WorldToScreen(item.Node.XY));
    }

    private void OnItemPlaced(BoiledOutItem item, BoiledOutSlot slot) => CountPlacement(slot);

    private void OnItemReadyForAutoPlacement(BoiledOutItem item, BoiledOutSlot slot, int pointerId) =>
        AutoPlaceAsync(item, slot, pointerId).Forget();

    /// <summary>
    /// Places a popped piece. The slot is occupied before the count, because CountPlacement asks
    /// the row whether it is full. The handler keeps the finger's state after a successful pop, so
    /// it is dropped here.
    /// </summary>
    private async Task AutoPlaceAsync(BoiledOutItem item, BoiledOutSlot slot, int pointerId)
    {
        try
        {
            await Wait.Frame(Token);
            item.PlaceInSlot(slot.Node, slot.SlotPosition, PlacementSeconds);
            slot.Occupy(item.Node);
            _inputHandler?.RemovePointerState(pointerId);
            CountPlacement(slot);
        }
        catch (Exception failure)
        {
            BoiledOutLog.AutoPlacementFailed(failure.Message);
        }
    }

    private void CountPlacement(BoiledOutSlot slot)
    {
        _placedCount++;
        HintsService.Existing?.HandleUserActivity(Camera.Main.WorldToScreen(slot.Node.XY));
        // Either limit ends the step: with 5 pieces and 4 slots it ends at the fourth placement,
        // with 3 pieces and 4 slots at the third.
        if (_placedCount >= _items.Count || _slotArea?.AllSlotsOccupied == true)
            CompleteAsync().Forget();
    }

    private async Task CompleteAsync()
    {
        // Hints and input stop before the frame's wait, so that no new pull begins while the step
        // is ending.
        Hints.DisableAllHints();
        _inputHandler?.Disable();
        if (!await Wait.Frame(Token).WasCancelled())
            await FinishAsync();
    }

    private async Task FinishAsync()
    {
        // CountPlacement can start more than one completion, for instance when another popped
        // piece lands during the wait; the flag lets just the first go on to finish.
        if (_isFinishCalled)
            return;

        _isFinishCalled = true;
        await FinishAfterPauseAsync(SecondsBeforeFinish);
    }

    private void Cleanup()
    {
        // The handler is set to null at the end, so a second call skips this block.
        if (_inputHandler is { } handler)
        {
            handler.OnItemPickedUp -= OnItemPickedUp;
            handler.OnItemPlaced -= OnItemPlaced;
            handler.OnItemReadyForAutoPlacement -= OnItemReadyForAutoPlacement;
            handler.Cleanup();
            _inputHandler = null;
        }
        _items.Clear();
    }
}
