using System.Text.Json.Serialization;

namespace Tamsel.Toolkit.MoreApps;

/// <summary>One of our apps, as the shelf server describes it.</summary>
public sealed record ShelfItemInfo
{
    public string BundleId { get; init; } = "";
    public string? Title { get; init; }
    public string? Description { get; init; }

    /// <summary>Carried with the app, for a shelf that features one; ours shows none.</summary>
    [JsonPropertyName("featured_title")]
    public string? FeaturedTitle { get; init; }

    [JsonPropertyName("featured_description")]
    public string? FeaturedDescription { get; init; }

    /// <summary>The name of a picture in the cache, as is <see cref="Banner"/>.</summary>
    public string? Icon { get; init; }

    public string? Banner { get; init; }

    /// <summary>Its page in the store.</summary>
    public string? Url { get; init; }

    /// <summary>The stores' countries for which it is meant; none means all.</summary>
    public string?[]? Countries { get; init; }

    [JsonPropertyName("score")]
    public int ServerDefinedScore { get; init; } = -1;

    /// <summary>Its standing on this device, which rotates.</summary>
    [JsonIgnore]
    public int Score => Prefs.GetInt(ScoreKey);

    internal string ScoreKey => $"score_{BundleId}";
}
