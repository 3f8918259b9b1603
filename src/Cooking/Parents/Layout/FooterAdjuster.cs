using Tamsel.Toolkit.Screens;
using Tamsel.Toolkit.UIKit;

namespace Tamsel.Cooking.Parents.Layout;

/// <summary>Words at the left and a button at the right of a page's foot, one above the other on an upright phone.</summary>
public sealed class FooterAdjuster : Adjuster
{
    private const float StackedGap = 40;

    [Authored]
    private StackLayout _leftContainer = null!;

    [Authored]
    private StackLayout _rightContainer = null!;

    public override void UpdateLayout()
    {
        var isStacked = IsVerticalPhone;
        Node.Require<AdaptiveLayoutGroup>().IsVertical = isStacked;
        _rightContainer.Align = isStacked ? Anchor.Center : Anchor.Right;
        _leftContainer.Padding = _leftContainer.Padding with { Bottom = isStacked ? StackedGap : 0 };
        _leftContainer.Align = isStacked ? Anchor.Center : Anchor.Left;
    }
}
