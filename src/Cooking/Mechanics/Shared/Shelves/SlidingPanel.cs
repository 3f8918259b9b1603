/*
 * Moves a panel between an on-screen and an off-screen local position, by tween or at once. Every
 * move first kills the running slide through Cleanup, so one tween at a time drives the node.
 * Initialize or HideInstant should come before the first SlideIn, since they put the node at its
 * hidden place and, in automatic mode, are what computes it.
 */
namespace Tamsel.Cooking.Mechanics.Shared;

/// <summary>Slides its node in from an edge of the screen and out again. Its positions are local.</summary>
public sealed class SlidingPanel : Component
{
    private const float SlideOutShare = 0.8f;
    private const float HalfSizeWithoutSprite = 2;

    [Authored]
    private SlideDirection _slideDirection;

    [Authored]
    private Vector3 _offScreenPosition;

    /// <summary>Works the hidden position out from the sprite, as if the parent stood in the middle of the screen.</summary>
    [Authored]
    private bool _useAutoOffScreen;

    [Authored]
    private float _offScreenPadding = 1;

    [Authored]
    private float _slideInDuration = 0.5f;

    [Authored]
    private Ease _slideInEase = Ease.OutBack;

    [Authored]
    private float _slideOutDuration = 0.4f;

    [Authored]
    private Ease _slideOutEase = Ease.InQuad;

    private Tween? _slideTween;

    [Authored]
    public Vector3 OnScreenPosition { get; private set; }

    /// <summary>Changes only when a slide has arrived.</summary>
    public bool IsVisible { get; private set; }

    public void SetSlideInDuration(float seconds) => _slideInDuration = seconds;

    public void SetSlideOutDuration(float seconds) => _slideOutDuration = seconds;

    /// <summary>
    /// Sliding out takes 0.8 of the time of sliding in: 1 second in gives 0.8 out.
    /// </summary>
    public void SetDuration(float seconds) =>
        (_slideInDuration, _slideOutDuration) = (seconds, seconds * SlideOutShare);

    public void SetSlideDirection(SlideDirection direction) => _slideDirection = direction;

    public void SetOnScreenPosition(Vector3 position) => OnScreenPosition = position;

    /// <summary>
    /// Turns the automatic mode off too, or the next HideInstant would overwrite the given
    /// position.
    /// </summary>
    public void SetOffScreenPosition(Vector3 position) => (_offScreenPosition, _useAutoOffScreen) = (position, false);

    public void Initialize() => HideInstant();

    public void SlideIn(Action? onComplete = null) =>
        Slide(OnScreenPosition, _slideInDuration, _slideInEase, shows: true, onComplete);

    /// <summary>
    /// Uses the hidden position as last set or computed; a later change of direction or on-screen
    /// position reaches it in automatic mode only through HideInstant.
    /// </summary>
    public void SlideOut(Action? onComplete = null) =>
        Slide(_offScreenPosition, _slideOutDuration, _slideOutEase, shows: false, onComplete);

    public void HideInstant()
    {
        Cleanup();
        if (_useAutoOffScreen)
            _offScreenPosition = BeyondTheEdge();
        (Node.LocalPosition, IsVisible) = (_offScreenPosition, false);
    }

    public void ShowInstant()
    {
        Cleanup();
        (Node.LocalPosition, IsVisible) = (OnScreenPosition, true);
    }

    /// <summary>Stops a slide where it is.</summary>
    public void Cleanup() => _slideTween?.Kill();

    protected override void OnDestroy() => Cleanup();

    private void Slide(Vector3 goal, float seconds, Ease ease, bool shows, Action? onComplete)
    {
        Cleanup();
        // Only the axis of the slide direction moves, so the node must already have the right
        // value on the other one.
        _slideTween = _slideDirection is SlideDirection.Left or SlideDirection.Right
            ? Node.MoveLocalX(goal.X, seconds)
            : Node.MoveLocalY(goal.Y, seconds);
        _slideTween
            .Eased(ease)
            .OnComplete(() =>
            {
                // Set before the callback, so that the callback reads the new state.
                IsVisible = shows;
                onComplete?.Invoke();
            });
    }

    private Vector3 BeyondTheEdge()
    {
        // Without a sprite the division yields null, and the fallback of 2 a side applies.
        var halfSize = Node.Get<SpriteRenderer>()?.Bounds.Size / 2 ?? new Vector2(HalfSizeWithoutSprite);
        // Half the panel, half the view and the padding: a panel 6 wide in a view 10 wide with
        // padding 1 gives 3 + 5 + 1 = 9, so X is 9 on the right and -9 on the left.
        var reach = halfSize + Camera.Main.View.Size / 2 + new Vector2(_offScreenPadding);
        return _slideDirection switch
        {
            SlideDirection.Right => OnScreenPosition with { X = reach.X },
            SlideDirection.Left => OnScreenPosition with { X = -reach.X },
            SlideDirection.Top => OnScreenPosition with { Y = reach.Y },
            _ => OnScreenPosition with { Y = -reach.Y },
        };
    }
}
