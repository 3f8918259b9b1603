using System.Text.Json.Serialization;

namespace Tamsel.Toolkit.Attribution;

/// <summary>What the statistics server is told of the advertisement that led to the install.</summary>
public sealed record AdAttributionRequest(
    [property: JsonPropertyName("attributionToken")] string AttributionToken,
    [property: JsonPropertyName("vendorID")] string VendorID,
    [property: JsonPropertyName("bundleID")] string BundleID
)
{
    public override string ToString() => $"{nameof(AdAttributionRequest)} for {BundleID} from {VendorID}";
}
