using Tamsel.Cooking.Data;
using Tamsel.Cooking.Services.SceneChanges;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Restaurant;

/// <summary>Runs the restaurant: builds it behind the curtain, sends the child off to cook, and welcomes the dish back.</summary>
public sealed partial class GameMenuController : Component
{
    [Authored]
    private UIRestaurantMenuManager _view = null!;

    [Authored]
    private DishManager _dishManager = null!;

    [Authored]
    private PickUpTable _pickUpTable = null!;

    [Authored]
    private CharacterController _characterController = null!;

    [Authored]
    private PopupDishes _popupDishes = null!;

    [Authored]
    private PopupCharacters _popupCharacters = null!;

    [Authored]
    private RestaurantPackLoader _packLoader = null!;

    [Authored]
    private RestaurantHintManager _hintManager = null!;

    [Authored]
    private FinalEffectConfigSO? _finalEffectConfig;

    [Authored]
    private SoundEvent? _tapSound;

    [Authored]
    private SoundEvent? _finishSound;

    private AnalyticsController _analytics = null!;

    /// <summary>From when the curtain begins to lift until the child leaves.</summary>
    public bool IsOpen { get; private set; }

    public bool CanBeginCook => IsOpen && !_packLoader.IsLoading && OpenPopup is null;

    private static ControllerProgressData Progress => ControllerProgressData.GetInstance();

    private RestaurantPopup? OpenPopup =>
        _popupCharacters.IsOpened ? _popupCharacters
        : _popupDishes.IsOpened ? _popupDishes
        : null;

    public void GoToHub()
    {
        if (!IsOpen)
            return;

        _analytics.ExitEvent();
        Leave(State.MainScene);
    }

    public void OpenPopupCharacters()
    {
        if (!IsOpen || OpenPopup is not null)
            return;

        _analytics.CharacterPopupOpenEvent();
        TryPreloadLocalizedVoice();
        _characterController.Disable();
        Open(_popupCharacters);
    }

    public void OpenPopupDishes()
    {
        if (!CanBeginCook)
            return;

        _analytics.MenuPopupOpenEvent();
        Open(_popupDishes);
    }

    private void Open(RestaurantPopup popup)
    {
        _pickUpTable.StopMovement();
        _hintManager.DeactivateHint();
        popup.ShowPopup();
    }

    /// <summary>A cooked dish is there to be fed; it is cooked again from the menu.</summary>
    private void OnDishClick(TableDish dish)
    {
        if (!CanBeginCook || dish is not { IsCooked: false, IsInteractable: true, IsLoaded: true })
            return;

        _tapSound.Play(this);
        StartCookingDish(dish.Type);
    }

    private void StartCookingDish(DishType dish)
    {
        if (!IsOpen)
            return;

        Progress.SetCurrentDishType(dish);
        Progress.SetCanPositionScroll(true);
        Progress.SaveLastIndexDish(_dishManager.GetIndexCurrentDish(dish));
        Leave(State.GameScene);
    }

    private void Leave(State destination)
    {
        IsOpen = false;
        _pickUpTable.StopMovement();
        _hintManager.DisableHint();
        Node.Require<CookingSceneSwitcher>().GoToScene(destination);
    }

    private void OnAnimationReplace(TableDish dish)
    {
        _finishSound.Play(this);
        if (IsOpen && OpenPopup is null)
            _hintManager.PlayHintAnimation();
        StartRoutine(async token =>
        {
            await _view.ShowParticles(dish.Node.XY, token);
            Progress.ShowRateUs();
        });
    }

    private void TryPreloadLocalizedVoice() => _finalEffectConfig?.PreloadCurrentLanguage(DestroyToken);
}
