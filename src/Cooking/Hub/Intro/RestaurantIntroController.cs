using Tamsel.Toolkit.MoreApps;

namespace Tamsel.Cooking.Hub;

/// <summary>The new restaurant's arrival on the map. It is played at every visit until its greeting has been closed.</summary>
public sealed class RestaurantIntroController : Component
{
    // How long the frames wait for the arrival's pictures; what is still not made by then is made as it is drawn.
    private const float PatienceSeconds = 5;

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
    private RestaurantIntroPopup? _popup;

    [Authored]
    private float _popupDelay = 3;

    [Authored]
    private UIBlocker? _uiBlocker;

    /// <summary>
    /// Before the cover lifts: an arrival that plays at this visit has its pictures made, which the map's load does not
    /// make again where an earlier visit set them aside; one that does not is set aside.
    /// </summary>
    public void Prepare()
    {
        if (App.Find<Stage>() is not { } stage)
            return;

        if (RestaurantIntroService.IsPhase2Pending())
            stage.MakeAhead(Node, PatienceSeconds, DestroyToken).Forget();
        else
            stage.SetAsideHidden(Node);
    }

    public async Task InitializeAsync(CameraScroller scroller, CancellationToken token)
    {
        if (!RestaurantIntroService.IsPhase2Pending())
            return;

        BlockUI(scroller);
        var greeting = ShowPopupWithDelayAsync(scroller, token);
        await PlayIntroAnimationAsync(token);
        var pack = RestaurantIntroService.INTRO_PACK_TYPE;
        var view = await _newRestaurantManager.ActivateRestaurantAsync(pack, token, instant: true);
        SetRestaurantAnimationsTimeScale(view, 0);
        await greeting;
        SetRestaurantAnimationsTimeScale(view, 1);
        RestaurantIntroService.ClearPhase2Pending();
    }

    private void BlockUI(CameraScroller scroller)
    {
        scroller.IsBlocked = true;
        _uiBlocker?.Show();
        SetShelfInteractable(false);
    }

    private static void SetShelfInteractable(bool isInteractable) =>
        ShelfCanvasController.Instance?.ShelfButtonRectTransform.Node.Require<Button>().Interactable = isInteractable;

    private static void SetRestaurantAnimationsTimeScale(PackItemView? view, float timeScale)
    {
        view?.RestaurantAnimation.TimeScale = timeScale;
        view?.CharactersAnimation.ForEach(character => character.TimeScale = timeScale);
    }

    private async Task PlayIntroAnimationAsync(CancellationToken token)
    {
        _introCutsceneSoundEvent.Play(this);
        _truckSkeleton.Node.Active = true;
        _fireworks.ForEach(firework => PlayFireworkAsync(firework, token).Forget());
        var drive = _truckSkeleton.PlayFromHiding(_animationName);
        if (_restaurantActivationDelay > 0)
            await Wait.Seconds(_restaurantActivationDelay, token);
        else
            await WaitForSkeletonAnimationAsync(drive, token);
        _truckSkeleton.Node.Active = false;
    }

    private static async Task PlayFireworkAsync(FireworkConfig firework, CancellationToken token)
    {
        if (firework is { Skeleton: null, Particles: null })
            return;

        if (firework.Delay > 0)
            await Wait.Seconds(firework.Delay, token);
        firework.Skeleton?.PlayFromHiding(firework.AnimationName);
        firework.Particles?.Node.Active = true;
        firework.Particles?.Play();
    }

    private static async Task WaitForSkeletonAnimationAsync(Engine.Rigs.Playback? entry, CancellationToken token)
    {
        var isComplete = entry is null;
        void Complete() => isComplete = true;
        entry?.Completed += Complete;
        try
        {
            await Wait.Until(() => isComplete, token);
        }
        finally
        {
            entry?.Completed -= Complete;
        }
    }

    private async Task ShowPopupWithDelayAsync(CameraScroller scroller, CancellationToken token)
    {
        if (_popupDelay > 0)
            await Wait.Seconds(_popupDelay, token);
        _uiBlocker?.Hide();
        if (_popup is not null)
            await _popup.WaitForCloseAsync(token);
        SetShelfInteractable(true);
        scroller.IsBlocked = false;
    }
}
