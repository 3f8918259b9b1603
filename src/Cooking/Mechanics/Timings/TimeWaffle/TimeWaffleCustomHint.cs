using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Mechanics.Mixing;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>
/// The waffle iron's hint: a hand drags a ghost of a waiting bowl of batter to the iron. The ghost is at full size and
/// wears the step's skin when it has one, whatever its item wears.
/// </summary>
public sealed class TimeWaffleCustomHint(ExpandedHintData hintData, bool isDismissible = true)
    : FillCustomHint(hintData, isDismissible)
{
    protected override string? SkinFor(Rig item) => _isCustomSkin ? _skinName : null;
}
