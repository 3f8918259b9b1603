using Tamsel.Toolkit.Languages;

namespace Tamsel.Toolkit.MoreApps;

/// <summary>An entry of the shelf in the game's own text, whose fonts follow each language by themselves.</summary>
public sealed class ShelfItem : AShelfItem
{
    [Authored]
    private Label _title = null!;

    [Authored]
    private Label _description = null!;

    [Authored]
    private Label? _featuredText;

    public override void SetTitle(string text) => _title.Text = text;

    public override void SetDescription(string text) => _description.Text = text;

    public override void SetGetNowButtonText(string term) => CaptionText.GetOrAdd<Localize>().SetTerm(term);

    public override void SetFeatured(string term) => _featuredText?.Node.GetOrAdd<Localize>().SetTerm(term);

    public override bool HasFeaturedText() => _featuredText is not null;
}
