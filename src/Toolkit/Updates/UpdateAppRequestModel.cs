using System.Text.Json.Serialization;

namespace Tamsel.Toolkit.Updates;

/// <summary>The version server's answer: the oldest build that may be played, and the newest there is.</summary>
public sealed record UpdateAppRequestModel(
    [property: JsonPropertyName("minimum_required")] VersionModel? MinimumRequired,
    [property: JsonPropertyName("latest")] VersionModel? Latest
);
