using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Template;

public sealed class MechanicTemplateSounds : MechanicSounds
{
    public SoundEvent? HopSound { get; init; }
    public SoundEvent? LandSound { get; init; }
}
