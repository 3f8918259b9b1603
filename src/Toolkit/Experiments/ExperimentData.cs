using System.Text.Json.Serialization;

namespace Tamsel.Toolkit.Experiments;

/// <summary>What the experiment server and this app say of experiments.</summary>
public abstract record ABTestData;

/// <summary>One assignment, as it is stored.</summary>
public record ExperimentData(
    [property: JsonPropertyName("experiment_key")] string? ExperimentKey,
    [property: JsonPropertyName("variant_key")] string? VariantKey,
    [property: JsonPropertyName("environment")] string? Environment = null
) : ABTestData;

/// <summary>One assignment as the server sends it; its target is kept, though nothing reads it.</summary>
public sealed record ExperimentResponseData(
    string? ExperimentKey,
    string? VariantKey,
    string? Environment = null,
    [property: JsonPropertyName("target")] string? Target = null
) : ExperimentData(ExperimentKey, VariantKey, Environment);
