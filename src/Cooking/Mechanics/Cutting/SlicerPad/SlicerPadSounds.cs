using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>The sounds of the slicer pad.</summary>
public sealed class SlicerPadSounds : MechanicSounds
{
    public SoundEvent? SliceDownSound { get; init; }
    public SoundEvent? SliceUpSound { get; init; }
    public SoundEvent? SliceFallingSound { get; init; }
}
