using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>The sounds of the knife drawn along a line.</summary>
public sealed class DragToCutSounds : MechanicSounds
{
    public SoundEvent? ChocolateAppearSound { get; init; }
    public SoundEvent? ChocolateSliceSound { get; init; }
    public SoundEvent? ChocolateZoomInSound { get; init; }
    public SoundEvent? KnifeGrabSound { get; init; }
    public SoundEvent? ChocolateExitSound { get; init; }
}
