using System.Text.Json.Serialization;

namespace Tamsel.Toolkit.Updates;

/// <param name="Build">A whole number, which the server writes as a text.</param>
public sealed record VersionModel(
    [property: JsonPropertyName("display")] string? Display,
    [property:
        JsonPropertyName("build"),
        JsonNumberHandling(JsonNumberHandling.AllowReadingFromString | JsonNumberHandling.WriteAsString)
    ]
        int? Build
);
