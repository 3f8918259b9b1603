/*
 * Builds the board, the dumplings and their input in one pass from BeginToCook, then lets the
 * drop-in and the drag hint run on their own. From there TransferInputHandler drives the step
 * through three events. HandleItemPlaced counts placements and starts the ending, which turns
 * input off, slides the board, writes the records and finishes after a pause. The handler shares
 * the _items list, so that list is filled and cleared in place. Without a board there is no input
 * handler, and clean-up unhooks the events before it empties the list.
 */
using System.Runtime.CompilerServices;
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Services;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Topping;

/// <summary>
/// The dumplings made before stand on their plate, and a board of slots drops in beside them. A tap sends a dumpling
/// to the first empty slot; a drag drops it into the nearest one as soon as it is over the board. When every dumpling
/// is placed, or every slot is taken, the board slides down and the dumplings are written in the order of the slots.
/// </summary>
public sealed class Transfer : GameMechanic<TransferData, TransferSounds>
{
    private const float FinishPauseSeconds = 0.3f;
    /// <summary>
    /// Added to the board's local Y, so a negative value moves it down.
    /// </summary>
    private const float DefaultBoardMoveDown = -2;
    private const float DefaultBoardMoveSeconds = 0.5f;

    [Authored]
    private Node _slotsContainer = null!;

    [Authored]
    private Node? _itemsContainer;

    [Authored]
    private SpriteRenderer? _boardSpriteRenderer;

    private InputController _inputController = null!;
    private TransferInputHandler? _inputHandler;
    private TransferSlotArea? _slotArea;
    private CancellationToken _destroyToken;
    private readonly List<TransferItem> _items = [];
    /// <summary>
    /// Goes up only: a placed dumpling cannot be picked again, so nothing has to be subtracted.
    /// </summary>
    private int _placedCount;
    private bool _isFinishCalled;

    public IReadOnlyList<TransferItem> Items => _items;
    public TransferSlotArea? SlotArea => _slotArea;

    /// <summary>Dumplings wait on their plate for a finger.</summary>
    public bool IsReady => _inputHandler?.IsEnabled == true && !_isFinishCalled;

    public override void Init(MechanicData data, MechanicSounds? sounds)
    {
        base.Init(data, sounds);
        _destroyToken = Token;
        _inputController = InputController;
        TransferLog.Initialized();
    }

    /// <summary>
    /// The order matters: the input handler refuses a null board, and the hint needs both the board
    /// and the dumplings. Input is enabled before the drop-in is over, so a dumpling may already be
    /// placed by the time the hint is prepared.
    /// </summary>
    public override void BeginToCook(List<Ingredient> ingredients)
    {
        (_placedCount, _isFinishCalled) = (0, false);
        TransferLog.Beginning(ingredients.Count);
        // The hash is the object's identity, not its content. SaveDumplingInfoToResult logs the
        // same kind of number for its result, so log lines can be matched to one object.
        TransferLog.InputSeen(
            Input is null ? null : $"{RuntimeHelpers.GetHashCode(Input)}",
            Input?.DumplingInfoList.Count
        );
        var dumplings = ChooseDumplings();
        InstantiateSlots();
        CreatePlates(ingredients, dumplings);
        InitializeInputHandler();
        RunSlotSpawnAnimationAsync().Forget();
        TransferLog.Ready();
    }

    public override void EndToCook()
    {
        TransferLog.EndToCook();
        base.EndToCook();
    }

    /// <summary>Run once by the base: at the step's end, its unloading or the component's destruction.</summary>
    protected override void OnCleanup() => CleanupSystems();

    /// <summary>Ends at once, and writes no dumplings.</summary>
    protected override void OnSkip() => InvokeEnding();

    protected override void LogSkip() => TransferLog.Skipping();

    /// <summary>
    /// Takes the first source that has anything: the input's dumplings, then the fallback of the
    /// settings, then an empty list, with which the plates show the ingredients' own pictures.
    /// </summary>
    private IReadOnlyList<DumplingInfo> ChooseDumplings()
    {
        if (Input?.DumplingInfoList is { Count: > 0 } received)
        {
            TransferLog.Received(received);
            return [.. received];
        }

        TransferLog.NothingReceived();
        if (Data.TransferMechanicData?.FallbackDumplings is { Length: > 0 } fallback)
        {
            TransferLog.Fallback(fallback);
            return fallback;
        }

        TransferLog.NoFallback();
        return [];
    }

    private void InstantiateSlots()
    {
        if (Data.SlotsPrefab is not { } template)
        {
            TransferLog.NoSlotsTemplate();
            return;
        }

        var board = template.Instantiate(_slotsContainer);
        // The root is asked first, then the nodes below it. If neither has the component, the
        // field stays null and no input handler is made.
        _slotArea = board.Get<TransferSlotArea>() ?? board.GetInChildren<TransferSlotArea>();
        if (_slotArea is null)
            TransferLog.SlotsTemplateLacksArea();
        else
            TransferLog.SlotsReady(_slotArea.TotalSlotsCount);
    }

    private void CreatePlates(List<Ingredient> ingredients, IReadOnlyList<DumplingInfo> dumplings)
    {
        _items.Clear();
        if (Data.ItemPrefab is not { } template)
        {
            TransferLog.NoItemTemplate();
            return;
        }

        var parent = _itemsContainer ?? Node;
        // Ingredients set the number of plates, dumplings only their look. With 4 ingredients and
        // 3 dumplings, index 3 falls back to its ingredient's picture; with 3 and 4, the last
        // dumpling gets no plate.
        for (var i = 0; i < ingredients.Count; i++)
        {
            var ingredient = ingredients[i];
            var (shapeId, colorTypeId, sprite) = ("", "", (Sprite?)null);
            if (i < dumplings.Count)
            {
                (shapeId, colorTypeId) = (dumplings[i].ShapeId, dumplings[i].ColorTypeId);
                sprite = Data.TransferMechanicData?.GetDumplingSprite(shapeId, colorTypeId);
            }
            if (sprite is null)
            {
                sprite = ingredient.ViewCount > 0 ? PackManager.GetSprite(ingredient.View) : null;
                TransferLog.IngredientPicture(i);
            }

            var node = template.Instantiate(parent);
            if (node.Get<TransferItem>() is not { } item)
            {
                // An instance that cannot be moved is destroyed and not listed, since the step
                // ends by comparing placements with _items.Count.
                TransferLog.ItemTemplateLacksItem();
                node.Destroy();
                continue;
            }

            // Must come before Setup, which takes the current local position as the place to
            // return to.
            node.LocalPosition = ingredient.InitialPosition;
            node.LocalScale = Vector2.One * ingredient.Scale;
            node.Name = $"Item_{i}_{shapeId}_{colorTypeId}";
            item.Setup(sprite, shapeId, colorTypeId);
            _items.Add(item);
            TransferLog.ItemCreated(i, ingredient.InitialPosition, shapeId, colorTypeId);
        }
    }

    private void InitializeInputHandler()
    {
        if (_slotArea is null)
        {
            TransferLog.NoSlotAreaForInput();
            return;
        }

        // The handler keeps this very list, not a copy, so changes to _items reach it.
        _inputHandler = new TransferInputHandler(_inputController, _slotArea, _items);
        _inputHandler.OnItemPickedUp += HandleItemPickedUp;
        _inputHandler.OnItemPlaced += HandleItemPlaced;
        _inputHandler.OnItemReturned += HandleItemReturned;
        _inputHandler.Enable();
        TransferLog.InputReady();
    }

    /// <summary>
    /// The drop-in is decoration: without settings, or after a failure, the hint is still prepared.
    /// Only cancellation ends the method without one.
    /// </summary>
    private async Task RunSlotSpawnAnimationAsync()
    {
        if (Data.TransferMechanicData is not { } settings)
        {
            TransferLog.NoSettingsForSpawn();
            SetupHintAsync().Forget();
            return;
        }

        try
        {
            if (_slotArea is not null)
                await _slotArea.SpawnSlotsWithAnimation(
                    settings.SlotSpawnYOffset,
                    settings.SlotSpawnAnimationDuration,
                    settings.SlotSpawnStaggerDelay
                );
            TransferLog.SpawnDone();
        }
        catch (OperationCanceledException)
        {
            // The step went away during the drop-in.
            return;
        }
        catch (Exception failure)
        {
            TransferLog.SpawnFailed(failure.Message);
        }
        SetupHintAsync().Forget();
    }

    private async Task SetupHintAsync()
    {
        try
        {
            await Wait.Frame(_destroyToken);
            // Filtered only now, because dumplings may have been placed during the drop-in and the
            // frame's wait.
            List<HintableItem> subjects = [.. _items.Where(item => item.IsAlive() && !item.IsPlaced)];
            if (subjects.Count == 0)
            {
                TransferLog.NoHintSubjects();
                return;
            }
            // The board becomes the hint's target through a component added here; without a board
            // the condition fails and no hint is registered.
            if (_slotArea?.Node.Add<HintableItem>() is not { } target)
            {
                TransferLog.NoHintTargets();
                return;
            }

            var hint = new RandomSubjectDragHint(new ExpandedHintData(subjects, [target]), isDismissible: true);
            await Hints.RegisterHintAsync([hint], _inputController, MechanicType.None);
            TransferLog.HintReady();
        }
        catch (OperationCanceledException) { }
        catch (Exception failure)
        {
            TransferLog.HintFailed(failure.Message);
        }
    }

    /// <summary>
    /// Raised for drags only, once the finger has moved far enough; a tap goes straight to
    /// HandleItemPlaced.
    /// </summary>
    private void HandleItemPickedUp(TransferItem item)
    {
        Sounds.PickupSound.Play(this);
        Hints.HandleUserActivity(Camera.Main.WorldToScreen(item.Node.XY));
        TransferLog.PickedUp(item.Node.Name);
    }

    /// <summary>
    /// The handler raises this after PlaceInSlot, so the slot has already been given its dumpling
    /// when AllSlotsOccupied is read. Two dumplings and four slots end by the count at the second
    /// placement; five dumplings and three slots end by the full board at the third.
    /// </summary>
    private void HandleItemPlaced(TransferItem item, TransferSlot slot)
    {
        _placedCount++;
        Sounds.PlaceSound.Play(this);
        Hints.HandleUserActivity(Camera.Main.WorldToScreen(slot.SlotPosition.XY));
        TransferLog.Placed(_placedCount, _items.Count);
        if (_placedCount >= _items.Count || _slotArea?.AllSlotsOccupied == true)
            HandleGameCompletion();
    }

    private void HandleItemReturned(TransferItem item)
    {
        Sounds.ReturnSound.Play(this);
        TransferLog.Returned(item.Node.Name);
    }

    private void DisableAllHints()
    {
        Hints.DisableAllHints();
        TransferLog.HintsDisabled();
    }

    /// <summary>
    /// Input goes off before the first wait, so that no further dumpling is taken while the board
    /// slides.
    /// </summary>
    private void HandleGameCompletion()
    {
        TransferLog.AllPlaced();
        DisableAllHints();
        _inputHandler?.Disable();
        HandleGameCompletionAsync().Forget();
    }

    private async Task HandleGameCompletionAsync()
    {
        await MoveBoardDownAsync();
        FinishAsync().Forget();
    }

    private async Task MoveBoardDownAsync()
    {
        if (_boardSpriteRenderer is null)
        {
            TransferLog.NoBoard();
            return;
        }

        var settings = Data.TransferMechanicData;
        // The defaults serve when there are no settings. A board at local Y 1 then slides to -1 in
        // half a second.
        var offset = settings?.BoardMoveDownOffset ?? DefaultBoardMoveDown;
        var seconds = settings?.BoardMoveDownDuration ?? DefaultBoardMoveSeconds;
        TransferLog.BoardMoving(offset, seconds);
        var board = _boardSpriteRenderer.Node;
        await board.MoveLocalY(board.LocalXY.Y + offset, seconds).Eased(Ease.InOutQuad).Until(_destroyToken);
        TransferLog.BoardMoved();
    }

    private async Task FinishAsync()
    {
        if (_isFinishCalled)
            return;

        // Set before the wait, so a second call returns early and neither writes the records nor
        // finishes again. It also turns IsReady false.
        _isFinishCalled = true;
        TransferLog.Finishing();
        // The records are written before the pause, while the slots and dumplings are still there
        // to be read.
        SaveDumplingInfoToResult();
        await FinishAfterPauseAsync(FinishPauseSeconds);
    }

    private void SaveDumplingInfoToResult()
    {
        var result = Result.IfAlive();
        var id = result is null ? null : $"{RuntimeHelpers.GetHashCode(result)}";
        TransferLog.SavingRecords(id);
        if (result is null)
        {
            TransferLog.NoResult();
            return;
        }

        // Emptied first, so the result holds this step's dumplings alone.
        result.ClearDumplingInfo();
        if (_slotArea is { } area)
        {
            TransferLog.IteratingSlots(area.TotalSlotsCount);
            // Board order decides, not the order of placing. If A, B and C went to the third,
            // first and second slots, the records read B, C, A. An empty slot adds no record, so
            // later ones move up.
            foreach (var slot in area.Slots)
            {
                if (slot.GetOccupiedItem() is not { } occupied)
                    TransferLog.SlotEmpty(slot.Node.Name);
                else if (occupied.Get<TransferItem>() is { } item)
                {
                    result.AddDumplingInfo(new(item.ShapeId, item.ColorTypeId));
                    TransferLog.SavedFromSlot(slot.Node.Name, item.ShapeId, item.ColorTypeId);
                }
            }
        }
        else
        {
            TransferLog.NoSlotAreaForRecords();
            // With no slots to give an order, placed dumplings are written in the order they were
            // created.
            foreach (var item in _items.Where(item => item.IsAlive() && item.IsPlaced))
            {
                result.AddDumplingInfo(new(item.ShapeId, item.ColorTypeId));
                TransferLog.SavedInItemOrder(item.ShapeId, item.ColorTypeId);
            }
        }
        TransferLog.TotalSaved(id!, result.DumplingInfoList.Count);
    }

    /// <summary>Let go of by the base's clean-up. The dumplings stay where they are and go with the step.</summary>
    private void CleanupSystems()
    {
        // Unhooked before Cleanup, so a drag that ends during it can no longer count as a
        // placement here. Clearing the field makes a repeated call skip this block.
        if (_inputHandler is { } input)
        {
            input.OnItemPickedUp -= HandleItemPickedUp;
            input.OnItemPlaced -= HandleItemPlaced;
            input.OnItemReturned -= HandleItemReturned;
            input.Cleanup();
            _inputHandler = null;
        }
        _items.Clear();
        TransferLog.CleanedUp();
    }
}
