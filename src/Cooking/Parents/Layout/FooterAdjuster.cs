namespace Tamsel.Cooking.Parents.Layout;

/// <summary>Words at the left and a button at the right of a page's foot, one above the other on an upright phone.</summary>
public sealed class FooterAdjuster : SideBySideAdjuster
{
    private const float StackedGap = 40;

    protected override void ArrangeSides(bool isStacked) =>
        LeftContainer.Padding = LeftContainer.Padding with { Bottom = isStacked ? StackedGap : 0 };
}
