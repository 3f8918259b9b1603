using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Layer;

public sealed class PourSounds : MechanicSounds
{
    /// <summary>Loops while the finger pours over the vessel.</summary>
    public SoundEvent? PouringSound { get; set; }
}
