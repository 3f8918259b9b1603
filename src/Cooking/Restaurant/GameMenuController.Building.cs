using Tamsel.Cooking.Data;
using Tamsel.Cooking.Services;
using Tamsel.Cooking.Services.BackKey;
using Tamsel.Cooking.Services.Music;
using Tamsel.Toolkit.Screens;

namespace Tamsel.Cooking.Restaurant;

// What happens behind the curtain.
public sealed partial class GameMenuController
{
    private const float SettleSeconds = 0.2f;
    private const float CurtainSeconds = 1;

    [Authored]
    private DishManifest _dishManifest = null!;

    private CharScenePackData? _room;

    protected override void OnWake()
    {
        Progress.State = State.CharacterScene;
        AnalyticsController.CharacterSceneOpen();
        _analytics = new AnalyticsController(Progress.GetCurrentPackType());

        _pickUpTable.OnItemClick += OnDishClick;
        _dishManager.OnAnimationReplaceEnd += OnAnimationReplace;
        _packLoader.OnPackReady += InitPack;
        _popupDishes.OnSelectDish += StartCookingDish;
        _popupDishes.Closing += _hintManager.RestartHint;
        _popupCharacters.Closing += _hintManager.RestartHint;
        _popupCharacters.Closing += _characterController.Enable;

        ScreenTransition.SetMode(autoMode: false);
        ScreenTransition.Instance.ShowBlindsCoroutine(duration: 0);
    }

    protected override void OnStart() => StartRoutine(token => EnterAsync(Progress.GetCurrentPackType(), token));

    protected override void OnDestroy()
    {
        DataLoader.Release(_room);
        _analytics.DestroyEvent();
    }

    private async Task EnterAsync(PackType pack, CancellationToken token)
    {
        _view.SetDishesPanelActive(false);
        _room = await DataLoader.LoadCharSceneDataAsync(pack, token);
        token.ThrowIfCancellationRequested();
        if (_room is null)
        {
            Log.Error($"[GameMenuController] Failed to load CharScenePackData for {pack}. Returning to MainScene.");
            ScreenTransition.Instance.HideBlindsCoroutine(CurtainSeconds);
            Leave(State.MainScene);
            return;
        }

        Log.Info($"[GameMenuController] charScenePackData loaded: {_room}");
        EscapeController.Existing?.SetGameMenuVariables(this, _popupCharacters, _popupDishes);
        await BuildAsync(_room, pack, token);
        await Wait.Seconds(SettleSeconds, token);
        ScreenTransition.Instance.HideBlindsCoroutine(CurtainSeconds);
        IsOpen = true;
        _analytics.InitEvent();
        TryPreloadLocalizedVoice();
        _packLoader.CheckOnEntry(pack);
    }

    private async Task BuildAsync(CharScenePackData room, PackType pack, CancellationToken token)
    {
        await _view.CreateSceneView(room, pack, token);
        PlayMusic(room, pack);
        _popupDishes.CreateDishMenu(room, _dishManifest);
        _popupCharacters.InitializePopup(_analytics);
        await _characterController.Init(Progress.GetCurrentCharacter(), narratorDuration: 0);
        token.ThrowIfCancellationRequested();

        await _dishManager.SetupAsync(room, _dishManifest, token);
        _dishManager.CenterOnDish(
            Progress.GetCanSetPositionScroll()
                ? Progress.GetCurrentDishType()
                : DishScrollNavigator.GetInitialScrollTarget(room, _dishManifest, pack)
        );
        Progress.SetCanPositionScroll(false);
        _hintManager.Init();
    }

    private static void PlayMusic(CharScenePackData room, PackType pack)
    {
        if (room.PackMusic is not { } music)
        {
            Log.Warning($"[GameMenuController] No bg music for {pack}");
            return;
        }
        CookingMusicManager.Instance?.InjectTracks(music, CookingMusicManager.RestaurantStates);
        CookingMusicManager.Instance?.OnSceneChanged();
    }

    private void InitPack()
    {
        _view.SetDishesPanelActive(true);
        if (IsOpen)
            _hintManager.CreateHintAsync().Forget();
    }
}
