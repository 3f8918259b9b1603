using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Unwrapping;

/// <summary>
/// Follows a finger along a pack's cut line. A stroke counts when it begins near the line and close to its start; it is
/// complete once its farthest point along the line is far enough, in one stroke: a lifted finger starts again. Both
/// pack steps use it, each with its own tuning, which is read at every touch.
/// </summary>
public sealed class OpenPackSwipeDetector(InputController inputController, IPackSwipeTuning data, Camera camera)
    : IDisposable
{
    /// <summary>A line this short or shorter has no direction, and no stroke along it can ever complete.</summary>
    public const float LeastLineLength = 0.00001f;

    private readonly InputController _inputController = inputController;
    private readonly IPackSwipeTuning _data = data;
    private readonly Camera _camera = camera;

    private Vector2 _lineStart;
    private Vector2 _lineEnd;
    private Vector2 _lineDir;
    private float _lineLength;
    private bool _isActive;
    private bool _isSwiping;
    private bool _hasStartedSwipe;
    private float _maxProjection;

    /// <summary>Once for each stroke, when it first moves forward along the line.</summary>
    public event Action? OnSwipeStarted;

    /// <summary>Once, when a stroke has gone far enough; the detector has already stopped listening.</summary>
    public event Action? OnSwipeComplete;

    public bool IsActive => _isActive;

    /// <summary>How far along the line the present stroke has come, from 0 to 1.</summary>
    public float Progress => _lineLength > LeastLineLength ? _maxProjection / _lineLength : 0;

    /// <summary>Takes the line as it lies now, and listens from the next touch on. Call it once.</summary>
    public void Activate(Vector2 lineStart, Vector2 lineEnd)
    {
        (_lineStart, _lineEnd) = (lineStart, lineEnd);
        _lineLength = Vector2.Distance(lineStart, lineEnd);
        _lineDir = _lineLength > LeastLineLength ? (lineEnd - lineStart) / _lineLength : Vector2.Zero;
        (_hasStartedSwipe, _maxProjection) = (false, 0);
        (_isActive, _isSwiping) = (true, false);
        _inputController.OnHold += HandleHold;
        _inputController.OnMove += HandleMove;
        _inputController.OnRelease += HandleRelease;
    }

    /// <summary>Stops listening; safe to repeat.</summary>
    public void Deactivate()
    {
        (_isActive, _isSwiping) = (false, false);
        if (!_inputController.IsAlive())
            return;

        _inputController.OnHold -= HandleHold;
        _inputController.OnMove -= HandleMove;
        _inputController.OnRelease -= HandleRelease;
    }

    public void Dispose() => Deactivate();

    /// <summary>How far along the line the point nearest to p lies, from 0 to the line's length.</summary>
    public float GetProjection(Vector2 p) => Math.Clamp(Vector2.Dot(p - _lineStart, _lineDir), 0, _lineLength);

    /// <summary>Within the radius of the line's segment, its ends included: a capsule.</summary>
    public bool IsNearLine(Vector2 p) =>
        Vector2.Distance(p, _lineStart + _lineDir * GetProjection(p)) <= _data.SwipeLineRadius;

    private Vector2 ScreenToWorld(Vector2 screenPosition) => _camera.ScreenToWorld(screenPosition).XY;

    private void HandleHold(Vector2 screenPosition)
    {
        var p = ScreenToWorld(screenPosition);
        if (!_isActive || !IsNearLine(p))
            return;

        var t = GetProjection(p);
        if (t <= _lineLength * _data.SwipeStartZonePercent)
            (_isSwiping, _maxProjection) = (true, t);
    }

    private void HandleMove(Vector2 screenPosition)
    {
        var p = ScreenToWorld(screenPosition);
        if (!_isActive || !_isSwiping || !IsNearLine(p))
            return;

        var t = GetProjection(p);
        if (t > _maxProjection)
        {
            if (!_hasStartedSwipe)
            {
                _hasStartedSwipe = true;
                OnSwipeStarted?.Invoke();
            }
            _maxProjection = t;
        }
        if (_maxProjection / _lineLength >= _data.SwipeProgressThreshold)
        {
            Deactivate();
            OnSwipeComplete?.Invoke();
        }
    }

    private void HandleRelease(Vector2 screenPosition)
    {
        if (_isActive)
            (_isSwiping, _hasStartedSwipe, _maxProjection) = (false, false, 0);
    }
}
