namespace Tamsel.Cooking.Session;

/// <summary>A step that is told when the cover of the change has lifted from it, so that its opening plays in sight.</summary>
public interface IUncoveredStep
{
    /// <summary>Given before the step begins: done once the child sees the step.</summary>
    void InjectUncovered(Task uncovered);
}
