using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>
/// The blade: reads the first finger (the mouse is one) itself in every frame, cuts what a press lands on and what a
/// swipe passes over, each piece once a swipe, and draws a fading trail behind the finger. While the app's touches
/// are switched off, as under the question whether to leave the dish, it reads nothing and a swipe in progress ends.
/// </summary>
public sealed class KestrowInputHandler
{
    /// <summary>Trail points lie this near the camera, in front of the pieces.</summary>
    public const float TrailDepth = -5;

    /// <summary>Each stroke of a swipe is tested at its two ends and this many points less one between.</summary>
    public const int SegmentSamples = 3;

    private const float TrailStartWidth = 0.3f;
    private const float TrailEndWidth = 0.05f;

    private readonly Camera _camera;
    private readonly KestrowItemSpawner _spawner;
    private readonly KestrowMechanicData _data;
    private readonly LineRenderer? _trailRenderer;
    private readonly List<Vector3> _trailPoints = [];
    private readonly HashSet<KestrowItem> _slicedThisSwipe = [];
    private bool _isDragging;
    private Vector3 _lastPoint;
    private bool _isEnabled;
    private bool _addedPointThisFrame;

    public KestrowInputHandler(
        Camera? camera,
        KestrowItemSpawner spawner,
        KestrowMechanicData data,
        LineRenderer? trailRenderer
    )
    {
        (_camera, _spawner, _data, _trailRenderer) = (camera ?? Camera.Main, spawner, data, trailRenderer);
        SetUpTrail();
    }

    /// <summary>A press landed on a piece: where, and which.</summary>
    public event Action<Vector3, KestrowItem>? OnTapSlice;

    /// <summary>A stroke of a swipe passed over a piece: where, and which.</summary>
    public event Action<Vector3, KestrowItem>? OnSwipeSlice;

    /// <summary>A press began, whatever it landed on.</summary>
    public event Action? OnPlayerTouched;

    public bool IsEnabled => _isEnabled;
    public bool IsDragging => _isDragging;
    public IReadOnlyList<Vector3> TrailPoints => _trailPoints;

    public void Enable() => _isEnabled = true;

    public void Disable()
    {
        _isEnabled = false;
        ClearTrail();
    }

    public void Cleanup() => Disable();

    public void ClearTrail()
    {
        _trailPoints.Clear();
        _slicedThisSwipe.Clear();
        _isDragging = false;
        _trailRenderer?.Points.Clear();
    }

    public void Update()
    {
        if (!_isEnabled)
            return;

        _addedPointThisFrame = false;
        if (InputController.s_isEnabled)
            HandlePointer();
        else if (_isDragging)
            Release();
        if (!_addedPointThisFrame)
            FadeTrail();
    }

    private void HandlePointer()
    {
        if (Touches.First is not { } touch)
            return;

        var point = _camera.ScreenToWorld(touch.Position) with { Z = 0 };
        if (touch.Phase == TouchPhase.Began)
            Press(point);
        if (touch.Phase is TouchPhase.Moved or TouchPhase.Stationary)
            Hold(point);
        if (touch.IsLifted)
            Release();
    }

    private void Press(Vector3 point)
    {
        OnPlayerTouched?.Invoke();
        // The home button and its kin take their own presses: no swipe starts there.
        if (Pointers.Selected?.Get<Button>() is not null)
            return;

        _isDragging = true;
        _slicedThisSwipe.Clear();
        _trailPoints.Clear();
        if (_spawner.GetItemAtPosition(point) is { } item)
        {
            _slicedThisSwipe.Add(item);
            OnTapSlice?.Invoke(point, item);
        }
        AddTrailPoint(point);
        _lastPoint = point;
    }

    /// <summary>Moves too small to count add up, until the finger is far enough from where the last stroke ended.</summary>
    private void Hold(Vector3 point)
    {
        if (!_isDragging || Vector3.Distance(_lastPoint, point) < _data.TrailMinPointDistance)
            return;

        TestSegment(_lastPoint, point);
        AddTrailPoint(point);
        _lastPoint = point;
    }

    private void TestSegment(Vector3 from, Vector3 to)
    {
        for (var i = 0; i <= SegmentSamples; i++)
        {
            var sample = from + (to - from) * i / SegmentSamples;
            if (_spawner.GetItemAtPosition(sample) is { IsSliced: false } item && _slicedThisSwipe.Add(item))
                OnSwipeSlice?.Invoke(sample, item);
        }
    }

    private void Release()
    {
        _isDragging = false;
        _slicedThisSwipe.Clear();
    }

    private void AddTrailPoint(Vector3 point)
    {
        _trailPoints.Add(point with { Z = TrailDepth });
        _addedPointThisFrame = true;
        if (_trailPoints.Count > _data.TrailMaxPoints)
            _trailPoints.RemoveRange(0, _trailPoints.Count - _data.TrailMaxPoints);
        Redraw();
    }

    /// <summary>A finger that adds nothing loses its trail from the tail, one point a frame at least.</summary>
    private void FadeTrail()
    {
        if (_trailPoints.Count == 0)
            return;

        var count = Math.Min((int)MathF.Ceiling(Time.Delta * _data.TrailFadeSpeed), _trailPoints.Count);
        _trailPoints.RemoveRange(0, count);
        Redraw();
    }

    private void Redraw()
    {
        if (_trailRenderer is not { } line)
            return;

        line.Points.Clear();
        foreach (var point in _trailPoints)
            line.Points.Add(point.XY);
    }

    /// <summary>Wide and opaque at the tail, thin and clear at the finger.</summary>
    private void SetUpTrail()
    {
        if (_trailRenderer is not { } line)
            return;

        line.Points.Clear();
        (line.Width, line.EndWidth, line.InWorld, line.RoundEnds) = (TrailStartWidth, TrailEndWidth, true, true);
        line.Gradient = new Gradient { Colors = [Color.White, Color.White with { A = 0 }], Stops = [0, 1] };
    }
}
