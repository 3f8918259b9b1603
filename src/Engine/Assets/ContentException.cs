namespace Tamsel.Engine.Assets;

/// <summary>Content could not be loaded. Holds every fault that was found, each with its file and line.</summary>
public sealed class ContentException(IReadOnlyList<ContentFault> faults) : Exception(string.Join('\n', faults))
{
    public IReadOnlyList<ContentFault> Faults => faults;
}
