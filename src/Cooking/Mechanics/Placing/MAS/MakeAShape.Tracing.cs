using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Services;
using Tamsel.Engine.Audio;
using Tamsel.Toolkit.Screens;

namespace Tamsel.Cooking.Mechanics.Placing;

// The path, and how the dot is led along it: only forwards, never far from the finger, and never past a checkpoint that
// the finger has not come near.
public sealed partial class MakeAShape
{
    public const float COUNT_INTERMEDIATE_POINTS_PER_METER = 10.0f;
    public const int MAX_INTERMEDIATE_POINTS_PER_SEGMENT = 50;

    private const int CheckpointShares = 15;
    private const float SamePoint = 9.9999994e-11f;
    private const float OpeningShare = 0.2f;
    private const float StrayLeashes = 4;
    private const int HintPoints = 140;
    private const int DragCallsBeforeWarning = 5;
    private const float ShortestDirection = 1e-5f;
    private const float ArrowTurn = 90;
    private const float TracingSoundSeconds = 0.2f;

    private readonly List<MASPoint> _pathPoints = [];
    private readonly List<MASPoint> _passedPathPoints = [];
    private readonly List<MASPoint> _checkPoints = [];

    [Authored]
    private Node _dragDot = null!;

    /// <summary>How near a finger must come to the dot, and on a tablet to a checkpoint.</summary>
    [Authored]
    private float _offsetTap = 1.3f;

    /// <summary>How far a finger may stray, and how near it must come to a checkpoint on a phone.</summary>
    [Authored]
    private float _offsetDrag = 1.5f;

    /// <summary>Path points passed in a frame before a movement waits for the next.</summary>
    [Authored]
    private int _pointsPerFrame = 1;

    [Authored]
    private bool _enableVerboseLogging;

    private Node? _movingDot;
    private int _destinationIndex;
    private bool _isFinishing;
    private bool _canPlayTracingSound = true;
    private CancellationTokenSource? _movementCts;
    private bool _isMoveToRunning;
    private int _moveToTaskCount;
    private int _frameAtLastDrag = -1;
    private int _dragCallsThisFrame;

    /// <summary>The whole path, once a shape is chosen.</summary>
    public IReadOnlyList<MASPoint> PathPoints => _pathPoints;

    public int PassedCount => _passedPathPoints.Count;

    private int Frame => App.Clock.Frame;

    /// <summary>The path from the chosen shape's samples, without repeats, with a checkpoint every fifteenth of it.</summary>
    private void ParseShape()
    {
        var samples = _currentShape!.GetSplineDots();
        var a = samples.Count / CheckpointShares;
        foreach (var (i, sample) in samples.Index())
        {
            if (i > 0 && Vector3.DistanceSquared(sample, samples[i - 1]) < SamePoint)
                continue;

            var point = new MASPoint(sample, _pathPoints.Count);
            _pathPoints.Add(point);
            if (a > 0 && _pathPoints.Count % a == 0)
            {
                point.SetCheckpoint();
                _checkPoints.Add(point);
            }
        }

        _passedPathPoints.Add(_pathPoints[0]);
        if (_checkPoints is [var first, ..])
        {
            first.PassCheckpoint();
            _checkPoints.RemoveAt(0);
        }
        _movingDot = _dragDot;
        RotateArrow();
        _movingDot = null;
        StartLine(_pathPoints[0].Position);
    }

    private MASPoint GetClosestPoint(Vector2 world) =>
        _pathPoints.MinBy(point => Vector2.Distance(point.Position.XY, world))!;

    /// <summary>The arrow points along the last step of the dot, or at first along the path.</summary>
    private void RotateArrow()
    {
        var (to, from) =
            _passedPathPoints.Count > 2
                ? (_passedPathPoints[^1].Position, _passedPathPoints[^2].Position)
                : (_pathPoints[Math.Min(1, _pathPoints.Count - 1)].Position, _pathPoints[0].Position);
        var direction = (to - from).XY;
        _movingDot!.Children[0].Rotation = direction.Length() <= ShortestDirection ? ArrowTurn : direction.Angle;
    }

    private void OnHold(Vector2 screen)
    {
        _movingDot = _dragDot;
        OnDrag(screen);
        Sounds.TapSound.Play(_dragDot);
        _particles.Play();
    }

    private void OnDrag(Vector2 screen)
    {
        if (_movingDot is null || _passedPathPoints.Count >= _pathPoints.Count)
            return;

        var world = Camera.Main.ScreenToWorld(screen).XY;
        var closest = GetClosestPoint(world);
        var (passed, count) = (_passedPathPoints.Count, _pathPoints.Count);
        if (count * OpeningShare > passed)
            _destinationIndex = 0;
        _destinationIndex = Math.Max(_destinationIndex, closest.Index);
        if (closest.Index < passed && _checkPoints.Count <= 1)
            _destinationIndex = count - 1;

        var toNext = Vector2.Distance(world, _pathPoints[passed].Position.XY);
        if (passed >= 2 && toNext > Vector2.Distance(world, _pathPoints[passed - 2].Position.XY))
            return;
        if (passed >= 2 && _canPlayTracingSound)
        {
            _canPlayTracingSound = false;
            PlayTracingSoundAsync().Forget();
        }

        var reach = ScreenUtils.IsThisPhone() ? _offsetDrag : _offsetTap;
        foreach (var (k, checkpoint) in _checkPoints.Index())
        {
            if (Vector2.Distance(checkpoint.Position.XY, world) < reach && (k == 0 || _checkPoints[k - 1].IsPassed))
                checkpoint.PassCheckpoint();
        }

        CancelMovementTask();
        _movementCts = new CancellationTokenSource();
        CountDragCall();
        MoveToAsync(toNext, world, closest, _movementCts.Token).Forget();
    }

    private void OnRelease(Vector2 screen)
    {
        if (_enableVerboseLogging)
            MakeAShapeLog.Released(Frame, _passedPathPoints.Count, _pathPoints.Count);
        CancelMovementTask();
        _movingDot = null;
        if (_passedPathPoints.Count < _pathPoints.Count && _checkPoints.Count <= 1)
            MoveToTheEnd(Camera.Main.ScreenToWorld(screen).XY);
        _particles.Stop();
    }

    private void CountDragCall()
    {
        if (Frame != _frameAtLastDrag)
        {
            (_frameAtLastDrag, _dragCallsThisFrame) = (Frame, 1);
            return;
        }

        if (++_dragCallsThisFrame > DragCallsBeforeWarning)
            MakeAShapeLog.HighDragFrequency(_dragCallsThisFrame, Frame);
    }

    private void CancelMovementTask()
    {
        if (_movementCts is null)
            return;

        if (_isMoveToRunning && _enableVerboseLogging)
            MakeAShapeLog.CancellingMoveTo(_moveToTaskCount, Frame);
        _movementCts.Cancel();
        _movementCts.Dispose();
        _movementCts = null;
    }

    /// <summary>The dot follows the finger point by point, as far as the finger and the checkpoints let it.</summary>
    private async Task MoveToAsync(float toNext, Vector2 world, MASPoint closest, CancellationToken token)
    {
        var task = ++_moveToTaskCount;
        _isMoveToRunning = true;
        try
        {
            if (_enableVerboseLogging)
                MakeAShapeLog.MoveToStarted(task, Frame, _currentLinePointCount, PassedCount, _pathPoints.Count);
            if (toNext > StrayLeashes * _offsetDrag && Vector2.Distance(world, closest.Position.XY) > _offsetDrag)
            {
                // The finger has lost the dot, and must take it again.
                _movingDot = null;
                return;
            }

            if (StepsTowards(toNext) is not { } steps)
            {
                _movingDot = null;
                return;
            }

            for (var step = 0; step < Math.Max(1, steps); step++)
            {
                if (token.IsCancellationRequested || !PassesNext())
                    break;
                if (step % _pointsPerFrame == 0)
                    await Wait.Frame(token);
            }
            if (_enableVerboseLogging)
                MakeAShapeLog.MoveToCompleted(task, _currentLinePointCount, PassedCount, _pathPoints.Count);
        }
        catch (OperationCanceledException) { }
        catch (Exception error)
        {
            MakeAShapeLog.MoveToFailed(error);
        }
        finally
        {
            _isMoveToRunning = false;
        }
    }

    /// <summary>How many points the dot may pass towards the next one; null once the line holds all that it can.</summary>
    private int? StepsTowards(float toNext)
    {
        var steps = Math.Min(
            (int)MathF.Floor(toNext * COUNT_INTERMEDIATE_POINTS_PER_METER),
            MAX_INTERMEDIATE_POINTS_PER_SEGMENT
        );
        if (_currentLinePointCount + steps <= MAX_LINE_POINTS)
            return steps;

        MakeAShapeLog.LineNearlyFull(_currentLinePointCount, MAX_LINE_POINTS);
        steps = MAX_LINE_POINTS - _currentLinePointCount;
        if (steps > 0)
            return steps;

        MakeAShapeLog.LineFull(MAX_LINE_POINTS);
        return null;
    }

    /// <summary>
    /// Passes the next point of the path, unless the dot was let go or went back, the path is at its end, a checkpoint
    /// still bars the way or the point is unsafe to draw.
    /// </summary>
    private bool PassesNext()
    {
        if (_movingDot is null || _destinationIndex < PassedCount)
            return false;
        if (PassedCount == _pathPoints.Count - 1)
        {
            if (!_isFinishing)
                Finish();
            return false;
        }

        var next = _pathPoints[PassedCount];
        if (next.IsCheckpoint)
        {
            if (!next.IsPassed)
                return false;
            _checkPoints.Remove(next);
        }
        if (!IsSafeVector(next.Position))
        {
            MakeAShapeLog.MoveToInvalidPoint(next.Position);
            _invalidPointsBlocked++;
            return false;
        }

        Pass(next);
        return true;
    }

    private void MoveToTheEnd(Vector2 world)
    {
        if (_enableVerboseLogging)
            MakeAShapeLog.MovingToTheEnd(_pathPoints.Count, PassedCount);
        if (PassedCount >= _pathPoints.Count)
            return;

        CancelMovementTask();
        _movementCts = new CancellationTokenSource();
        MoveTillEndAsync(_movementCts.Token).Forget();
    }

    /// <summary>The dot runs on by itself to the end of the path, checkpoints or not.</summary>
    private async Task MoveTillEndAsync(CancellationToken token)
    {
        var task = ++_moveToTaskCount;
        _isMoveToRunning = true;
        try
        {
            if (_enableVerboseLogging)
                MakeAShapeLog.MoveTillEndStarted(task, _currentLinePointCount, PassedCount, _pathPoints.Count);
            var steps = _pathPoints.Count - PassedCount + 1;
            for (var step = 0; step < steps; step++)
            {
                if (token.IsCancellationRequested)
                    break;
                if (PassedCount == _pathPoints.Count)
                {
                    if (!_isFinishing)
                        Finish();
                    break;
                }

                var next = _pathPoints[PassedCount];
                if (!IsSafeVector(next.Position))
                {
                    MakeAShapeLog.MoveTillEndInvalidPoint(next.Position);
                    _invalidPointsBlocked++;
                    break;
                }
                if (_currentLinePointCount >= MAX_LINE_POINTS)
                {
                    MakeAShapeLog.MoveTillEndAtCapacity(MAX_LINE_POINTS);
                    break;
                }

                if (next.IsCheckpoint)
                    _checkPoints.Remove(next);
                _movingDot = _dragDot;
                Pass(next);
                _movingDot = null;
                if (step % _pointsPerFrame == 0)
                    await Wait.Frame(token);
            }
            if (_enableVerboseLogging)
                MakeAShapeLog.MoveTillEndCompleted(task, _currentLinePointCount);
        }
        catch (OperationCanceledException) { }
        catch (Exception error)
        {
            MakeAShapeLog.MoveTillEndFailed(error);
        }
        finally
        {
            _isMoveToRunning = false;
        }
    }

    /// <summary>The dot steps onto the point, turns its arrow, draws the line on and takes the sparkles along.</summary>
    private void Pass(MASPoint point)
    {
        point.SetPassed();
        _movingDot!.Position = point.Position.XY.WithZ(_movingDot.Position.Z);
        RotateArrow();
        _particles.Drag(_movingDot.XY);
        DrawLineTo(point.Position);
        _passedPathPoints.Add(point);
    }

    private async Task PlayTracingSoundAsync()
    {
        Sounds.TracingSound.Play(_dragDot);
        if (!await Wait.Seconds(TracingSoundSeconds, Token).WasCancelled())
            _canPlayTracingSound = true;
    }

    /// <summary>Every so many of the points still to pass, so that the hand goes round at the same pace.</summary>
    private List<Vector2> GetHintPoints()
    {
        var step = Math.Max(1, _pathPoints.Count / HintPoints);
        return [.. _pathPoints.Skip(PassedCount).Where((_, i) => i % step == 0).Select(point => point.Position.XY)];
    }

    public static bool IsSafeVector(Vector3 vector) => ShapeMAS.IsSafeVector(vector);
}
