using Tamsel.Toolkit.Screens;
using Tamsel.Toolkit.UIKit;

namespace Tamsel.Cooking.Parents.Layout;

/// <summary>
/// Two columns side by side, which on an upright phone stand one above the other. Each of the two columns is named
/// twice: once for where it stands beside the other, once for where it stands above or below it.
/// </summary>
public sealed class ColumnAdjuster : Adjuster
{
    private const float StackedFoot = 60;
    private const float SideBySideFoot = 32;
    private const float BottomColumnTop = 32;
    private const float RightColumnGap = 21;

    [Authored]
    private Node _topContainer = null!;

    [Authored]
    private Node _bottomContainer = null!;

    [Authored]
    private Node _leftContainer = null!;

    [Authored]
    private Node _rightContainer = null!;

    public override void UpdateLayout()
    {
        var group = Node.Require<AdaptiveLayoutGroup>();
        var bottom = _bottomContainer.Require<StackLayout>();
        if (IsVerticalPhone)
        {
            group.IsVertical = true;
            group.Padding = group.Padding with { Bottom = StackedFoot };
            _topContainer.MakeFirstSibling();
            _bottomContainer.MakeLastSibling();
            bottom.Padding = new Edges(0, 0, 0, BottomColumnTop);
            return;
        }

        group.IsVertical = false;
        group.Padding = group.Padding with { Bottom = SideBySideFoot };
        _leftContainer.MakeFirstSibling();
        _rightContainer.MakeLastSibling();
        // The gap goes between the columns, on whichever side of the lower column faces the other.
        bottom.Padding =
            _rightContainer == _bottomContainer
                ? bottom.Padding with
                {
                    Left = RightColumnGap,
                }
                : bottom.Padding with
                {
                    Right = RightColumnGap,
                };
    }
}
