using Tamsel.Toolkit.Platform;

namespace Tamsel.Toolkit.Links;

/// <summary>A link with an address for each store.</summary>
public sealed class LinkDictionary
{
    public string LinkId { get; init; } = "";
    public string AppleLink { get; init; } = "";
    public string GoogleLink { get; init; } = "";
    public string AmazonLink { get; init; } = "";

    /// <summary>The address for the store that the app comes from; empty if it has none.</summary>
    public string Address =>
        Context.TargetStore switch
        {
            AppStore.Apple => AppleLink,
            AppStore.Amazon => AmazonLink,
            _ => GoogleLink,
        };

    /// <summary>A link that is its own id.</summary>
    public static LinkDictionary Of(string link) =>
        new()
        {
            LinkId = link,
            AppleLink = link,
            GoogleLink = link,
            AmazonLink = link,
        };
}
