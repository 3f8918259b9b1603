using Tamsel.Toolkit.Platform;
using Tamsel.Toolkit.Web;

namespace Tamsel.Cooking.Parents;

/// <summary>Asks the content server which version of the parents' pages is current, as the page opens.</summary>
public sealed class ParentalMetaRequester : Component
{
    [Authored]
    private ForParentsSettings _defaultSettings = null!;

    /// <summary>Empty, and so never asked, without a content server.</summary>
    public string MetadataUrl
    {
        get
        {
            var settings = ForParentsSettings.FromResources() ?? _defaultSettings;
            return settings.ForParentsUrl.Length == 0
                ? ""
                : $"{settings.ForParentsUrl}{Context.PlatformString}/{settings.FileName}";
        }
    }

    protected override void OnWake()
    {
        var web = Node.GetOrAdd<WebContentRequester>();
        web.SendRequest(MetadataUrl);
    }
}
