using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Dough;

/// <summary>The sounds of what is pulled out of the pot.</summary>
public sealed class BoiledOutSounds : MechanicSounds
{
    public SoundEvent? BerryDragSound { get; init; }
    public SoundEvent? BerryCutSound { get; init; }
    public SoundEvent? BerryTensionSound { get; init; }
    public SoundEvent? BerryReleaseSound { get; init; }
}
