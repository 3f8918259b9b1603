/*
 * Holds the brush step's optional sound events, which are set from outside; it plays none of them
 * itself.
 */
using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Painting;

/// <summary>The sounds of the quick brush.</summary>
public sealed class FastBrushSounds : MechanicSounds
{
    public SoundEvent? BrushGrabSound { get; set; }
    public SoundEvent? BrushLoopSound { get; set; }
    public SoundEvent? BrushReleaseSound { get; set; }
    public SoundEvent? FinishSound { get; set; }
}
