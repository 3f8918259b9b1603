using Tamsel.Cooking.Mechanics.Mixing;

namespace Tamsel.Cooking.Hints;

/// <summary>A drag whose ghost is at full size and wears the custom skin, whatever its item wears.</summary>
public sealed class TimeWaffleCustomHint(ExpandedHintData hintData, bool isDismissible = true)
    : FillCustomHint(hintData, isDismissible)
{
    protected override string? SkinFor(Rig item) => _isCustomSkin ? _skinName : null;
}
