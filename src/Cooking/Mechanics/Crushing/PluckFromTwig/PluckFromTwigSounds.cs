using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Crushing;

/// <summary>The sounds of the twig whose leaves are plucked.</summary>
public sealed class PluckFromTwigSounds : MechanicSounds
{
    public SoundEvent? CupDropSound { get; set; }
    public SoundEvent? TwigGrabSound { get; set; }
    public SoundEvent? TwigTensionSound { get; set; }
    public SoundEvent? TwigDisappearSound { get; set; }
}
