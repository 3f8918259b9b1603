/*
 * Adds three settable, optional sounds to those of its base class; each is null until assigned.
 */
using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>The sounds of the slicer pad.</summary>
public sealed class SlicerPadSounds : MechanicSounds
{
    public SoundEvent? SliceDownSound { get; set; }
    public SoundEvent? SliceUpSound { get; set; }
    public SoundEvent? SliceFallingSound { get; set; }
}
