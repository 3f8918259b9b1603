/*
 * Runs the card list from start-up to departure. At start it orders and fills the cards, restores
 * the scroll position, and after a short wait hides the preloader and hands the cards to the
 * animation service. A tap goes through LoadPackScene, which blocks the screen, plays the card's
 * feedback, shows the preloader and passes the card to the scene loader. The list of cards, in its
 * serialized order, drives both the layout and the animations.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hub.MainScene;
using Tamsel.Cooking.Services.SceneChanges;

namespace Tamsel.Cooking.Hub;

/// <summary>Brings the card list up in order, and leads from a tap on a card into its restaurant.</summary>
public sealed class MainMenuManager : Component
{
    private const float LoadingSeconds = 1;
    /// <summary>
    /// The tap's feedback and the blocker check both come after this pause.
    /// </summary>
    private const float TapDelay = 0.2f;
    private const float FlashSeconds = 0.2f;
    private const float TappedScale = 1.05f;

    [Authored]
    private Preloader _preloader = null!;

    [Authored]
    private UIBlocker _blocker = null!;

    [Authored]
    private EventDispatcher _eventSystem = null!;

    [Authored]
    private CookingSceneSwitcher _cookingSceneSwitcher = null!;

    [Authored]
    private RestaurantPackConfigSO? _restaurantPackConfig;

    [Authored]
    private ScrollPositionManager? _scrollPositionManager;

    [Authored]
    private ScrollView? _scrollView;

    [Authored]
    private AudioController _audioController = null!;

    [Authored]
    private DishManifest _dishManifest = null!;

    [Authored]
    private PackStatusColor _packStatusColor = null!;

    [Authored]
    private CharacterAnimationService _characterAnimationService = null!;

    [Authored]
    private MainSceneData _mainSceneData = null!;

    /// <summary>From left to right.</summary>
    [Authored]
    public List<RestaurantPackView> RestaurantPackViews { get; private set; } = [];

    /// <summary>
    /// Set at the start of StartUpAsync; a tap's last step depends on it.
    /// </summary>
    private LoadSceneManager _loadSceneManager = null!;

    /// <summary>For a card's button: its restaurant opens, unless something else has the screen.</summary>
    public void LoadPackScene(PackItemBaseView card) => LoadPackSceneAsync(card).Forget();

    /// <summary>Swells the card a little and back, unless the scene ends first.</summary>
    public Task ScalePack(Node card, float scaleAmount, float duration) =>
        new Sequence(card)
            .Then(card.Scale(scaleAmount, duration))
            .Then(card.Scale(1, duration))
            .KilledBy(DestroyToken)
            .QuietlyUntil(DestroyToken);

    public bool PackHasNewNotEngagedDish(RestaurantPackView card) =>
        MainSceneHelper.PackHasNewNotEngagedDish(_dishManifest, card.PackType);

    public void EnsureCorrectChildOrder()
    {
        // The list decides the order, not the scene: the card at index 0 becomes the first child.
        foreach (var (index, card) in RestaurantPackViews.Index())
            card.Node.SiblingIndex = index;
    }

    protected override void OnStart() => StartUpAsync(DestroyToken).Forget();

    private async Task StartUpAsync(CancellationToken token)
    {
        _loadSceneManager = new LoadSceneManager();
        HubReport.Open(State.MainScene);
        // Not awaited, so slow sounds hold back neither the cards nor the preloader.
        _audioController.InitializeSounds().Forget();
        // Comes before the animation service starts, because that plays the rigs and sounds handed
        // out here.
        InitializeRestaurantPackViews();
        _scrollPositionManager?.LoadScrollPositionDelayed().Forget();

        // Holds the preloader for at least a second, while the scroll position, which waits a
        // frame, is restored behind it.
        await Wait.Seconds(LoadingSeconds, token);
        await _preloader.HidePreloadingAnimation();
        if (_scrollView is null)
            Log.Warning("[MainMenuManager] The scroll view is not assigned: the cards stay still");
        else
            _characterAnimationService.Initialize(_scrollView, RestaurantPackViews);
    }

    private void InitializeRestaurantPackViews()
    {
        // Done before the check for a config, so the order holds even when the cards cannot be
        // filled.
        EnsureCorrectChildOrder();
        if (_restaurantPackConfig is null)
        {
            Log.Warning("RestaurantPackConfig is not assigned in MainMenuManager!");
            return;
        }

        foreach (var card in RestaurantPackViews)
        {
            // Set before the lookup, so a card without pack data still shows or hides its mark
            // correctly.
            card.NewIcon.Node.Active = PackHasNewNotEngagedDish(card);
            if (_restaurantPackConfig.GetPackData(card.PackType) is { } data)
                card.SetSkeletonData(
                    data.CharacterSkeleton,
                    data.FoodSkeleton,
                    data.PackBackground,
                    data.PackPattern,
                    data.CharacterSoundEvent,
                    data.FoodSoundEvent
                );
            else
                Log.Warning($"No pack data found for PackType: {card.PackType}");
        }
    }

    private async Task LoadPackSceneAsync(PackItemBaseView card)
    {
        await Wait.Seconds(TapDelay, DestroyToken);
        // Checked after the pause, so whatever took the screen in the meantime wins. Nothing is
        // awaited between here and Show.
        if (_blocker.IsActive)
            return;

        // Taken while the list still stands where the player left it.
        _scrollPositionManager?.SaveScrollPosition();
        _blocker.Show();
        _preloader.MakePicturesAhead();
        Speakers.Play(_mainSceneData.MainSceneSounds.RestaurantClickSound);
        EventsManager.ChangeEventSystemStatus(_eventSystem, false);
        // Runs beside the tint: 0.2 s up and 0.2 s back, 0.4 s in all.
        ScalePack(card.Node, TappedScale, FlashSeconds).Forget();
        // For a RestaurantPackView this returns after 0.2 s, just as the tint back begins, so the
        // preloader comes up while the card is still settling.
        await card.SetClickColor(
            _packStatusColor.ClickPackColor,
            _packStatusColor.OpenedPackColor,
            FlashSeconds,
            DestroyToken
        );

        // Not awaited: loading starts while the preloader is still coming in.
        _preloader.ShowPreloadingAnimation().Forget();
        await _loadSceneManager.OnClick(card, _cookingSceneSwitcher);
    }
}
