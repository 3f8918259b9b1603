using Tamsel.Cooking.Data;
using Tamsel.Cooking.Services;
using Tamsel.Cooking.Services.SceneChanges;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Restaurant;

/// <summary>Runs the restaurant: builds it behind the curtain, sends the child off to cook, and welcomes the dish back.</summary>
public sealed partial class GameMenuController : Component
{
    [Authored]
    private UIRestaurantMenuManager _view = null!;

    [Authored]
    private RestaurantDishTableController _dishTable = null!;

    [Authored]
    private RestaurantPackLoader _packLoader = null!;

    [Authored]
    private FeedingController _feedingController = null!;

    [Authored]
    private CharacterController _characterController = null!;

    [Authored]
    private PopupDishes _popupDishes = null!;

    [Authored]
    private PopupCharacters _popupCharacters = null!;

    [Authored]
    private RestaurantHintManager _hintManager = null!;

    [Authored]
    private FinalEffectConfigSO? _finalEffectConfig;

    [Authored]
    private SoundEvent? _tapSound;

    [Authored]
    private SoundEvent? _finishSound;

    private PackType _packType;
    private bool _canBeginCook = true;

    /// <summary>From when the curtain begins to lift until the child leaves.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>Whether a tap on a dish may start cooking it: not while a popup is open, nor once the child leaves.</summary>
    public bool CanBeginCook
    {
        get => IsOpen && _canBeginCook;
        set => _canBeginCook = value;
    }

    private static ControllerProgressData Progress => ControllerProgressData.GetInstance();

    private RestaurantPopup? OpenPopup =>
        _popupCharacters.IsOpened ? _popupCharacters
        : _popupDishes.IsOpened ? _popupDishes
        : null;

    /// <summary>While a popup is open no dish may start cooking, and the table must not drift under a finger.</summary>
    public void SetCanBeginCook(bool canBeginCook)
    {
        _canBeginCook = canBeginCook;
        if (!canBeginCook)
            _view.BlockAutoScroll();
    }

    public void GoToHub()
    {
        if (!IsOpen)
            return;

        AnalyticsController.ExitEvent(_packType);
        Leave(State.MainScene);
    }

    public void OpenPopupCharacters()
    {
        if (!IsOpen || OpenPopup is not null)
            return;

        AnalyticsController.CharacterPopupOpenEvent(_packType);
        TryPreloadLocalizedVoice();
        _hintManager.SetActiveHint(false);
        _hintManager.DeactivateHint();
        _popupCharacters.Node.Active = true;
        _popupCharacters.ShowPopup(_view.GetPopupButtonPosition());
        _characterController.Disable();
    }

    public void OpenPopupDishes()
    {
        if (!CanBeginCook || _packLoader.IsLoading)
            return;

        AnalyticsController.MenuPopupOpenEvent(_packType);
        _hintManager.DeactivateHint();
        _popupDishes.ShowPopup();
    }

    /// <summary>A cooked dish is there to be fed; it is cooked again from the menu.</summary>
    public void OnDishClick(IDraggable item)
    {
        if (
            item is not TableDish { DishStatus: { } badge } dish
            || !CanBeginCook
            || dish.IsPickupable
            || dish.IsDraging
            || !dish.IsInteractable
        )
            return;

        if (badge.Status == CdnStatus.Loaded)
            BeginCooking(dish);
    }

    /// <summary>
    /// A dish chosen in the menu: the entry being pressed is named after its dish. The menu opens only once the
    /// restaurant is there.
    /// </summary>
    public void CookTheDish()
    {
        if (
            Pointers.Selected?.Name is { } name
            && Enum.TryParse(name, ignoreCase: false, out DishType dish)
            && Enum.IsDefined(dish)
        )
            StartCookingDish(dish);
    }

    public void StartCookingDish(DishType dishType)
    {
        if (!IsOpen)
            return;

        Progress.SetCurrentDishType(dishType);
        Progress.SetCanPositionScroll(true);
        _dishTable.SetTempSprite($"{dishType}");
        Progress.SaveLastIndexDish(_dishTable.GetIndexCurrentDish(dishType));
        Leave(State.GameScene);
    }

    private void BeginCooking(TableDish dish)
    {
        if (_packLoader.IsLoading)
            return;

        _tapSound.Play(this);
        SetCanBeginCook(false);
        _hintManager.DisableHint();
        StartCookingDish(dish.Type);
    }

    private void Leave(State destination)
    {
        IsOpen = false;
        _view.BlockAutoScroll();
        _hintManager.DisableHint();
        Node.Require<CookingSceneSwitcher>().GoToScene(destination);
    }

    /// <summary>The dish just cooked has taken its place: stars fly to the menu, and the rate-us prompt may follow.</summary>
    public void OnAnimationReplace(TableDish cookedDish)
    {
        StartRoutine(async token =>
        {
            await _view.ShowParticles(cookedDish.Node.XY, token);
            Progress.ShowRateUs();
        });
        _finishSound.Play(this);
        _characterController.ExpectDishes();
        if (IsOpen && OpenPopup is null)
            _hintManager.PlayHintAnimation();
    }

    private void TryPreloadLocalizedVoice() => _finalEffectConfig?.PreloadCurrentLanguage(DestroyToken);
}
