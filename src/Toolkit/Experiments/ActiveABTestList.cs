using Tamsel.Toolkit.Storage;

namespace Tamsel.Toolkit.Experiments;

/// <summary>The experiments that an app takes part in.</summary>
public sealed class ActiveABTestList : DataAsset
{
    /// <summary>The server's key of each experiment, and the key under which its record is stored.</summary>
    public Dictionary<string, AppStorageKey> Tests { get; set; } = [];

    public List<string> GetExperimentKeys() => [.. Tests.Keys];

    public AppStorageKey GetStorageKey(string? experimentKey) =>
        Tests.GetValueOrDefault(experimentKey ?? "", AppStorageKey.UnknownExperiment);
}
