namespace Tamsel.Cooking.Hints;

/// <summary>A drag whose ghost is at full size and wears its item's skin, or the custom one if the item has none.</summary>
public class FillCustomHint(ExpandedHintData hintData, bool isDismissible = true)
    : RandomSubjectDragHint(hintData, isDismissible)
{
    protected string? CustomSkin { get; private set; }

    public void SetCustomSkin(string skinName) => CustomSkin = skinName;

    protected virtual string? SkinFor(HintableItem item) =>
        item.RigView?.Skin is { } own and not ("" or "default") ? own : CustomSkin;

    protected override GhostItem MakeGhost(HintableItem item)
    {
        var ghost = base.MakeGhost(item);
        ghost.Node.LocalScale = Vector2.One;
        ghost.Rig?.Skin = SkinFor(item);
        return ghost;
    }
}
