namespace Tamsel.Cooking.Mechanics.Cleaning;

/// <summary>The sprayer's water, which washes whatever it touches while its node is active.</summary>
public sealed class WashTrigger : Component
{
    protected override void OnWake()
    {
        var water = Node.Require<Collider>();
        water.Entered += other => other.Node.Get<WashItem>()?.StartWashing();
        water.Exited += other => other.Node.Get<WashItem>()?.StopWashing();
    }
}
