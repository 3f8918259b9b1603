using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Layer;

public sealed class LayerRiceSounds : MechanicSounds
{
    public SoundEvent? LayerRiceSound { get; set; }

    /// <summary>Answers every press.</summary>
    public SoundEvent? TouchSound { get; set; }
}
