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
/// A dish that cannot be loaded leads back to the restaurant.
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

    internal MechanicSessionData SessionData => _mechanicSessionData;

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
    [Authored]
    public Signal OnGameOver { get; private set; } = new();

    private static ControllerProgressData Progress => ControllerProgressData.GetInstance();

    private PackData Pack => _currentPack.Value!;
    private DishData Dish => _currentDish.Value!;

    /// <summary>True once the dish has been stopped for good, while its scene may still be on the way out.</summary>
    public bool IsStopped => _flow.IsCancellationRequested;

    /// <summary>Stops the dish for good. The running step stays on the screen, and goes with the scene.</summary>
    public void BreakMechanicFlow()
    {
        if (IsStopped)
            return;

        _flow.Cancel();
        if (CurrentMechanicData is { } step)
            _report?.Left(step.Type);
        Progress.CanReplaceDish = false;
        _mechanicSoundsContainer.UnloadAllSounds();
        HintsService.Existing?.DisableAllHints();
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

        var hasTestStep = App.Scenes.Find<ICookable>() is not null;
        if (hasTestStep && !_debugModeVar.Value)
        {
            Log.Info("============ TURN ON Debug Mode or delete prefab from Game scene! ============");
            return;
        }

        ScreenTransition.SetMode(autoMode: false);
        ScreenTransition.Instance.ShowBlindsCoroutine(0);
        RunAsync(hasTestStep, _flow.Token).Forget();
    }

    protected override void OnDestroy()
    {
        _flow.Cancel();
        PopupExit?.OnShowPopupRequested -= OnPopupExitShowRequested;
        HintsService.Existing?.DisableAllHints();
        UnloadFinalEffect();
        _dishSpriteLoader?.Dispose();
        _mechanicSoundsContainer.UnloadAllSounds();
        _model.UnloadAllBackgrounds();
        Snapshooter.DestroyAllGameFlowTextures();
        foreach (var loaded in (object?[])[_nextTemplate, _currentDish.Value, _charScenePackData, _currentPack.Value])
            DataLoader.Release(loaded);
        _currentPack.SetValue((PackData?)null);
        _currentDish.SetValue((DishData?)null);

        // The curtain outlives the scene, and the next scene must not lie behind it.
        if (!App.IsDisposed)
            ScreenTransition.Instance.HideBlindsCoroutine(0);
    }

    private async Task RunAsync(bool hasTestStep, CancellationToken token)
    {
        try
        {
            await LoadDishAsync(token);
            if (hasTestStep)
            {
                await ScreenTransition.Instance.HideBlinds(0, token);
                return;
            }

            await FinishAsync(await CookStepsAsync(token), token);
        }
        catch (Exception exception) when (!token.IsCancellationRequested)
        {
            var reason = exception is LoadFailure ? exception.Message : exception.ToString();
            Log.Error($"[GameController] {reason} Returning to restaurant.");
            BreakMechanicFlow();
            ScreenTransition.Instance.HideBlindsCoroutine(GivingUpSeconds);
            Node.Require<CookingSceneSwitcher>().GoToScene(State.CharacterScene);
        }
    }

    private async Task LoadDishAsync(CancellationToken token)
    {
        var launch = App.Find<DebugLaunch>();
        var (pack, dish) = (launch?.Pack ?? Progress.CurrentPackType, Progress.CurrentDishType);
        _currentPack.SetValue(Loaded(await DataLoader.LoadPackDataAsync(pack, token), $"PackData for {pack}", token));

        var reference = launch?.Dish ?? Pack.PackReference.GetDishReference(dish);
        var record = reference is null ? null : await DataLoader.LoadAssetAsync(reference, token);
        _currentDish.SetValue(Loaded(record is { Mechanics: [_, ..] } ? record : null, $"DishData for {dish}", token));

        _charScenePackData = await DataLoader.LoadCharSceneDataAsync(pack, token);
        token.ThrowIfCancellationRequested();
        _currentShape.SetValue(ShapeType.None);
        _mechanicSessionData.ClearAll();
        _model.InitPackReferences(Pack.PackReference);
        _report = new SessionReport(pack, Dish.Type);
    }

    /// <summary>The loader answers null both when it failed and when it was cancelled.</summary>
    private static T Loaded<T>(T? asset, string what, CancellationToken token)
        where T : class
    {
        token.ThrowIfCancellationRequested();
        return asset ?? throw new LoadFailure($"Failed to load {what}.");
    }

    private sealed class LoadFailure(string message) : Exception(message);
}
