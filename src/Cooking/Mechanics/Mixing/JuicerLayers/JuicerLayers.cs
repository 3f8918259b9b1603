using Tamsel.Cooking.Data;
using Tamsel.Cooking.Services;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>
/// A juicing machine stands beside a glass, and the dish's fruits slide in on a panel. The child drags a fruit to the
/// machine's funnel; the machine takes it in and runs, and a new layer of the fruit's colour fills the glass. A fruit
/// dropped anywhere else goes back to the panel. When the step's record asks, each juiced colour goes into the dish's
/// colour order, which the steps after read; the step leaves no picture of its own.
/// </summary>
public sealed class JuicerLayers : GameMechanic<JuicerLayersData, JuicerLayersSounds>
{
    public const int DragSortingOrder = 100;
    public const int DefaultSortingOrder = 0;

    /// <summary>A skip fills the glass with no more layers than this.</summary>
    private const int SkipColorLimit = 3;

    private static readonly Vector2 TapPunch = new(0.15f);
    private const float TapPunchSeconds = 0.3f;
    private const int TapPunchVibrato = 1;
    private const float TapPunchElasticity = 0.5f;
    private const float HeldScale = 1.15f;
    private const float ScaleSeconds = 0.15f;
    private static readonly Vector2 JumpStrength = new(0, 0.15f);
    private const float JumpSeconds = 0.45f;

    [Authored]
    private JuicerLayersView _view = null!;

    private JuicerLayersStateManager? _stateManager;
    private JuicerLayersInputHandler? _inputHandler;
    private JuicerLayersProcessController? _processController;
    private JuicerLayersHintController? _hintController;
    private List<JuicerLayerItem> _fruitItems = [];
    private List<Ingredient> _ingredients = [];
    private int _colorsSaved;
    private bool _isFinishing;

    public JuicerLayersView JuicerView => _view;
    public IReadOnlyList<JuicerLayerItem> Fruits => _fruitItems;
    public JuicerLayersStateManager? State => _stateManager;

    /// <summary>A fruit can be taken to the funnel.</summary>
    public bool IsReady => _inputHandler?.IsEnabled == true && _stateManager is { IsJuicing: false, IsComplete: false };

    public override void Init(MechanicData data, MechanicSounds? sounds)
    {
        base.Init(data, sounds);
        JuicerLayersLog.Init(Data.Type);
    }

    public override void BeginToCook(List<Ingredient> ingredients)
    {
        _ingredients = ingredients;
        _view.SpawnMachine(Data.JuicerMachinePrefab);
        ApplyGlassMask();
        var input = InputController;
        _stateManager = new JuicerLayersStateManager();
        _inputHandler = new JuicerLayersInputHandler(_stateManager, input);
        _processController = new JuicerLayersProcessController();
        _processController.Initialize(
            _view.MachineAnimation,
            _view.GlassAnimation,
            Sounds,
            Node,
            Data.Config ?? new JuicerLayersConfig()
        );
        _hintController = new JuicerLayersHintController(input);
        _fruitItems = _view.CreateFruits(ingredients);
        _stateManager.Initialize(_fruitItems);
        Subscribe();
        if (FindObstacle() is { } log)
        {
            log();
            EndOnNextFrameAsync().Forget();
            return;
        }

        _view.InitializePanel();
        _view.SlideIn(OnPanelIn);
        JuicerLayersLog.Beginning(ingredients.Count);
    }

    public override void EndToCook()
    {
        JuicerLayersLog.EndToCook();
        base.EndToCook();
    }

    /// <summary>Run once by the base: at the step's end, its unloading or the component's destruction.</summary>
    protected override void OnCleanup() => Cleanup();

    /// <summary>Its skip writes no skip line; the hook only says how many colours it adds.</summary>
    protected override void LogSkip() { }

    /// <summary>
    /// The fruits not yet juiced pour their colours, in the order of the list, up to three layers in all; what was
    /// juiced before stays as it was.
    /// </summary>
    protected override void OnSkip()
    {
        var added = 0;
        if (Data.SaveColorOrder)
        {
            foreach (var ingredient in UnjuicedIngredients().Take(Math.Max(SkipColorLimit - _colorsSaved, 0)))
            {
                SaveColor(ingredient.FirstColor);
                added++;
            }
        }
        JuicerLayersLog.Skipping(added);
        CleanupOnce();
        InvokeEnding();
    }

    private Action? FindObstacle() =>
        _fruitItems.Count == 0 ? JuicerLayersLog.NothingToJuice
        : _view.DropTarget is null ? JuicerLayersLog.NoFunnel
        : null;

    private void ApplyGlassMask()
    {
        if (_view.Node.GetInChildren<JuicerSpriteMaskController>() is { } mask && SessionData is { } session)
            mask.Apply(session, Data.MaskSpritesData);
    }

    private void OnPanelIn()
    {
        if (_inputHandler is null || HasEnded)
            return;

        _view.StoreHomePositions();
        _inputHandler.Enable();
        _hintController?.SetHintTargets(_fruitItems, _view.DropTargetHintable);
        _hintController?.CreateDragHintAsync().Forget();
    }

    private void Subscribe()
    {
        _inputHandler!.OnFruitTapped += HandleFruitTapped;
        _inputHandler.OnFruitGrabbed += HandleFruitGrabbed;
        _inputHandler.OnFruitDragged += HandleFruitDragged;
        _inputHandler.OnFruitReleased += HandleFruitReleased;
        _processController!.OnJuicingComplete += HandleJuicingComplete;
    }

    private void HandleFruitTapped(PointerEventArgs<JuicerLayerItem> e)
    {
        if (e.State.Item is not { } fruit)
            return;

        fruit.Node.CompleteTweens();
        fruit.Node.KillTweens();
        fruit.Node.PunchScale(TapPunch, TapPunchSeconds, TapPunchVibrato, TapPunchElasticity);
        JuicerLayersLog.FruitTapped(fruit.Node.Name);
    }

    private void HandleFruitGrabbed(PointerEventArgs<JuicerLayerItem> e)
    {
        if (e.State.Item is not { } fruit)
            return;

        _hintController?.DisableAllHints();
        Sounds.FruitGrabSound.Play(this);
        JuicerLayersView.SetFruitSortingOrder(fruit, DragSortingOrder);
        fruit.Node.KillTweens();
        fruit.Node.Scale(HeldScale, ScaleSeconds).Eased(Ease.OutBack);
        JuicerLayersView.UnparentFruit(fruit, Node);
        _view.RemoveFromShelf(fruit);
        JuicerLayersLog.FruitGrabbed(fruit.Node.Name);
    }

    private void HandleFruitDragged(PointerEventArgs<JuicerLayerItem> e) =>
        JuicerLayersView.UpdateFruitPosition(e.State.Item, e.WorldPosition, e.State.DeltaPosition);

    private void HandleFruitReleased(PointerEventArgs<JuicerLayerItem> e)
    {
        if (e.State.Item is not { } fruit)
            return;

        fruit.Node.KillTweens();
        if (_view.IsFruitOverDropTarget(fruit.Node.Position) && _inputHandler?.IsEnabled == true)
        {
            ShrinkBack(fruit);
            AcceptFruit(fruit);
            return;
        }

        Sounds.FruitReleaseSound.Play(this);
        JuicerLayersView.SetFruitSortingOrder(fruit, DefaultSortingOrder);
        // The shelf stops what moves its items, so the fruit shrinks back once it is on its way home.
        _view.AddBackToShelf(fruit);
        ShrinkBack(fruit);
        JuicerLayersLog.FruitReturned(fruit.Node.Name);
        _hintController?.RestartHint();
    }

    private static void ShrinkBack(JuicerLayerItem fruit) => fruit.Node.Scale(1, ScaleSeconds).Eased(Ease.InQuad);

    private void AcceptFruit(JuicerLayerItem fruit)
    {
        JuicerLayersLog.FruitAccepted(fruit.Node.Name);
        Sounds.FruitSplashSound.Play(this);
        _inputHandler?.Disable();
        _stateManager?.BeginJuicing();
        if (Data.SaveColorOrder && SessionData is not null)
            SaveColor(fruit.JuiceColor);
        ReportCorrect();
        _processController?.ProcessFruit(fruit);
    }

    private void SaveColor(Color color)
    {
        SessionData.AddColor(color);
        _colorsSaved++;
    }

    private void HandleJuicingComplete(JuicerLayerItem fruit)
    {
        if (_stateManager is not { } state)
            return;

        state.EndJuicing(fruit);
        if (state.IsComplete)
            OnAllFruitsProcessed();
        else
        {
            _inputHandler?.Enable();
            _hintController?.RestartHint();
        }
    }

    private void OnAllFruitsProcessed()
    {
        if (_isFinishing)
            return;

        _isFinishing = true;
        JuicerLayersLog.AllFruitsProcessed();
        _hintController?.DisableAllHints();
        _processController?.PlayCompletionEffect();
        _view.Node.GetInChildren<JuicerSpriteMaskController>()?.Jump(JumpStrength, JumpSeconds);
        Common.AllFinishSound.Play(this);
        InitDelay(DelayBeforeTransition, InvokeEnding).Forget();
    }

    /// <summary>The ingredients of the fruits that the machine has not taken in, in the order of the list.</summary>
    private IEnumerable<Ingredient> UnjuicedIngredients() =>
        _fruitItems.Count == 0
            ? _ingredients
            : _fruitItems
                .Where(fruit => !fruit.IsProcessing && fruit.Ingredient is not null)
                .Select(fruit => fruit.Ingredient!);

    /// <summary>Let go of once, by the base's clean-up or a skip.</summary>
    private void Cleanup()
    {
        if (_inputHandler is { } input)
        {
            input.OnFruitTapped -= HandleFruitTapped;
            input.OnFruitGrabbed -= HandleFruitGrabbed;
            input.OnFruitDragged -= HandleFruitDragged;
            input.OnFruitReleased -= HandleFruitReleased;
            input.Cleanup();
        }
        if (_processController is { } process)
        {
            process.OnJuicingComplete -= HandleJuicingComplete;
            process.Cleanup();
        }
        _hintController?.Cleanup();
        _stateManager?.Cleanup();
        _view.IfAlive()?.Cleanup();
        (_inputHandler, _processController, _hintController) = (null, null, null);
    }
}
