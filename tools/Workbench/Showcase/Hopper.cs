/*
 * Builds one looped sequence at the start from two hops, each a jump with a spin alongside,
 * followed by a half-second squash on landing.
 */
namespace Tamsel.Workbench.Showcase;

/// <summary>Somersaults to one side and back, for ever.</summary>
public sealed class Hopper : Component
{
    private const float HopSeconds = 1;
    private const float HopHeight = 0.8f;
    private const float Squash = 0.12f;

    private static readonly Vector2 Leap = new(2.4f, 0);

    /// <summary>
    /// Both targets are worked out before the node moves, so the second hop leads back to where it
    /// began.
    /// </summary>
    protected override void OnStart() =>
        new Sequence(Node).Then(Hop(Node.XY + Leap, -360)).Then(Hop(Node.XY, 0)).Looped();

    private Sequence Hop(Vector2 to, float angle) =>
        new Sequence()
            .Then(Node.Jump(to, HopHeight, HopSeconds))
            .With(Node.Spin(angle, HopSeconds).Eased(Ease.InOutSine))
            .Then(Node.PunchScale(new Vector2(Squash, -Squash), HopSeconds / 2));
}
