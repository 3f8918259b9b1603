using Tamsel.Toolkit.Links;

namespace Tamsel.Cooking.Parents.Pages;

/// <summary>The places of one promotion's words: its texts, and a button with an icon or without.</summary>
public sealed class PromoBlockView : Component
{
    [Authored]
    public Label Heading { get; private set; } = null!;

    [Authored]
    public Label Paragraph { get; private set; } = null!;

    [Authored]
    public LinkOpener PlainButton { get; private set; } = null!;

    [Authored]
    public LinkOpener IconButton { get; private set; } = null!;

    [Authored]
    public Image Icon { get; private set; } = null!;
}
