/*
 * Takes the ingredients one at a time through a loop of appearing, being cut line by line and
 * flying off. BeginCutting wires the knife, the input relay and the state manager, then starts
 * CreateEnvironmentAsync, which makes the item, lays its first line and registers the hint. A cut
 * travels from the knife through the relay to OnKnifeCut and the state manager, whose slice
 * handler raises OnCutAdvanced for the next line or OnItemCutComplete after the last one. That
 * last event starts either the next ingredient or the end of the step. The state manager owns the
 * ingredient index, the line index and the state that the methods here read.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Session;
using Tamsel.Engine.Slicing;

namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>
/// The child holds a knife on each blinking line of an ingredient until it cuts there, from right to left. Each cut-off
/// piece slides a little to the right; then all the pieces fly off and the next ingredient comes. What was made before
/// passes through.
/// </summary>
public sealed class DragToCut : LineCutting<DragToCutData, DragToCutSounds>
{
    private const float ItemZ = -3;

    [Authored]
    private DragToCutView? _view;

    private readonly DragToCutStateInput _stateInput = new();
    private readonly DragToCutStateManager _stateManager = new();
    private List<Ingredient> _ingredients = [];
    /// <summary>
    /// Kept so that it can be destroyed when the next ingredient replaces it or when the step is
    /// destroyed.
    /// </summary>
    private DragToCutItem? _currentSliceItem;

    public DragToCutState State => _stateManager.CurrentState;
    public DraggableKnife? Knife => _view?.Knife;

    /// <summary>The line that waits for the knife, once it is laid.</summary>
    public SlicePair? Line =>
        State == DragToCutState.Idle && _view?.DashedLine.SliceLineCollider is { IsCut: false, Node.Active: true }
            ? _stateManager.GetCurrentSlicePair()
            : null;

    /// <summary>
    /// Without tuning, each read builds a new object of defaults, so a change made through one read
    /// is lost to the next.
    /// </summary>
    private DragToCutMechanicsData KnifeData => Data.KnifeData ?? new();
    /// <summary>
    /// A null view also gives false, so Destroy can ask this even if no view is set.
    /// </summary>
    private bool HasKnife => _view is { UseKnifeCutting: true, Knife: not null };

    /// <summary>
    /// Everything is subscribed and the ingredient index is back at 0 before CreateEnvironmentAsync
    /// starts, since that reads the index and leads to the events.
    /// </summary>
    protected override void BeginCutting(List<Ingredient> ingredients)
    {
        var view = _view!;
        _ingredients = ingredients;
        view.Initialize(KnifeData);
        _stateManager.Initialize(view, KnifeData);
        _stateManager.OnCutAdvanced += OnCutAdvanced;
        _stateManager.OnItemCutComplete += OnItemCutComplete;
        view.DashedLine.Node.Active = false;
        if (HasKnife)
        {
            // Initialize must come first: it creates the animator, without which
            // SetOriginalRotation does nothing.
            var knife = view.Knife!;
            knife.Initialize(KnifeData);
            knife.SetSprites(Data.KnifeOff, Data.KnifeOn);
            knife.SetOriginalRotation();
            view.DashedLine.SliceLineCollider?.SetKnife(knife);
            _stateInput.Initialize(knife);
            _stateInput.OnKnifePickedUp += OnKnifePickedUp;
            _stateInput.OnCutTriggered += OnKnifeCut;
        }
        view.Board.Sprite = Kitchenware.CuttingBoard;
        CreateEnvironmentAsync().Forget();
    }

    public override void EndToCook() { }

    public override void Destroy()
    {
        // Removing a handler that was never added does nothing, so these lines also hold for a
        // step without a knife.
        _stateManager.OnCutAdvanced -= OnCutAdvanced;
        _stateManager.OnItemCutComplete -= OnItemCutComplete;
        _stateInput.OnKnifePickedUp -= OnKnifePickedUp;
        _stateInput.OnCutTriggered -= OnKnifeCut;
        _stateInput.Dispose();
        // Must run before _view is cleared, because HasKnife and the knife are both read from it.
        if (HasKnife)
            _view!.Knife!.ResetState();
        _currentSliceItem?.Destroy();
        _currentSliceItem = null;
        _view = null;
        base.Destroy();
    }

    /// <summary>
    /// The check after the wait keeps a step that ended or was cancelled while the ingredient
    /// appeared from registering a hint.
    /// </summary>
    private async Task CreateEnvironmentAsync()
    {
        var token = Token;
        await CreateItemAsync(token);
        if (HasEnded || token.IsCancellationRequested)
            return;
        await RegisterDragHintAsync(token);
    }

    private async Task CreateItemAsync(CancellationToken token)
    {
        var view = _view!;
        var item = view.DragToCutItemPrefab.Instantiate(view.Parts);
        _currentSliceItem?.Destroy();
        _currentSliceItem = item;

        var ingredient = _ingredients[_stateManager.ItemIndex];
        item.Node.LocalPosition = ingredient.PositionAtBoard with { Z = ItemZ };
        item.Init(ingredient);
        // Covers only the first cut. HandleSliceResult then subscribes itself to the piece that is
        // left, which carries the chain on to the last line.
        item.Node.Require<Sliceable>().Sliced += _stateManager.HandleSliceResult;
        await ShowItemAsync(item, ingredient.PositionAtBoard, token);
    }

    /// <summary>A transition of the step's own has already uncovered the first ingredient as it lies.</summary>
    private async Task ShowItemAsync(DragToCutItem item, Vector3 boardPos, CancellationToken token)
    {
        if (_stateManager.ItemIndex == 0 && Data.StartTransition is not null)
        {
            Sounds.ChocolateZoomInSound.Play(item);
        }
        else
        {
            Sounds.ChocolateAppearSound.Play(item);
            item.Node.LocalScale = Vector2.Zero;
            await item.Node.Scale(1, KnifeData.ItemAppearDuration).Eased(KnifeData.ItemAppearEase).Until(token);
        }

        item.CalculateSlicesPairs(boardPos);
        // Leaves before any line is stored or Idle is set, so the state stays Initializing and
        // Line stays null.
        if (!item.HasLines)
        {
            GiveUp($"No cut line crosses '{_ingredients[_stateManager.ItemIndex]}'.");
            return;
        }
        // Storing resets the line index to 0, and SetupSliceLineAsync reads the current pair, so
        // this order matters. Idle comes last, so Line offers nothing while the first line is
        // still being laid.
        _stateManager.StoreSlicePairs(item);
        await SetupSliceLineAsync(token);
        _stateManager.SetIdle();
    }

    /// <summary>The line fades in, arms its box, which asks whether the blade already lies there, and blinks.</summary>
    private async Task SetupSliceLineAsync(CancellationToken token)
    {
        if (_stateManager.GetCurrentSlicePair() is { } pair)
            await _view!.SetupSliceLineAsync(pair, token);
    }

    private async Task RegisterDragHintAsync(CancellationToken token)
    {
        if (!HasKnife || token.IsCancellationRequested)
            return;

        // Runs again for each line, so the previous line's hint is turned off before a new one is
        // registered.
        Hints.DisableAllHints();
        var segment = new KnifeToLineDragSegment(_view!.Knife!.HoldPositionTransform, _view.DashedLine);
        var hint = new EndToEndDragHint(new EndToEndHintData([], segment));
        await Hints.RegisterHintAsync([hint], InputController, MechanicType.None);
    }

    private void OnKnifePickedUp() => Sounds.KnifeGrabSound.Play(_view?.Knife);

    /// <summary>
    /// The collider passed in is not used: the cut follows the state manager's current pair.
    /// Without a line or a piece there is no sound and no correct answer is reported.
    /// </summary>
    private void OnKnifeCut(SliceLineCollider line)
    {
        if (_stateManager.ExecuteCut() is not { } piece)
            return;

        Sounds.ChocolateSliceSound.Play(piece);
        ReportCorrect();
    }

    private void OnCutAdvanced() => OnCutAdvancedAsync().Forget();

    private async Task OnCutAdvancedAsync()
    {
        var token = Token;
        await SetupSliceLineAsync(token);
        await RegisterDragHintAsync(token);
    }

    /// <summary>
    /// The old parts are destroyed before the next ingredient is made, because both live under
    /// view.Parts and the clearing would otherwise take the new item too.
    /// </summary>
    private void OnItemCutComplete()
    {
        var view = _view!;
        var data = KnifeData;
        Hints.DisableAllHints();
        var sequence = new Sequence(Node)
            .Wait(data.FinishWaitBeforeAnim)
            .Call(() =>
            {
                Sounds.ChocolateExitSound.Play(this);
                view.AnimatePartsOut();
            })
            .Wait(data.FinishWaitAfterAnim)
            .Call(view.DestroyAllParts);

        if (!_stateManager.CheckGameOver(_ingredients.Count))
        {
            // The index moves on at once, while the sequence calls CreateEnvironmentAsync later,
            // which then reads the new index. With three ingredients, indexes 0 and 1 come here
            // and index 2 goes on to the ending below.
            _stateManager.AdvanceItem();
            sequence.Call(() => CreateEnvironmentAsync().Forget());
            return;
        }

        // Stops the knife's events during the ending; the later Dispose in Destroy then finds no
        // knife and returns. With the default tuning the waits up to Finish add up to 0.5 + 0.5 +
        // 0.35 + 1 = 2.35 s, or 2 s without a knife.
        _stateInput.Dispose();
        if (HasKnife)
            sequence.Call(view.Knife!.HideKnife).Wait(data.KnifeHideDelay);
        if (Data.EndTransition is null)
            sequence.Call(() => Common.AllFinishSound.Play(this));
        sequence.Wait(data.FinishEndDelay).Call(Finish);
    }

    private void Finish() => InvokeEnding();
}
