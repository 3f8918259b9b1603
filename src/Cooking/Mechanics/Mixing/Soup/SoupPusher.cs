namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>
/// The pusher's body: it travels to where the finger is within each frame, so that it shoves what floats in its way
/// as a moving body would, instead of jumping into it.
/// </summary>
public sealed class SoupPusher : Component
{
    [Authored]
    private RigidBody _body = null!;

    private Vector2 _target;

    /// <summary>Stands there at once, at rest.</summary>
    public void Place(Vector2 point)
    {
        (Node.XY, _target) = (point, point);
        _body.Stop();
    }

    public void Follow(Vector2 point) => _target = point;

    protected override void OnUpdate() =>
        _body.Velocity = Time.Delta > 0 ? (_target - Node.XY) / Time.Delta : Vector2.Zero;
}
