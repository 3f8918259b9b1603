using Tamsel.Toolkit.Motion;
using Tamsel.Toolkit.Screens;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>The shelf at the side of a dish, which is authored out of sight.</summary>
public sealed class IngredientShelf : Component
{
    /// <summary>More entries would be too small for a child's finger.</summary>
    public const int MostEntries = 6;

    [Authored]
    private TweenMover _mover = null!;

    /// <summary>What the shelf hangs from; it comes to rest at the top of the screen, over the shelf's own top.</summary>
    [Authored]
    private Node? _hanger;

    /// <summary>Where the shelf stops when it comes in, as high as its entries need.</summary>
    public void SetAppearY(float y)
    {
        _mover.SetAppearPositionY(y);
        if (_hanger is not null)
            _hanger.LocalPosition = _hanger.LocalPosition with
            {
                Y = (ScreenUtils.ScreenHeight(0.5f) - y) / Node.LocalScale.Y,
            };
    }

    public void Show(Action whenIn) => _mover.Show(whenIn);

    /// <summary>A shelf that is still coming in turns back, and never reports that it is in.</summary>
    public void Hide(Action? whenOut = null)
    {
        Node.KillTweens();
        _mover.Hide(whenOut);
    }
}
