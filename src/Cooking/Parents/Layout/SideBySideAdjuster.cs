using Tamsel.Toolkit.Screens;
using Tamsel.Toolkit.UIKit;

namespace Tamsel.Cooking.Parents.Layout;

/// <summary>Two containers side by side, which on an upright phone stack one above the other, centred.</summary>
public abstract class SideBySideAdjuster : Adjuster
{
    [Authored]
    private StackLayout _leftContainer = null!;

    [Authored]
    private StackLayout _rightContainer = null!;

    protected StackLayout LeftContainer => _leftContainer;
    protected StackLayout RightContainer => _rightContainer;

    public sealed override void UpdateLayout()
    {
        var isStacked = IsVerticalPhone;
        Node.Require<AdaptiveLayoutGroup>().IsVertical = isStacked;
        _leftContainer.Align = isStacked ? Anchor.Center : Anchor.Left;
        _rightContainer.Align = isStacked ? Anchor.Center : Anchor.Right;
        ArrangeSides(isStacked);
    }

    /// <summary>Sets what differs between the two arrangements beyond the containers' alignment.</summary>
    protected abstract void ArrangeSides(bool isStacked);
}
