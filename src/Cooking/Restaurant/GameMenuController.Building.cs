/*
 * Brings the restaurant up behind a closed curtain and takes it down again. Waking closes the
 * curtain and fixes the pack, starting loads that pack's room, builds the scene from it and only
 * then lifts the curtain, and destruction unhooks the events and releases the room. IsOpen divides
 * the two phases: until it is set, taps, popups and hints are held back. The pack loader reports
 * on its own schedule, so its handler must work on either side of that moment.
 */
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

    // The curtain's pattern is set aside as it turns clear, and its pixels go once the next frame is drawn.
    private const int FramesForCurtainToGo = 2;

    [Authored]
    private DishManifest _dishManifest = null!;

    /// <summary>
    /// Null until loading succeeds; kept so that OnDestroy can release it.
    /// </summary>
    private CharScenePackData? _room;

    protected override void OnWake()
    {
        Progress.State = State.CharacterScene;
        AnalyticsController.CharacterSceneOpen();
        _packType = Progress.GetCurrentPackType();
        _packLoader.Init(_packType);
        _packLoader.OnPackReady += InitPack;
        _view.SetDishesPanelActive(false);

        // A duration of 0 closes the curtain at once, before OnStart begins the visible building.
        ScreenTransition.SetMode(autoMode: false);
        ScreenTransition.Instance.ShowBlindsCoroutine(duration: 0);
    }

    protected override void OnStart() => StartRoutine(token => EnterAsync(_packType, token));

    protected override void OnDestroy()
    {
        _packLoader.OnPackReady -= InitPack;
        // Removing a handler that was never added does nothing, so this also holds when loading
        // failed before BuildAsync subscribed.
        _dishTable.OnAnimationReplaceEnd -= OnAnimationReplace;
        _dishTable.Cleanup();
        _packLoader.Cleanup();
        DataLoader.Release(_room);
        AnalyticsController.DestroyEvent(_packType);
    }

    private async Task EnterAsync(PackType pack, CancellationToken token)
    {
        _room = await DataLoader.LoadCharSceneDataAsync(pack, token);
        // Checked before the null test, so that a cancelled load is not taken for a failed one and
        // sends nobody to the main scene.
        token.ThrowIfCancellationRequested();
        if (_room is null)
        {
            Log.Error($"[GameMenuController] Failed to load CharScenePackData for {pack}. Returning to MainScene.");
            ScreenTransition.Instance.HideBlindsCoroutine(CurtainSeconds);
            Leave(State.MainScene);
            return;
        }

        EscapeController.Existing?.SetGameMenuVariables(this, _popupCharacters, _popupDishes);
        Log.Debug($"[GameMenuController] charScenePackData loaded: {_room}");
        await BuildAsync(_room, pack, token);
        await Wait.Seconds(SettleSeconds, token);
        var opening = ScreenTransition.Instance.HideBlinds(CurtainSeconds, token);
        // Set while the curtain is still lifting, since its task is awaited only further down;
        // taps therefore count from the first moment of the lift.
        IsOpen = true;
        AnalyticsController.InitEvent(pack);
        TryPreloadLocalizedVoice();
        // Comes after IsOpen is set, so that a pack reported ready during this call also gets its
        // hint from InitPack.
        _packLoader.CheckOnEntry();
        await opening;
        await ExpectDishesOnceUncoveredAsync(token);
    }

    /// <summary>
    /// A visitor's faces at the table are made once the curtain's pattern has gone, beside the room alone, and only if
    /// a cooked dish is there to be held before it: the child needs some moments to lift one.
    /// </summary>
    private async Task ExpectDishesOnceUncoveredAsync(CancellationToken token)
    {
        await Wait.Frames(FramesForCurtainToGo, token);
        if (_dishTable.HasCookedDish)
            _characterController.ExpectDishes();
    }

    private async Task BuildAsync(CharScenePackData room, PackType pack, CancellationToken token)
    {
        await _view.CreateSceneView(room, pack, token);
        PlayMusic(room, pack);
        _dishTable.Init(room, _dishManifest);
        _dishTable.OnAnimationReplaceEnd += OnAnimationReplace;
        var character = Progress.GetCurrentCharacter();
        _popupDishes.Setup(room, _dishManifest, ReleasePopup, BlockPopup, CookTheDish);
        _view.InitPopupButton(OpenPopupCharacters);
        _popupCharacters.InitializePopup(
            () =>
            {
                _characterController.Enable();
                ReleasePopup();
            },
            BlockPopup,
            pack
        );
        _popupCharacters.SetStatusCharacters(character);
        await _characterController.Init(character, narratorDuration: 0);
        // Init takes no token, so a cancellation during it is noticed only here, before the table
        // is set up.
        token.ThrowIfCancellationRequested();

        await _dishTable.SetupAsync(OnDishClick, token);
        if (!Progress.GetCanSetPositionScroll())
            _view.CenterOnDish(_dishTable.GetInitialScrollTarget());
        // The flag serves one entry: StartCookingDish sets it, the next build skips centring and
        // clears it, and an entry after that centres again unless another dish was cooked.
        Progress.SetCanPositionScroll(false);
        _view.KeepNearPlates();
        _feedingController.InjectHoldingSound(_tapSound);
    }

    private void BlockPopup() => SetCanBeginCook(false);

    /// <summary>
    /// Lifts only the popup's block; CanBeginCook still reads false while IsOpen is false.
    /// </summary>
    private void ReleasePopup()
    {
        CanBeginCook = true;
        _hintManager.RestartHint();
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
