using Tamsel.Toolkit.Storage;

namespace Tamsel.Toolkit.Experiments;

/// <summary>An experiment of the server's, and the key under which this app stores its variant.</summary>
public sealed class ABTestPair
{
    public string ExperimentKey { get; set; } = "";

    public AppStorageKey TestType { get; set; } = AppStorageKey.UnknownExperiment;
}
