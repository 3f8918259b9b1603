using Tamsel.Cooking.Hints;

namespace Tamsel.Cooking.Mechanics.Topping;

/// <summary>The hand carries a ghost spoon, in a picture of its own where one is given, to the base.</summary>
public sealed class PutAndSpreadDragHint(ExpandedHintData hintData, bool isDismissible, Sprite? customSprite)
    : RandomSubjectDragHint(hintData, isDismissible, useGhostItem: true)
{
    private readonly Sprite? _customSprite = customSprite;

    public override void ShowGhostItem(HintableItem item)
    {
        base.ShowGhostItem(item);
        if (_customSprite is not null && _ghostItem?.Get<SpriteRenderer>() is { } ghost)
            ghost.Sprite = _customSprite;
    }
}
