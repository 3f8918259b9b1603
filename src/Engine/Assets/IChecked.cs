namespace Tamsel.Engine.Assets;

/// <summary>An authored record or component with rules of its own, which the content check asks about.</summary>
public interface IChecked
{
    /// <summary>One sentence for each rule that is broken.</summary>
    IEnumerable<string> FindFaults();
}
