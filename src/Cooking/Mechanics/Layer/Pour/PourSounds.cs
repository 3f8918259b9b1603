using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Layer;

public sealed class PourSounds : MechanicSounds
{
    /// <summary>Loops from the first move over the vessel until the lift.</summary>
    public SoundEvent? PouringSound { get; set; }
}
