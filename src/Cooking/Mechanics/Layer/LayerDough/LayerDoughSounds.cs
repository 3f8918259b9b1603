using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Layer;

public sealed class LayerDoughSounds : MechanicSounds
{
    /// <summary>Loops while the pin rolls.</summary>
    public SoundEvent? LayerDoughSound { get; set; }
}
