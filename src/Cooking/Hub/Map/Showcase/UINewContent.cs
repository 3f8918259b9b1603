/*
 * Show activates the overlay, blocks the camera scroller and starts OpenAsync, which darkens the
 * map, sends the camera towards a restaurant out of sight and plays the flight. The animation
 * calls back twice: when the flying starts, to clear the darkness, and at its end, to hide the
 * overlay and free the scroller. Whoever waits for the show to end can watch the node turn
 * inactive.
 */
namespace Tamsel.Cooking.Hub;

/// <summary>The showcase's overlay. It darkens the map and holds it still, and is inactive while no show runs.</summary>
public sealed class UINewContent : Component
{
    [Authored]
    private NewContentAnimation _newContentAnimation = null!;

    [Authored]
    private Image _blackout = null!;

    [Authored]
    private float _backgroundFadeDuration = 0.5f;

    [Authored]
    private float _backgroundTargetAlpha = 0.4f;

    private CameraScroller? _cameraScroller;

    public void Initialize(CameraScroller scroller) => _cameraScroller = scroller;

    public void Show()
    {
        Node.Active = true;
        OpenAsync().Forget();
        _cameraScroller?.IsBlocked = true;
    }

    public void Hide()
    {
        _cameraScroller?.IsBlocked = false;
        Node.Active = false;
    }

    private async Task OpenAsync()
    {
        _blackout.Alpha = 0;
        _newContentAnimation.ResetItemsScale();
        await _blackout.Fade(_backgroundTargetAlpha, _backgroundFadeDuration).Eased(Ease.OutQuad).Until(DestroyToken);
        // The move is not awaited, so the animation starts while the camera may still be on its
        // way.
        if (_cameraScroller is not null && GetClosestOutOfViewTargetX() is { } x)
            _cameraScroller.MoveCameraSmoothly(x).Forget();
        _newContentAnimation.PlayAnimation(OnFlyingStarted, OnAnimationComplete);
    }

    private void OnFlyingStarted() => _ = _blackout.Fade(0, _backgroundFadeDuration).Eased(Ease.OutQuad);

    private void OnAnimationComplete() => Hide();

    /// <summary>The restaurant nearest the camera of those that a dish flies to out of sight.</summary>
    private float? GetClosestOutOfViewTargetX()
    {
        if (Camera.Main is not { } camera)
            return null;

        var view = camera.View;
        // The cast to a nullable lets MinBy give null, rather than throw, when no target is out of
        // view. With a view from 0 to 1000 and targets at 400, 1200 and -900, the first is dropped
        // and 1200 wins, being 700 from the centre against 1400.
        return _newContentAnimation
            .GetItems()
            .Select(item => (float?)item.Target.XY.X)
            .Where(x => x < view.Min.X || x > view.Max.X)
            .MinBy(x => MathF.Abs(x!.Value - view.Center.X));
    }
}
