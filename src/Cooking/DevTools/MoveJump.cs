namespace Tamsel.Cooking.DevTools;

/// <summary>Makes its object hop once, slowly, onto a target: a bench for the jump of the tweens.</summary>
public sealed class MoveJump : Component
{
    private const float Height = 0.1f;
    private const float Seconds = 5;

    [Authored]
    private Node _target = null!;

    protected override void OnStart() => Node.Jump(_target.XY, Height, Seconds, hops: 1);
}
