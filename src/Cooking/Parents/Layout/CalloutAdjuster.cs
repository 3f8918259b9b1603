using Tamsel.Toolkit.UIKit;

namespace Tamsel.Cooking.Parents.Layout;

/// <summary>Words at the left and a picture at the right, which on an upright phone stack with the picture below.</summary>
public sealed class CalloutAdjuster : SideBySideAdjuster
{
    private const float StackedPictureTop = 16;

    [Authored]
    private Label _leftHeading = null!;

    [Authored]
    private Label _leftParagraph = null!;

    protected override void ArrangeSides(bool isStacked)
    {
        RightContainer.Padding = RightContainer.Padding with { Top = isStacked ? StackedPictureTop : 0 };
        _leftHeading.Align = _leftParagraph.Align = isStacked ? Anchor.Top : Anchor.TopLeft;
    }
}
