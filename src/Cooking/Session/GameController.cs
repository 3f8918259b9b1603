using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Services;
using Tamsel.Cooking.Services.BackKey;
using Tamsel.Cooking.Services.SceneChanges;
using Tamsel.Toolkit.Screens;
using Tamsel.Toolkit.Variables;

namespace Tamsel.Cooking.Session;

/// <summary>
/// Runs one dish in the cooking scene: loads it, plays its steps one after another, and presents and saves the result.
/// A dish, step or pack that cannot be loaded leads back to the restaurant.
/// </summary>
public sealed partial class GameController : Component
{
    private const float GivingUpSeconds = 1;

    private readonly CancellationTokenSource _flow = new();

    [Authored]
    private PackVariable _currentPack = new();

    [Authored]
    private DishVariable _currentDish = new();

    [Authored]
    private ShapeVariable _currentShape = new();

    [Authored]
    private MechanicSessionData _mechanicSessionData = new();

    [Authored]
    private MechanicSoundsContainer _mechanicSoundsContainer = null!;

    [Authored]
    private GameModel _model = null!;

    /// <summary>Lets a step that was put into the scene by hand run instead of the dish.</summary>
    [Authored]
    private BoolVariable _debugModeVar = new();

    private CharScenePackData? _charScenePackData;
    private SessionReport? _report;

    [Authored("exitPopup")]
    public PopupExit? PopupExit { get; private set; }

    /// <summary>Raised under the curtain, when the dish is finished and saved.</summary>
    [Authored("onGameOver")]
    public Signal OnGameOver { get; private set; } = new();

    /// <summary>True once the dish has been stopped for good, while its scene may still be on the way out.</summary>
    public bool IsStopped => _flow.IsCancellationRequested;

    internal MechanicSessionData SessionData => _mechanicSessionData;

    private static ControllerProgressData Progress => ControllerProgressData.GetInstance();

    /// <summary>Pack and dish come from the host, not from the child's choice.</summary>
    private DebugLaunch? DebugLaunch => App.Find<DebugLaunch>();

    private PackData Pack => _currentPack.Value!;
    private DishData Dish => _currentDish.Value!;

    /// <summary>Cancelled when the scene object goes, or the dish is left.</summary>
    private CancellationToken FlowToken => _flow.Token;

    public PackType GetCurrentPackType() => Pack.Type;

    /// <summary>A new, empty result container.</summary>
    public ResultContainer GetDebugContainer() => GetNewContainer();

    /// <summary>Leaves the dish in the middle. The running step stays on the screen, and goes with the scene.</summary>
    public void BreakMechanicFlow()
    {
        if (IsStopped)
            return;

        _flow.Cancel();
        if (_currentMechanic is not null)
            _report?.Left(_currentMechanicData!.Type);
        Progress.SetNullTempSprite();
        Progress.CanReplaceDish = false;
        _currentMechanic?.OnEndCooking -= GoToNextMechanic;
        _currentMechanicResult?.Destroy();
        _currentMechanicResult = null;
        _mechanicSoundsContainer.UnloadAllSounds();
        HintsService.Existing?.DisableAllHints();
        DataLoader.Release(_currentMechanicPrefab);
        DataLoader.Release(_nextMechanicPrefab);
        (_currentMechanicPrefab, _nextMechanicPrefab) = (null, null);
    }

    /// <summary>Skips the final effect while that plays; before it, asks whether to leave; after it, does nothing.</summary>
    public void OnPopupExitShowRequested()
    {
        if (IsFinalEffectPlaying)
            SkipFinalEffect();
        else if (!_isFinishing && !IsStopped)
            PopupExit?.ShowPopupForce();
    }

    protected override void OnWake()
    {
        _dishSpriteLoader = new DishSpriteLoader();
        PopupExit?.OnShowPopupRequested += OnPopupExitShowRequested;
        EscapeController.Existing?.SetGameController(this);
        Progress.State = State.GameScene;
        SessionReport.SceneOpened();
        _originalDelay = _transitionDelay;

        if (App.Scenes.Find<ICookable>() is null)
            _debugModeVar.SetValue(false);
        else if (!_debugModeVar.Value)
        {
            GameControllerLog.TestStepWithoutDebugMode();
            return;
        }

        ScreenTransition.SetMode(autoMode: false);
        ScreenTransition.Instance.ShowBlindsCoroutine(0);
        Guarded(LoadPackAsync).Forget();
    }

    protected override void OnDestroy()
    {
        _flow.Cancel();
        Progress.SetNullTempSprite();
        PopupExit?.OnShowPopupRequested -= OnPopupExitShowRequested;
        _dishSpriteLoader?.Dispose();
        _mechanicSoundsContainer.UnloadAllSounds();
        foreach (var loaded in (object?[])[_nextMechanicPrefab, _currentDish.Value, _charScenePackData])
            DataLoader.Release(loaded);
        CdnManager.Instance.ReleaseAsset(_currentPack.Value);
        _currentPack.SetValue((PackData?)null);
        _currentDish.SetValue((DishData?)null);
        Progress.SetNullTempSprite();
        _model.UnloadAllBackgrounds();
        UnloadFinalEffect();
        HintsService.Existing?.DisableAllHints();
        Snapshooter.DestroyAllGameFlowTextures();

        // The curtain outlives the scene, and the next scene must not lie behind it.
        if (!App.IsDisposed)
            ScreenTransition.Instance.HideBlindsCoroutine(0);
    }

    private async Task LoadPackAsync()
    {
        var launch = DebugLaunch;
        var (pack, dish) = (launch?.Pack ?? Progress.GetCurrentPackType(), Progress.GetCurrentDishType());
        _currentPack.SetValue(await DataLoader.LoadPackDataAsync(pack, FlowToken, showsPictures: false));
        if (_currentPack.Value is null)
        {
            ReturnToRestaurant(() => GameControllerLog.PackNotLoaded(pack));
            return;
        }

        var reference = launch?.Dish ?? Pack.PackReference.GetDishReference(dish);
        GameControllerLog.PreloadingDish(dish, reference is null ? 0 : AssetSizes.KilobytesOf(reference.Path));
        var record = reference is null ? null : await LoadDishAsync(reference);
        if (record is not { Mechanics: [_, ..] })
        {
            DataLoader.Release(record);
            ReturnToRestaurant(() => GameControllerLog.DishNotLoaded(dish));
            return;
        }

        _currentDish.SetValue(record);
        _charScenePackData = await DataLoader.LoadCharSceneDataAsync(pack, FlowToken, showsPictures: false);
        FlowToken.ThrowIfCancellationRequested();

        // The dish reads its table's numbers from the dining room, whose room and icons it does not show, and both
        // records load without making pixels; a step that shows a piece of the pack's kitchenware has it made as it
        // begins. What the restaurant left behind of them goes too.
        App.Get<Stage>().LetGoOf([.. _charScenePackData?.DiningRoomPictures ?? [], .. Pack.Kitchenware.Pictures()]);
        _currentShape.SetValue(ShapeType.None);
        GameControllerLog.PackReady(pack);
        _report = new SessionReport(pack, Dish.Type);
        if (!_debugModeVar.Value)
        {
            ClearExchangeData();
            StartFirstMechanic();
        }
        else
            ScreenTransition.Instance.HideBlindsCoroutine(0);
    }

    /// <summary>Runs a part of the flow by itself; a fault in it, but not its cancellation, gives the dish up.</summary>
    private async Task Guarded(Func<Task> work)
    {
        try
        {
            await work();
        }
        catch (Exception exception) when (!FlowToken.IsCancellationRequested)
        {
            ReturnToRestaurant(() => GameControllerLog.Faulted(exception));
        }
    }

    /// <param name="logFailure">Unless the failure was logged already.</param>
    private void ReturnToRestaurant(Action? logFailure = null)
    {
        if (FlowToken.IsCancellationRequested)
            return;

        logFailure?.Invoke();
        BreakMechanicFlow();
        ScreenTransition.Instance.HideBlindsCoroutine(GivingUpSeconds);
        Node.Require<CookingSceneSwitcher>().GoToScene(State.CharacterScene);
    }
}
