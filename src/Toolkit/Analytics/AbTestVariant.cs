using System.Text.Json.Serialization;

namespace Tamsel.Toolkit.Analytics;

/// <summary>The side of an experiment that this install is on, as events carry it.</summary>
public sealed record AbTestVariant(
    [property: JsonPropertyName("experiment_key")] string? ExperimentKey,
    [property: JsonPropertyName("variant_key")] string? VariantKey
);
