using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>The sounds of the fruit thrown up to be sliced.</summary>
public sealed class KestrowSounds : MechanicSounds
{
    public SoundEvent? BowlEntrySound { get; set; }

    /// <summary>One of them, at random, is played with each cut.</summary>
    public SoundEvent?[]? SliceSounds { get; set; }
    public SoundEvent? BowlRiseSound { get; set; }
    public SoundEvent? LandSound { get; set; }

    /// <summary>The step throws its pieces without a sound; a table may still name one.</summary>
    [OptionalSound]
    public SoundEvent? SpawnSound { get; set; }

    /// <summary>Null when there are none; an empty slot may be drawn.</summary>
    public SoundEvent? GetRandomSliceSound() => RandomSound.From(SliceSounds);
}
