using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Layer;

public sealed class LayerRiceData() : MechanicData(MechanicType.LayerRice)
{
    /// <summary>A sheet of seaweed lies under the rice.</summary>
    public bool HasNori { get; init; } = true;
}
