/*
 * Show and Hide both go through Slide, which tweens one world coordinate over Duration and then
 * runs the callback, if any.
 */
namespace Tamsel.Toolkit.Motion;

/// <summary>Slides its node between two places in the world: along x if they differ in x, otherwise along y.</summary>
public sealed class TweenMover : Component
{
    [Authored]
    private Vector3 _appearPosition;

    [Authored]
    private Vector3 _hidePosition;

    [Authored]
    private Ease _appearEase = Ease.OutSine;

    [Authored]
    private Ease _hideEase = Ease.InSine;

    [Authored]
    public float Duration { get; private set; } = 0.5f;

    /// <summary>
    /// Takes effect at the next Show, and only if both places share the same x.
    /// </summary>
    public void SetAppearPositionY(float y) => _appearPosition.Y = y;

    public void Show() => Show(null);

    public void Hide() => Hide(null);

    public void Show(Action? callback) => Slide(_appearPosition, _appearEase, callback);

    public void Hide(Action? callback) => Slide(_hidePosition, _hideEase, callback);

    private void Slide(Vector3 to, Ease ease, Action? callback)
    {
        // The stored places pick the axis, not the node's own: with x 0 and 3, Hide moves x to 3
        // and leaves y alone.
        var slide = _appearPosition.X != _hidePosition.X ? Node.MoveX(to.X, Duration) : Node.MoveY(to.Y, Duration);
        slide.Eased(ease).OnComplete(() => callback?.Invoke());
    }
}
