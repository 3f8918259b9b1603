using System.Text.Json.Serialization;

namespace Tamsel.Toolkit.Experiments;

/// <summary>Asks for this device's variant of each experiment.</summary>
public sealed record ABTestRequest(
    [property: JsonPropertyName("bundle_id")] string BundleId,
    [property: JsonPropertyName("platform")] string Platform,
    [property: JsonPropertyName("experiment_key")] List<string> ExperimentKeys,
    [property: JsonPropertyName("environment")] string Environment
);
