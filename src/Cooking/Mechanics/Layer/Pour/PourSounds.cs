using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Layer;

public sealed class PourSounds : MechanicSounds
{
    public SoundEvent? PouringSound { get; set; }

    /// <summary>Answers every press.</summary>
    public SoundEvent? TouchSound { get; set; }
}
