using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Topping;

// The tracing reads the screen itself, once a frame: only the oldest finger counts, the mouse being a finger too.
public sealed partial class WhipCreamTracing
{
    private const int MaxPassesPerDrag = 100;
    private const float NearPathFactor = 10;
    private const float AutoCompleteShare = 0.9f;

    private static bool IsButtonSelected => Pointers.Selected?.Get<Button>() is not null;

    protected override void OnUpdate()
    {
        if (!_isInitialized || _isFinished)
            return;

        // While the exit popup is open no touch is read, and a stroke under way ends where it is.
        if (!InputController.s_isEnabled)
        {
            if (_isHolding && _autoCompletion is null)
            {
                WhipCreamLog.DragInterrupted();
                EndStroke();
            }
            return;
        }

        HandleInput();
        KeepLivePreview();
    }

    private void HandleInput()
    {
        if (Touches.First is not { } touch)
            return;

        switch (touch.Phase)
        {
            case TouchPhase.Began:
                OnPointerDown(touch.Position);
                break;
            case TouchPhase.Moved or TouchPhase.Stationary:
                OnPointerDrag(touch.Position);
                break;
            default:
                OnPointerUp();
                break;
        }
    }

    private void KeepLivePreview()
    {
        if (!_isHolding || Touches.First is not { IsLifted: false } || _creamPositions.Count == 0 || NextPoint is null)
            return;

        if (_isNearPath)
        {
            UpdateLivePreview(_currentFingerWorldPos);
            RotateArrowTowards();
        }
        else
            CollapseLivePreview();
    }

    /// <summary>A press starts a stroke only on the pointer or the canister.</summary>
    private void OnPointerDown(Vector2 screen)
    {
        if (IsButtonSelected || Camera.MainOrNull is not { } camera)
            return;

        var world = camera.ScreenToWorld(screen).XY;
        if (!Colliders.AllAt(world).Exists(hit => IsGrabbable(hit.Node)))
            return;

        WhipCreamLog.DragStarted();
        _isHolding = true;
        StopIdleSound();
        PlayActionSound();
        if (_pointer is { } pointer)
        {
            pointer.KillTweens();
            pointer.LocalScale = Vector2.One;
        }
        _canister?.StartDispensing();
        PlayArrowStartAnimation();
        OnPointerDrag(screen);
    }

    private bool IsGrabbable(Node node) =>
        (_pointer is { } pointer && node.IsWithin(pointer))
        || (_canister is { } canister && node.IsWithin(canister.Node));

    private void OnPointerDrag(Vector2 screen)
    {
        if (!_isHolding || NextPoint is not { } next || Camera.MainOrNull is not { } camera)
            return;

        var world = camera.ScreenToWorld(screen).XY;
        var closest = GetClosestPoint(world);
        _currentFingerWorldPos = closest.Position;
        _destinationIndex = Math.Max(_destinationIndex, closest.Index);
        if (Vector2.Distance(world, next.Position.XY) > NearPathFactor * _dragOffset)
        {
            _isNearPath = false;
            return;
        }

        _isNearPath = true;
        MoveAlongPath(closest.Position);
        if (_pointer is { } pointer)
            _canister?.SetTargetPosition(pointer.Position);
    }

    private void OnPointerUp()
    {
        if (!_isHolding)
            return;

        EndStroke();
        if (PassedCount >= AutoCompleteShare * _pathPoints.Count)
            AutoCompleteRemaining();
    }

    /// <summary>The finger is off: the pointer waits, pulsing, where the stroke stopped.</summary>
    private void EndStroke()
    {
        _isHolding = false;
        StopActionSound();
        PlayIdleSound();
        _canister?.StopDispensing();
        PlayArrowFinishAnimation();
        _pointer?.KillTweens();
        PulsePointer();
    }

    /// <summary>The path point nearest to a place, the earlier of equals.</summary>
    private WhipCreamPoint GetClosestPoint(Vector2 world)
    {
        var (best, nearest) = (_pathPoints[0], float.PositiveInfinity);
        foreach (var point in _pathPoints)
        {
            var distance = Vector2.Distance(world, point.Position.XY);
            if (distance < nearest)
                (best, nearest) = (point, distance);
        }
        return best;
    }

    /// <summary>Passes the next points while they lie within reach of the target and ahead of the stroke.</summary>
    private void MoveAlongPath(Vector3 target)
    {
        for (var pass = 0; pass < MaxPassesPerDrag; pass++)
        {
            var k = PassedCount;
            if (k >= _pathPoints.Count || k > _destinationIndex)
                return;

            var distance = Vector2.Distance(target.XY, _pathPoints[k].Position.XY);
            // Nearer to the stroke already drawn than to the next point: the finger has gone back.
            if (k >= 2 && distance > Vector2.Distance(target.XY, _pathPoints[k - 2].Position.XY))
                return;
            if (distance >= _dragOffset)
                return;

            PassPoint(_pathPoints[k]);
            if (PassedCount >= _pathPoints.Count - 1)
            {
                Finish();
                return;
            }
        }
    }

    private void PassPoint(WhipCreamPoint point)
    {
        point.SetPassed();
        _passedPoints.Add(point);
        _pointer?.Position = point.Position.XY.WithZ(_pointer.Position.Z);
        AddCreamPoint(point.Position);
        RotateArrow();
        Guide?.UpdateProgress(PassedCount);
    }
}
