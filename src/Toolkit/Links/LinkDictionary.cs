using Tamsel.Toolkit.Platform;

namespace Tamsel.Toolkit.Links;

/// <summary>A link with an address for each store.</summary>
public sealed class LinkDictionary
{
    /// <summary>The entry's label in a list of links.</summary>
    private string _name = "";

    public string LinkId { get; set; } = "";
    public string AppleLink { get; set; } = "";
    public string GoogleLink { get; set; } = "";
    public string AmazonLink { get; set; } = "";

    /// <summary>The address for the store that the app comes from; empty if it has none.</summary>
    public string Address =>
        Context.TargetStore switch
        {
            Store.STORE_APPLE => AppleLink,
            Store.STORE_AMAZON => AmazonLink,
            _ => GoogleLink,
        };

    /// <summary>Labels the entry by its id.</summary>
    public void Update() => _name = LinkId;

    public override string ToString() => _name;

    /// <summary>Makes the link its own id, with an address for this store alone.</summary>
    public void SetLink(string link)
    {
        switch (Context.TargetStore)
        {
            case Store.STORE_APPLE:
                AppleLink = link;
                break;
            case Store.STORE_AMAZON:
                AmazonLink = link;
                break;
            case Store.STORE_GOOGLE_PLAY:
                GoogleLink = link;
                break;
            default:
                Log.Error("Trying to invoke SetLink on unknown platform");
                return;
        }
        LinkId = link;
    }
}
