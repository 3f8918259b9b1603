using System.Text.Json.Serialization;

namespace Tamsel.Toolkit.Analytics;

/// <summary>One event, as it is queued and uploaded. Callers fill in the type and the payload only.</summary>
public sealed record AnalyticsEvent
{
    [JsonPropertyName("bundle_id")]
    public string? BundleId { get; set; }

    [JsonPropertyName("platform")]
    public string? Platform { get; set; }

    [JsonPropertyName("device")]
    public string? Device { get; set; }

    [JsonPropertyName("vendor_id")]
    public string? VendorId { get; set; }

    [JsonPropertyName("event_type")]
    public string? EventType { get; set; }

    /// <summary>Whole seconds since 1970, UTC.</summary>
    [JsonPropertyName("timestamp")]
    public long Timestamp { get; set; }

    /// <summary>Usually a map of texts, numbers, booleans, lists, maps and <see cref="AbTestVariant"/>s.</summary>
    [JsonPropertyName("payload")]
    public object? Payload { get; set; }

    /// <summary>The event's id in the queue. It names the event's file and never leaves the device.</summary>
    [JsonIgnore]
    public string InternalId { get; set; } = "";
}
