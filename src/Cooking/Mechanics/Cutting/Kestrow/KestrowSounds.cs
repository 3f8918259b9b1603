using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>The sounds of the fruit thrown up to be sliced.</summary>
public sealed class KestrowSounds : MechanicSounds
{
    public SoundEvent? BowlEntrySound { get; init; }

    /// <summary>One of them, at random, is played with each cut.</summary>
    public SoundEvent?[]? SliceSounds { get; init; }
    public SoundEvent? BowlRiseSound { get; init; }
    public SoundEvent? LandSound { get; init; }
    public SoundEvent? SpawnSound { get; init; }

    /// <summary>Null when there are none; an empty slot may be drawn.</summary>
    public SoundEvent? GetRandomSliceSound() => RandomSound.From(SliceSounds);
}
