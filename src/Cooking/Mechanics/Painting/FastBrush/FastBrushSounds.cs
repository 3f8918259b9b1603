using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Painting;

/// <summary>The sounds of the quick brush.</summary>
public sealed class FastBrushSounds : MechanicSounds
{
    public SoundEvent? BrushGrabSound { get; init; }
    public SoundEvent? BrushLoopSound { get; init; }
    public SoundEvent? BrushReleaseSound { get; init; }
    public SoundEvent? FinishSound { get; init; }
}
