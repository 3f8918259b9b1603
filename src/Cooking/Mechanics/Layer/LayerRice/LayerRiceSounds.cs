using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Layer;

public sealed class LayerRiceSounds : MechanicSounds
{
    /// <summary>Loops while the finger spreads the rice.</summary>
    public SoundEvent? LayerRiceSound { get; set; }
}
