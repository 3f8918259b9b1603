namespace Tamsel.Toolkit.Paths;

/// <summary>
/// Flies a node along its paths one after another, round and round, pausing between them, and turns it to face where
/// it goes.
/// </summary>
public sealed class MovableObject : Component
{
    private const float UpFromHeading = -90;

    [Authored("bezierPaths")]
    private List<BezierPath> _bezierPaths = [];

    [Authored("pauseBetweenPaths")]
    private float _pauseBetweenPaths;

    /// <summary>Read at the frame's length, so it scales the speed by how long frames take.</summary>
    [Authored("speedCurve")]
    private Curve _speedCurve = new();

    [Authored("object")]
    private Node _object = null!;

    /// <summary>The share of a path gone each frame, before the curve.</summary>
    [Authored("speed")]
    private float _speed;

    /// <summary>
    /// The object is turned so that its up points where it goes; this turns it further, in degrees, for art drawn
    /// facing another way.
    /// </summary>
    [Authored("zRotation")]
    private float _zRotation;

    protected override void OnEnable() => StartRoutine(FlyAsync);

    private async Task FlyAsync(CancellationToken token)
    {
        while (IsRunning && _bezierPaths.Count > 0)
        {
            foreach (var path in _bezierPaths)
            {
                for (var t = 0f; t < 1; )
                {
                    t += _speed * _speedCurve.Evaluate(Time.Delta);
                    var point = path.PointAt(t);
                    var heading = point - _object.LocalXY;
                    if (heading != Vector2.Zero)
                        _object.Rotation =
                            MathF.Atan2(heading.Y, heading.X) * 180 / MathF.PI + UpFromHeading + _zRotation;
                    _object.LocalPosition = new Vector3(point, 0);
                    // Bodies move once a frame, so the next physics step is the next frame.
                    await Wait.Frame(token);
                }
                await Wait.Seconds(_pauseBetweenPaths, token);
            }
        }
    }
}
