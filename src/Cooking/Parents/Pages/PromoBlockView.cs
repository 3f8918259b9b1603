using Tamsel.Toolkit.Links;
using Tamsel.Toolkit.UIKit;

namespace Tamsel.Cooking.Parents.Pages;

/// <summary>The places of one promotion block: its gallery, its texts, and a button with an icon or without.</summary>
public sealed class PromoBlockView : Component
{
    [Authored]
    public SwipeableGallery Gallery { get; private set; } = null!;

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
