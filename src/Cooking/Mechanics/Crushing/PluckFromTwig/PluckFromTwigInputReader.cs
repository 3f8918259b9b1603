/*
 * Sits between the finger input that BaseInputHandler delivers and PluckFromTwigInputHandler,
 * which decides what happens to the leaves. Each press is noted with its point and time under the
 * finger's id, then passed on. The lift compares that note with the release to tell a tap.
 */
using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Crushing;

/// <summary>Passes each finger's press, move and lift on to the handler, at depth 0, and tells a tap from a pull.</summary>
public sealed class PluckFromTwigInputReader(
    InputController inputController,
    PluckFromTwigMechanicsData data,
    PluckFromTwigInputHandler handler,
    Camera? camera = null
) : BaseInputHandler(inputController, camera)
{
    private readonly PluckFromTwigInputHandler _handler = handler;
    private readonly PluckFromTwigMechanicsData _data = data;
    private readonly Dictionary<int, (Vector3 Position, float Time)> _tapTracking = [];

    protected override void ProcessPointerDown(Vector2 worldPosition, int pointerId)
    {
        var point = worldPosition.WithZ(0);
        _tapTracking[pointerId] = (point, Time.Now);
        _handler.HandlePointerDown(point, pointerId);
    }

    protected override void ProcessPointerMove(Vector2 worldPosition, int pointerId) =>
        _handler.HandlePointerHeld(worldPosition.WithZ(0), pointerId);

    protected override void ProcessPointerUp(Vector2 worldPosition, int pointerId)
    {
        var point = worldPosition.WithZ(0);
        // The note is taken out whether or not this was a tap. HandleTap must come first: when it
        // accepts, it drops the finger's state, so HandlePointerUp finds no leaf to release. When
        // it declines, as with a full bowl, the lift ends the drag normally.
        if (_tapTracking.Remove(pointerId, out var press) && IsTap(press, point))
            _handler.HandleTap(point, pointerId);
        _handler.HandlePointerUp(point, pointerId);
    }

    protected override void OnDisabled()
    {
        _handler.ForceReleaseAll();
        _tapTracking.Clear();
    }

    protected override void OnCleanup() => _tapTracking.Clear();

    private bool IsTap((Vector3 Position, float Time) press, Vector3 release) =>
        Time.Now - press.Time < _data.TapTimeThreshold
        && Vector3.Distance(press.Position, release) < _data.TapDistanceThreshold;
}
