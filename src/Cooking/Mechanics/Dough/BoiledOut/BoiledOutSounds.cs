using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Dough;

/// <summary>The sounds of what is pulled out of the pot.</summary>
public sealed class BoiledOutSounds : MechanicSounds
{
    public SoundEvent? BerryDragSound { get; set; }
    public SoundEvent? BerryCutSound { get; set; }
    public SoundEvent? BerryTensionSound { get; set; }
    public SoundEvent? BerryReleaseSound { get; set; }
}
