using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Hints;

public static class HintMask
{
    /// <summary>The layers on which a press shows that the child is busy.</summary>
    public static LayerMask IgnoreMask => new(~(1 << (int)LogicLayer.HintIgnore));
}
