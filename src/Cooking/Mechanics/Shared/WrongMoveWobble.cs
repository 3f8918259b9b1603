namespace Tamsel.Cooking.Mechanics.Shared;

/// <summary>The wobble of a piece that went where it is not wanted: a turn each way and back, then what follows.</summary>
public static class WrongMoveWobble
{
    private const float Degrees = 10;
    private const float QuarterSeconds = 0.15f;

    /// <summary>Turns the node from its angle now, on its own sequence, and calls <paramref name="then"/> after.</summary>
    public static Sequence Of(Node node, Action then)
    {
        var angle = node.LocalRotation;
        return new Sequence(node)
            .Then(node.Spin(angle - Degrees, QuarterSeconds).Eased(Ease.InSine))
            .Then(node.Spin(angle + Degrees, 2 * QuarterSeconds).Eased(Ease.InSine))
            .Then(node.Spin(angle, QuarterSeconds).Eased(Ease.InSine))
            .Call(then);
    }
}
