using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>The sounds of the knife drawn along a line.</summary>
public sealed class DragToCutSounds : MechanicSounds
{
    public SoundEvent? ChocolateAppearSound { get; set; }
    public SoundEvent? ChocolateSliceSound { get; set; }
    public SoundEvent? ChocolateZoomInSound { get; set; }
    public SoundEvent? KnifeGrabSound { get; set; }
    public SoundEvent? ChocolateExitSound { get; set; }
}
