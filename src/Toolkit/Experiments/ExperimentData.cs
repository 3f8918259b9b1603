using System.Text.Json.Serialization;

namespace Tamsel.Toolkit.Experiments;

/// <summary>One assignment, as the server sends it and as it is stored.</summary>
public sealed record ExperimentData(
    [property: JsonPropertyName("experiment_key")] string? ExperimentKey,
    [property: JsonPropertyName("variant_key")] string? VariantKey,
    [property: JsonPropertyName("environment")] string? Environment = null,
    [property: JsonPropertyName("target")] string? Target = null
);
