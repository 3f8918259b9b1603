using Tamsel.Toolkit.MoreApps;

namespace Tamsel.Cooking.Hub;

/// <summary>The new restaurant's arrival on the map. It is played at every visit until its greeting has been closed.</summary>
public sealed class RestaurantIntroController : Component
{
    [Authored]
    private Rig _truckSkeleton = null!;

    [Authored]
    private NewRestaurantManager _newRestaurantManager = null!;

    [Authored]
    private string _animationName = "intro";

    /// <summary>Seconds until the restaurant takes the truck's place; at 0 it does so when the truck's animation ends.</summary>
    [Authored]
    private float _restaurantActivationDelay;

    [Authored]
    private SoundEvent? _introCutsceneSoundEvent;

    [Authored]
    private List<FireworkConfig> _fireworks = [];

    [Authored]
    private RestaurantIntroPopup _popup = null!;

    [Authored]
    private float _popupDelay = 3;

    [Authored]
    private UIBlocker _uiBlocker = null!;

    public async Task InitializeAsync(CameraScroller scroller, CancellationToken token)
    {
        if (!RestaurantIntroService.IsPhase2Pending())
            return;

        Hold(scroller, true);
        _uiBlocker.Show();
        var greeting = ShowPopupWithDelayAsync(scroller, token);
        await PlayIntroAnimationAsync(token);

        var pack = RestaurantIntroService.IntroPackType;
        var view = await _newRestaurantManager.ActivateRestaurantAsync(pack, token, instant: true);
        SetRestaurantAnimationsTimeScale(view, 0);
        await greeting;
        SetRestaurantAnimationsTimeScale(view, 1);
        RestaurantIntroService.ClearPhase2Pending();
    }

    private static void Hold(CameraScroller scroller, bool isHeld)
    {
        scroller.IsBlocked = isHeld;
        ShelfCanvasController.Instance?.ShelfButtonRectTransform.Node.Require<Button>().Interactable = !isHeld;
    }

    private static void SetRestaurantAnimationsTimeScale(PackItemView? view, float timeScale)
    {
        view?.RestaurantAnimation.TimeScale = timeScale;
        view?.CharactersAnimation.ForEach(character => character.TimeScale = timeScale);
    }

    private async Task PlayIntroAnimationAsync(CancellationToken token)
    {
        _introCutsceneSoundEvent.Play(this);
        _fireworks.ForEach(firework => firework.PlayAsync(token).Forget());
        var drive = _truckSkeleton.PlayFromHiding(_animationName);
        await (_restaurantActivationDelay > 0 ? Wait.Seconds(_restaurantActivationDelay, token) : drive.Until(token));
        _truckSkeleton.Node.Active = false;
    }

    private async Task ShowPopupWithDelayAsync(CameraScroller scroller, CancellationToken token)
    {
        await Wait.Seconds(_popupDelay, token);
        _uiBlocker.Hide();
        await _popup.WaitForCloseAsync(token);
        Hold(scroller, false);
    }
}
