using Tamsel.Cooking.Data;
using Tamsel.Cooking.Services.SceneChanges;

namespace Tamsel.Cooking.Hub;

/// <summary>Brings the card list up in order, and leads from a tap on a card into its restaurant.</summary>
public sealed class MainMenuManager : Component
{
    private const float LoadingSeconds = 1;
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
    private RestaurantPackConfigSO _restaurantPackConfig = null!;

    [Authored]
    private ScrollPositionManager _scrollPositionManager = null!;

    [Authored]
    private ScrollView _scrollView = null!;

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

    /// <summary>Flashes the card and opens its restaurant, unless something else has the screen.</summary>
    public async Task LoadPackScene(PackItemBaseView card)
    {
        await Wait.Seconds(TapDelay, DestroyToken);
        if (_blocker.IsActive)
            return;

        _scrollPositionManager.SaveScrollPosition();
        _blocker.Show();
        _eventSystem.Enabled = false;
        Speakers.Play(_mainSceneData.MainSceneSounds.RestaurantClickSound);
        _ = new Sequence(card).Then(card.Node.Scale(TappedScale, FlashSeconds)).Then(card.Node.Scale(1, FlashSeconds));
        await card.SetClickColor(
            _packStatusColor.ClickPackColor,
            _packStatusColor.OpenedPackColor,
            FlashSeconds,
            DestroyToken
        );

        _preloader.ShowPreloadingAnimation().Forget();
        await LoadSceneManager.OnClick(card, _cookingSceneSwitcher);
    }

    protected override void OnStart() => StartUpAsync(DestroyToken).Forget();

    private async Task StartUpAsync(CancellationToken token)
    {
        HubReport.Open(State.MainScene);
        _audioController.InitializeSounds().Forget();
        foreach (var (index, card) in RestaurantPackViews.Index())
            SetUp(card, index);
        _scrollPositionManager.LoadScrollPositionDelayed().Forget();

        await Wait.Seconds(LoadingSeconds, token);
        await _preloader.HidePreloadingAnimation();
        _characterAnimationService.Initialize(_scrollView, RestaurantPackViews);
    }

    private void SetUp(RestaurantPackView card, int index)
    {
        card.Node.SiblingIndex = index;
        card.NewIcon.Node.Active = PackHasNewNotEngagedDish(card);
        card.SetColor(_packStatusColor.OpenedPackColor, 0);
        if (_restaurantPackConfig.GetPackData(card.PackType) is { } data)
            card.SetSkeletonData(data);
        else
            Log.Warning($"No pack data found for PackType: {card.PackType}");
    }

    private bool PackHasNewNotEngagedDish(RestaurantPackView card) =>
        _dishManifest.GetNewDishesInPack(card.PackType).Exists(DishProgressManager.IsDishNotEngaged);
}
