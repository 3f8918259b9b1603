/*
 * Puts an entry's texts on its labels. OnStart gives the title, description and featured labels
 * the current language's font, while the button's caption gets it with each new text. Button and
 * featured captions go through Show, which also tells the label how their characters are ordered;
 * title and description are set as they come.
 */
using Tamsel.Toolkit.Languages;

namespace Tamsel.Toolkit.MoreApps;

/// <summary>An entry of the shelf in the game's own text, in a font of its own for Thai.</summary>
public sealed class ShelfItem : AShelfItem
{
    private const string Thai = "Thai";

    [Authored]
    private Label _title = null!;

    [Authored]
    private Label _description = null!;

    [Authored]
    private Label? _featuredText;

    [Authored]
    private string _usedFontForThai = "";

    [Authored]
    private string _usedFontForAll = "";

    private Label Caption => CaptionText.Require<Label>();

    public override void SetTitle(string text) => _title.Text = text;

    public override void SetDescription(string text) => _description.Text = text;

    public override void SetGetNowButtonText(string text)
    {
        // Chosen anew on each call, since OnStart leaves the button's caption out.
        var font = GetCurrentlyUsedFont();
        ShelfLog.ItemFontChanged(font);
        Show(Caption, text, font);
    }

    public override void SetFeatured(string text)
    {
        // An entry without this label ignores the text; otherwise the label keeps the font it has.
        if (_featuredText is { } featured)
            Show(featured, text, featured.Font);
    }

    public override bool HasFeaturedText() => _featuredText is not null;

    /// <summary>The font for the current language.</summary>
    public string GetCurrentlyUsedFont() =>
        LocalizationManager.CurrentLanguage == Thai ? _usedFontForThai : _usedFontForAll;

    protected override void OnStart()
    {
        var font = GetCurrentlyUsedFont();
        foreach (var label in (Label?[])[_title, _description, _featuredText])
            label?.Font = font;
        base.OnStart();
    }

    private static void Show(Label label, string caption, string? font)
    {
        label.Font = font;
        // Follows the current language, like the caption, because the Arabic ones are already
        // stored in display order.
        label.IsInVisualOrder = ShelfLocals.IsInVisualOrder;
        label.Text = caption;
    }
}
