using System.Text.RegularExpressions;
using Tamsel.Cooking.Parents.Content;
using Tamsel.Toolkit.Languages;
using Tamsel.Toolkit.Links;

namespace Tamsel.Cooking.Parents.Pages;

/// <summary>Fills a page from its record each time the record is updated; until then the page keeps its own texts.</summary>
public abstract partial class PageFiller : Component
{
    [Authored]
    private DataAsset _remoteContent = null!;

    protected IParentalContent Record => (IParentalContent)_remoteContent;

    /// <summary>The web addresses of the link tags in a text, in their order.</summary>
    public static List<string> ExtractUrls(string text) =>
        [.. WebLink.Matches(text).Select(match => match.Groups[1].Value)];

    /// <summary>Shows a built-in text, which is the name of a term, in the current language, and any other as it is.</summary>
    public static void Show(Label label, string text)
    {
        var localize = label.Node.GetOrAdd<Localize>();
        if (LocalizationManager.Find(text) is not null)
        {
            localize.SetTerm(text);
            return;
        }
        localize.SetTerm("");
        label.IsInVisualOrder = false;
        label.Text = text;
    }

    /// <summary>Lets the web links of the label's text be tapped.</summary>
    public static void AddExistingLinks(Label label, string text)
    {
        var urls = ExtractUrls(text);
        if (urls.Count == 0)
            return;

        var opener = label.Node.GetOrAdd<TextLinkOpener>();
        urls.ForEach(opener.AddLink);
    }

    protected static Sprite SpriteOf(PixelTexture texture) => new(texture) { Pivot = Vector2.Zero };

    protected abstract void Init();

    protected override void OnWake() => Record.OnUpdate += Init;

    protected override void OnDestroy() => Record.OnUpdate -= Init;

    [GeneratedRegex("<link=\"(https?://[^\"]+)\">")]
    private static partial Regex WebLink { get; }
}
