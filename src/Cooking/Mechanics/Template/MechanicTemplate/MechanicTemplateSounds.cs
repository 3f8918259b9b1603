/*
 * Holds the sounds of the hop's start and its landing.
 */
using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Template;

public sealed class MechanicTemplateSounds : MechanicSounds
{
    public SoundEvent? HopSound { get; set; }
    public SoundEvent? LandSound { get; set; }
}
