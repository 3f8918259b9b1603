namespace Tamsel.Toolkit.Debugging;

/// <summary>Keeps a node that is there for testers out of the running game: it switches itself off as it wakes.</summary>
public sealed class DebugBehavior : Component
{
    protected override void OnWake() => Node.Active = false;
}
