using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Layer;

public sealed class LayerRiceSounds : MechanicSounds
{
    public SoundEvent? LayerRiceSound { get; init; }

    /// <summary>Answers every press.</summary>
    public SoundEvent? TouchSound { get; init; }
}
