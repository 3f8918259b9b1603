using Tamsel.Toolkit.Storage;

namespace Tamsel.Toolkit.Experiments;

/// <summary>The experiments that an app takes part in.</summary>
public sealed class ActiveABTestList : DataAsset
{
    [Authored]
    private List<ABTestPair> _thisAppActiveTests = [];

    public List<string> GetExperimentKeys() => [.. _thisAppActiveTests.Select(pair => pair.ExperimentKey)];

    /// <summary>The key of the first pair whose experiment is this one, to the letter.</summary>
    public AppStorageKey GetStorageKey(string? experimentKey) =>
        _thisAppActiveTests.FirstOrDefault(pair => pair.ExperimentKey == experimentKey)?.TestType
        ?? AppStorageKey.UnknownExperiment;
}
