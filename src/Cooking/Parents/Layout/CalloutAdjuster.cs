using Tamsel.Toolkit.Screens;
using Tamsel.Toolkit.UIKit;

namespace Tamsel.Cooking.Parents.Layout;

/// <summary>Words at the left and a picture at the right, which on an upright phone stack with the picture below.</summary>
public sealed class CalloutAdjuster : Adjuster
{
    private const float StackedPictureTop = 16;

    [Authored]
    private StackLayout _leftContainer = null!;

    [Authored]
    private Label _leftHeading = null!;

    [Authored]
    private Label _leftParagraph = null!;

    [Authored]
    private StackLayout _rightContainer = null!;

    public override void UpdateLayout()
    {
        var isStacked = IsVerticalPhone;
        Node.Require<AdaptiveLayoutGroup>().IsVertical = isStacked;
        _rightContainer.Align = isStacked ? Anchor.Center : Anchor.Right;
        _rightContainer.Padding = _rightContainer.Padding with { Top = isStacked ? StackedPictureTop : 0 };
        _leftContainer.Align = isStacked ? Anchor.Center : Anchor.Left;
        _leftHeading.Align = _leftParagraph.Align = isStacked ? Anchor.Top : Anchor.TopLeft;
    }
}
