using Tamsel.Toolkit.AdultCheck;
using Tamsel.Toolkit.BackKey;
using Tamsel.Toolkit.Themes;

namespace Tamsel.Cooking.Hub;

/// <summary>Slides the camera along the street: by the finger that landed last, by its glide, or to a given place.</summary>
public sealed class CameraScroller(MainSceneView map, CameraDragSettings settings, CancellationToken token)
{
    private const float InertiaThreshold = 0.01f;
    private const float ShortestFrame = 0.001f;
    private const float LongestStroke = 0.5f;
    private const float TopSpeed = 50;
    private const float MoveSeconds = 0.5f;
    private const float RestSeconds = 1.2f;

    private float _velocity;
    private int _lastTouchId = -1;
    private bool _isFirstDragFrame = true;
    private bool _isScrollStopped;
    private float? _rested;

    /// <summary>Raised once the map has been scrolled and then left alone for a while.</summary>
    public event Action? OnScrollFinished;

    public bool IsScrolling { get; private set; }

    /// <summary>Set by an overlay for as long as the map must hold still.</summary>
    public bool IsBlocked { get; set; }

    private static bool IsPopupShown =>
        ParentalGateMath.Existing is { IsPopupShown: true }
        || ThematicPopUp.Instance is { IsPopupShowed: true }
        || QuitGamePopup.Instance is { IsPopupShowed: true };

    private bool IsGliding => MathF.Abs(_velocity) > InertiaThreshold;

    private float X
    {
        get => map.CameraX;
        set => map.MainCamera.Node.XY = map.MainCamera.Node.XY with { X = value };
    }

    public void StartScroll() => _isScrollStopped = false;

    /// <summary>Holds until <see cref="StartScroll"/> or the end of the next smooth move.</summary>
    public void StopScroll() => (_isScrollStopped, IsScrolling, _velocity) = (true, false, 0);

    /// <summary>One frame of dragging and gliding.</summary>
    public void Scroll()
    {
        if (_isScrollStopped || IsBlocked || ((IsGliding || !Touches.All.IsEmpty) && IsPopupShown))
            return;

        FollowTouches();
        IsScrolling = IsGliding;
        if (IsGliding)
            Glide();
        else
            Rest();
    }

    /// <summary>The nearest x at which the camera sees nothing beyond the background.</summary>
    public float ClampXValue(float x)
    {
        var (street, reach) = (map.Background.Bounds, map.MainCamera.View.Extents.X);
        var (min, max) = (street.Min.X + reach, street.Max.X - reach);
        return x < min ? min : MathF.Min(x, max);
    }

    /// <summary>Glides to the x, and then lets a stopped map be dragged again.</summary>
    public async Task MoveCameraSmoothly(float targetX)
    {
        await map.MainCamera.Node.MoveX(ClampXValue(targetX), MoveSeconds).Eased(Ease.Linear).Until(token);
        StartScroll();
    }

    private void FollowTouches()
    {
        foreach (var touch in Touches.All)
        {
            if (touch.Phase == TouchPhase.Began)
                (_lastTouchId, _velocity, _isFirstDragFrame) = (touch.Id, 0, true);
            else if (touch.Id != _lastTouchId || touch.Phase != TouchPhase.Moved)
                continue;
            else if (_isFirstDragFrame)
                _isFirstDragFrame = false;
            else
                Drag(touch.Delta.X / Screen.Width);
        }
    }

    private void Drag(float screens)
    {
        if (Time.Delta < ShortestFrame)
            return;

        var distance = settings.DragSpeed * screens;
        X = ClampXValue(X - distance);
        if (MathF.Abs(screens) <= LongestStroke)
            _velocity = Math.Clamp(distance / Time.Delta, -TopSpeed, TopSpeed);
    }

    private void Glide()
    {
        _velocity *= settings.ScrollInertiaDumping;
        X = ClampXValue(X - _velocity * Time.Delta);
        _rested = 0;
    }

    private void Rest()
    {
        _rested += Time.Delta;
        if (_rested >= RestSeconds)
        {
            _rested = null;
            OnScrollFinished?.Invoke();
        }
    }
}
