using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Layer;

public sealed class LayerDoughSounds : MechanicSounds
{
    public SoundEvent? LayerDoughSound { get; set; }

    /// <summary>Answers every press.</summary>
    public SoundEvent? TouchSound { get; set; }
}
