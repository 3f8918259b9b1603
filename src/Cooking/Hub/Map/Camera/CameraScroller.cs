using Tamsel.Toolkit.BackKey;
using Tamsel.Toolkit.ParentalGateMathUtils;
using Tamsel.Toolkit.Themes;

namespace Tamsel.Cooking.Hub;

/// <summary>Slides the camera along the street: by the finger that landed last, by its glide, or to a given place.</summary>
public sealed class CameraScroller
{
    public const float InertiaThreshold = 0.01f;

    /// <summary>Seconds at rest after which an impression report is due.</summary>
    public const float CooldownDuration = 0.2f;

    private const float ShortestFrame = 0.001f;
    private const float LongestStroke = 0.5f;
    private const float TopSpeed = 50;
    private const float MoveSeconds = 0.5f;
    private const float ReportDelay = 1;
    private const float NewContentDelay = 0.2f;

    private readonly Camera _camera;
    private readonly MainSceneView _mainSceneView;
    private readonly MainSceneData _mainSceneData;
    private readonly NewRestaurantManager _newRestaurantManager;
    private readonly CameraBoundary _cameraBoundary;

    private float _xVelocity;
    private int _lastTouchId = -1;
    private bool _isFirstDragFrame = true;
    private float _inertiaCooldownTimer;

    // True at first, so that nothing is reported before the camera has glided once.
    private bool _hasScheduledAnalytics = true;
    private CancellationTokenSource? _analyticsCTS;
    private bool _isScrollStopped;

    public CameraScroller(MainSceneView map, MainSceneData data, NewRestaurantManager newRestaurantManager)
    {
        (_camera, _mainSceneView, _mainSceneData) = (map.MainCamera, map, data);
        _newRestaurantManager = newRestaurantManager;
        _cameraBoundary = new CameraBoundary(map.MainCamera, map.Background);
    }

    /// <summary>Raised once the map has glided and then been left alone for a while.</summary>
    public event Action? OnScrollFinished;

    public bool IsScrolling { get; set; }

    /// <summary>Set by an overlay for as long as the map must hold still.</summary>
    public bool IsBlocked { get; set; }

    // The quit popup holds the map as well, as the others do.
    private static bool IsPopupShown =>
        ParentalGateMath.Existing is { IsPopupShown: true }
        || ThematicPopUp.Instance is { IsPopupShowed: true }
        || QuitGamePopup.Instance is { IsPopupShowed: true };

    private float X
    {
        get => _camera.Node.XY.X;
        set => _camera.Node.XY = _camera.Node.XY with { X = value };
    }

    public void StartScroll() => _isScrollStopped = false;

    /// <summary>Holds until <see cref="StartScroll"/> or the end of the next smooth move.</summary>
    public void StopScroll() => (_isScrollStopped, IsScrolling) = (true, false);

    /// <summary>Clears those who wait for the map to rest.</summary>
    public void ClearScrollFinished() => OnScrollFinished = null;

    /// <summary>One frame of dragging and gliding.</summary>
    public void Scroll()
    {
        if (_isScrollStopped || IsPopupShown || IsBlocked)
            return;

        FollowTouches();
        Glide();
    }

    /// <summary>The nearest x at which the camera sees nothing beyond the background.</summary>
    public float ClampXValue(float x)
    {
        var (min, max) = (_cameraBoundary.GetMinX(), _cameraBoundary.GetMaxX());
        return x < min ? min : MathF.Min(x, max);
    }

    /// <summary>Glides to the x in a straight line, and then lets a stopped map be dragged again.</summary>
    public async Task MoveCameraSmoothly(float targetX, Action? onComplete = null)
    {
        var start = _camera.Node.XY;
        var end = start with { X = ClampXValue(targetX) };
        for (var elapsed = 0f; elapsed < MoveSeconds; )
        {
            elapsed += Time.Delta;
            _camera.Node.XY = Vector2.Lerp(start, end, Math.Clamp(elapsed / MoveSeconds, 0, 1));
            await Wait.Frame(_camera.DestroyToken);
        }

        onComplete?.Invoke();
        _isScrollStopped = false;
        _camera.Node.XY = end;
    }

    /// <summary>
    /// To the nearest restaurant out of sight on that side: a gift first, else one with something new. Does nothing
    /// while the blocker is up, and shows it for the move.
    /// </summary>
    public void MoveCameraToNewContent(
        bool checkLeftSide,
        Func<PackItemView, bool> hasNewContent,
        Func<PackItemView, bool> isVisible,
        UIBlocker blocker,
        Action? onComplete
    ) => MoveToNewContentAsync(checkLeftSide, hasNewContent, isVisible, blocker, onComplete).Forget();

    private async Task MoveToNewContentAsync(
        bool checkLeftSide,
        Func<PackItemView, bool> hasNewContent,
        Func<PackItemView, bool> isVisible,
        UIBlocker blocker,
        Action? onComplete
    )
    {
        await Wait.Seconds(NewContentDelay);
        if (blocker.IsActive)
            return;

        StopScroll();
        blocker.Show();
        var x = X;
        bool IsCandidate(PackItemView view, bool isWrapped) =>
            hasNewContent(view)
            && (checkLeftSide ? view.X < x : view.X >= x)
            && (_newRestaurantManager.GetRestaurantStatus(view.PackType) == RestaurantStatus.NotOpened) == isWrapped
            && !isVisible(view);
        var target = Nearest(view => IsCandidate(view, isWrapped: true)) ?? Nearest(view => IsCandidate(view, false));
        await MoveCameraSmoothly(
            target?.X ?? x,
            () =>
            {
                blocker.Hide();
                onComplete?.Invoke();
            }
        );

        PackItemView? Nearest(Func<PackItemView, bool> isCandidate) =>
            _mainSceneView.PackItems.Where(isCandidate).MinBy(view => MathF.Abs(view.X - x));
    }

    private void FollowTouches()
    {
        foreach (var touch in Touches.All)
        {
            if (touch.Phase == TouchPhase.Began)
                (_lastTouchId, _xVelocity, _isFirstDragFrame) = (touch.Id, 0, true);
            else if (touch.Id != _lastTouchId || touch.Phase != TouchPhase.Moved)
                continue;
            else if (_isFirstDragFrame)
            {
                _isFirstDragFrame = false;
                return;
            }
            else
                Move(touch.Delta.X / Screen.Width);
        }
    }

    private void Move(float screens)
    {
        if (Time.Delta < ShortestFrame)
            return;

        IsScrolling = true;
        var distance = _mainSceneData.DragSpeed * screens;
        X = ClampXValue(X - distance);
        if (MathF.Abs(screens) <= LongestStroke)
            _xVelocity = Math.Clamp(distance / Time.Delta, -TopSpeed, TopSpeed);
    }

    private void Glide()
    {
        if (MathF.Abs(_xVelocity) > InertiaThreshold)
        {
            IsScrolling = true;
            _xVelocity *= _mainSceneData.DragSettings.ScrollInertiaDumping;
            X = ClampXValue(X - _xVelocity * Time.Delta);
            (_inertiaCooldownTimer, _hasScheduledAnalytics) = (0, false);
            _analyticsCTS?.Cancel();
            return;
        }

        IsScrolling = false;
        _inertiaCooldownTimer += Time.Delta;
        if (_inertiaCooldownTimer < CooldownDuration || _hasScheduledAnalytics)
            return;

        (_inertiaCooldownTimer, _hasScheduledAnalytics) = (0, true);
        _analyticsCTS?.Dispose();
        _analyticsCTS = CancellationTokenSource.CreateLinkedTokenSource(_camera.DestroyToken);
        ReportRestAsync(_analyticsCTS.Token).Forget();
    }

    private async Task ReportRestAsync(CancellationToken token)
    {
        if (!await Wait.Seconds(ReportDelay, token).WasCancelled())
            OnScrollFinished?.Invoke();
    }
}
