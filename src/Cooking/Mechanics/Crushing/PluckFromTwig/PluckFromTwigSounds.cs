using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Crushing;

/// <summary>The sounds of the twig whose leaves are plucked.</summary>
public sealed class PluckFromTwigSounds : MechanicSounds
{
    public SoundEvent? CupDropSound { get; init; }
    public SoundEvent? TwigGrabSound { get; init; }
    public SoundEvent? TwigTensionSound { get; init; }
    public SoundEvent? TwigDisappearSound { get; init; }
}
