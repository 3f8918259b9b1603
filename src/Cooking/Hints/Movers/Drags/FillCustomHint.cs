namespace Tamsel.Cooking.Hints;

/// <summary>A drag whose ghost is at full size and wears its item's skin, or the custom one if the item has none.</summary>
public class FillCustomHint(ExpandedHintData hintData, bool isDismissible = true)
    : CustomGhostDragHint(hintData, isDismissible)
{
    private const string DefaultSkin = "default";
    private const string IdleAnimation = "idle";

    protected bool _isCustomSkin;
    protected string _skinName = "";

    public void SetCustomSkin(string skinName) => (_skinName, _isCustomSkin) = (skinName, true);

    public override void ShowGhostItem(HintableItem item)
    {
        if (item.SpriteView is { } sprite)
            DressAsSpriteOnly(sprite);
        else if (item.RigView is { } rig)
            DressAsRig(rig, SkinFor(rig), IdleAnimation);
        else
        {
            base.ShowGhostItem(item);
            return;
        }
        PlaceAtFullSize(item);
    }

    protected virtual string? SkinFor(Rig item) =>
        item.Skin is { } own and not ("" or DefaultSkin) ? own
        : _isCustomSkin && _skinName != "" ? _skinName
        : null;
}
