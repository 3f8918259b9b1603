/*
 * Turns each event of the shape step into one line of text and hands it to Log, keeping no state
 * and testing no condition. The callers decide when a line is due: MakeAShape checks
 * _enableVerboseLogging before it traces a movement, while its warnings and errors are written
 * regardless. The number of a movement comes from one counter shared by the finger-led and the
 * self-running kind, so the numbers run on across both.
 */
namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>
/// What the make-a-shape step, its shapes and its shelf write to the log. The movement tasks' lines are for a trace,
/// when asked for.
/// </summary>
internal static class MakeAShapeLog
{
    public static void LineNotInWorld() =>
        Log.Warning("[MakeAShape] The line is not drawn in world space; switching it to world space");

    public static void InvalidInitialPoint(Vector3 point) =>
        Log.Error($"[MakeAShape] ParseShape: Invalid initial point {point}");

    /// <summary>
    /// CountDragCall calls this from the sixth counted drag of a frame on, so seven of them in one
    /// frame give two lines, with 6 and 7.
    /// </summary>
    public static void HighDragFrequency(int calls, int frame) =>
        Log.Warning($"[MakeAShape] OnDrag: High drag frequency! {calls} calls in frame {frame}");

    public static void MoveToStarted(int task, int frame, int linePoints, int passed, int points) =>
        Log.Debug(
            $"[MakeAShape] MoveToAsync #{task} START: Frame={frame}, LinePoints={linePoints}, PassedPoints={passed}/{points}"
        );

    /// <summary>
    /// Also written when the loop stopped early, such as at a checkpoint not yet passed, but not
    /// when the frame wait was cancelled.
    /// </summary>
    public static void MoveToCompleted(int task, int linePoints, int passed, int points) =>
        Log.Debug(
            $"[MakeAShape] MoveToAsync #{task} COMPLETE: LinePoints={linePoints}, PassedPoints={passed}/{points}"
        );

    public static void MoveToInvalidPoint(Vector3 point) =>
        Log.Error($"[MakeAShape] MoveToAsync: Invalid destinationPoint position {point}");

    /// <summary>
    /// Cancellation is caught before this, so only other exceptions are logged here.
    /// </summary>
    public static void MoveToFailed(Exception error) =>
        Log.Error($"[MakeAShape] MoveToAsync ERROR: {error.Message}\n{error.StackTrace}");

    /// <summary>
    /// The count is taken before the new points. With 95 held, 100 at most and 10 wanted, this is
    /// written and StepsTowards cuts the steps to 5.
    /// </summary>
    public static void LineNearlyFull(int count, int most) =>
        Log.Warning($"[MakeAShape] MoveToAsync: The line holds {count} points and takes at most {most}");

    /// <summary>
    /// Follows LineNearlyFull in the same call when no room is left; the dot is then let go.
    /// </summary>
    public static void LineFull(int most) => Log.Error($"[MakeAShape] MoveToAsync: The line is full at {most} points");

    public static void CancellingMoveTo(int task, int frame) =>
        Log.Debug($"[MakeAShape] CancelMovementTask: Cancelling active MoveTo task #{task} at frame {frame}");

    public static void Released(int frame, int passed, int points) =>
        Log.Debug($"[MakeAShape] OnRelease: Frame={frame}, PassedPoints={passed}/{points}");

    public static void MovingToTheEnd(int points, int passed) =>
        Log.Debug($"[MakeAShape] MoveToTheEnd: PathPoints={points}, PassedPoints={passed}");

    public static void MoveTillEndStarted(int task, int linePoints, int passed, int points) =>
        Log.Debug(
            $"[MakeAShape] MoveTillEndAsync #{task} START: LinePoints={linePoints}, PassedPoints={passed}/{points}"
        );

    public static void MoveTillEndCompleted(int task, int linePoints) =>
        Log.Debug($"[MakeAShape] MoveTillEndAsync #{task} COMPLETE: LinePoints={linePoints}");

    public static void MoveTillEndInvalidPoint(Vector3 point) =>
        Log.Error($"[MakeAShape] MoveTillEndAsync: Invalid destinationPoint position {point}");

    public static void MoveTillEndAtCapacity(int most) =>
        Log.Warning($"[MakeAShape] MoveTillEndAsync: Cannot add more points - at max capacity ({most})");

    public static void MoveTillEndFailed(Exception error) =>
        Log.Error($"[MakeAShape] MoveTillEndAsync ERROR: {error.Message}\n{error.StackTrace}");

    public static void Ending() => Log.Info("[EndToCook] MAS");

    /// <summary>
    /// Written before OnDestroy cancels the movement, so isMoving can still be true. The invalid
    /// points include the stops at unsafe points in both kinds of movement.
    /// </summary>
    public static void Destroyed(int tasks, int linePoints, int invalidPoints, bool isMoving) =>
        Log.Debug(
            $"[MakeAShape] OnDestroy: MoveTo tasks={tasks}, LinePointsAdded={linePoints}, InvalidPointsBlocked={invalidPoints}, IsMoveToRunning={isMoving}"
        );

    // The shape's preview of its path.
    public static void ShapeLegUnsafe(int index) =>
        Log.Error($"[ShapeMAS] DisplaySplineByLine: leg {index} has a point that is not finite");

    public static void ShapeLineNearlyFull(int wanted, int count, int most) =>
        Log.Warning($"[ShapeMAS] DisplaySplineByLine: {wanted} more points would pass {most} (the line has {count})");

    public static void ShapeLineFull(int most) =>
        Log.Error($"[ShapeMAS] DisplaySplineByLine: the line is full at {most} points");

    public static void ShapeSampleUnsafe(float t) =>
        Log.Error($"[ShapeMAS] DisplaySplineByLine: the sample at t = {t} is not finite");

    // The shape shelf.
    public static void NotThreeIngredients() => Log.Warning("THERE MUST BE == [3] === INGREDIENTS WHEN SHELF IS SHOWN");
}
