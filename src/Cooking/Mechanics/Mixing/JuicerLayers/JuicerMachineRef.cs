namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>On the machine's template: the rig that juices, and the point of the funnel where fruits are dropped.</summary>
public sealed class JuicerMachineRef : Component
{
    [Authored]
    private Rig? _machineAnimation;

    [Authored]
    private Node? _dropTarget;

    public Rig? MachineAnimation => _machineAnimation.IfAlive();
    public Node? DropTarget => _dropTarget.IfAlive();
}
