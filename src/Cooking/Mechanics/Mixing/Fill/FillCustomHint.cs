using Tamsel.Cooking.Hints;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>
/// The fill step's hint: a hand drags a ghost of one of the waiting ingredients to the vessel. The ghost is at full
/// size and wears its item's skin, or the step's own skin when the item wears the default one.
/// </summary>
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
