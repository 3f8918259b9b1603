using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Layer;

public sealed class LayerDoughData() : MechanicData(MechanicType.LayerDough)
{
    /// <summary>Off, the step hands nothing on.</summary>
    public bool ResultAsTexture { get; init; } = true;
}
