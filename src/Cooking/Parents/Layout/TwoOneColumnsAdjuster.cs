using Tamsel.Toolkit.Screens;
using Tamsel.Toolkit.UIKit;

namespace Tamsel.Cooking.Parents.Layout;

/// <summary>
/// Blocks that zigzag in two columns, pictures and words in turn, and fold into one column below a width. Authored
/// all in the left column, in reading order; side by side, the left keeps blocks 0, 3, 4, 7, ... and the right takes
/// 1, 2, 5, 6, ....
/// </summary>
public sealed class TwoOneColumnsAdjuster : Adjuster
{
    private const string ImageBlock = "ImageBlock";
    private const float SideBySideFoot = 48;
    private const float SideBySideHeight = 448;
    private const float FoldedWordsTop = 32;
    private const float FoldedWordsFoot = 53;

    /// <summary>Width in pixels less which it switches to the one column.</summary>
    [Authored]
    private float _switchThreshold;

    [Authored]
    private Node _leftContainer = null!;

    [Authored]
    private Node _rightContainer = null!;

    public bool IsFolded => !_rightContainer.Active;

    /// <summary>Where the k-th block taken back from the right column goes among the left's: 1, 2, 5, 6, 9, ....</summary>
    public static int FoldedPlace(int k) => 4 * (k / 2) + 1 + k % 2;

    /// <summary>Whether the block at this place of the reading order stands in the right column.</summary>
    public static bool IsOnTheRight(int place) => place % 4 is 1 or 2;

    public override void UpdateLayout()
    {
        var width = Node.Parent?.Parent?.Get<UiRect>()?.Width ?? Screen.Width;
        ResetGalleries();
        if (Node.UiRect.Width < _switchThreshold || width < _switchThreshold)
            Fold();
        else
            Unfold();
    }

    private void Fold()
    {
        _rightContainer.Active = false;
        if (_rightContainer.Children.Count == 0)
            return;

        for (var k = 0; _rightContainer.Children.Count > 0; k++)
        {
            var block = _rightContainer.Children[0];
            block.SetParent(_leftContainer, keepWorld: false);
            block.SiblingIndex = FoldedPlace(k);
        }

        foreach (var (place, block) in _leftContainer.Children.Index())
        {
            var group = block.Require<StackLayout>();
            group.Padding = group.Padding with { Bottom = 0 };
            if (place % 2 == 0)
                continue;
            group.Padding = group.Padding with { Top = FoldedWordsTop, Bottom = FoldedWordsFoot };
            Item(block).PreferredHeight = null;
        }
    }

    private void Unfold()
    {
        _rightContainer.Active = true;
        if (_rightContainer.Children.Count > 0)
        {
            foreach (var gallery in Galleries())
                if (gallery.Node.Parent?.Get<UiRect>() is { } parent && gallery.Node.UiRect.Width > parent.Width)
                    gallery.Node.UiRect.Width = parent.Width;
            return;
        }

        for (var place = _leftContainer.Children.Count - 1; place >= 0; place--)
        {
            var block = _leftContainer.Children[place];
            var group = block.Require<StackLayout>();
            group.Padding = group.Padding with { Top = 0, Bottom = SideBySideFoot };
            Item(block).PreferredHeight = SideBySideHeight;
            if (!IsOnTheRight(place))
                continue;
            block.SetParent(_rightContainer, keepWorld: false);
            block.MakeFirstSibling();
        }
    }

    private void ResetGalleries()
    {
        foreach (var gallery in Galleries())
            gallery.ResetSize();
    }

    /// <summary>The gallery of every picture block, in either column.</summary>
    private IEnumerable<SwipeableGallery> Galleries() =>
        _leftContainer
            .Children.Concat(_rightContainer.Children)
            .Where(block => block.Name.Contains(ImageBlock, StringComparison.Ordinal))
            .Select(block => block.Children.FirstOrDefault()?.Children.FirstOrDefault()?.Get<SwipeableGallery>())
            .OfType<SwipeableGallery>()
            .ToList();

    private static LayoutItem Item(Node block) => block.GetOrAdd<LayoutItem>();
}
