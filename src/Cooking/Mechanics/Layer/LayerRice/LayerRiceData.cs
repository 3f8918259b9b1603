using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Layer;

public sealed class LayerRiceData() : MechanicData(MechanicType.LayerRice)
{
    /// <summary>A sheet of seaweed lies under the rice.</summary>
    public bool HasNori { get; init; } = true;

    /// <summary>What the rice is spread on, in place of the bamboo mat: the board or plate that the dish goes on to.</summary>
    public Sprite? Mat { get; init; }
}
