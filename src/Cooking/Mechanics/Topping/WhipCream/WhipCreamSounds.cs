using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Topping;

/// <summary>The sounds of the whipped cream traced on.</summary>
public sealed class WhipCreamSounds : MechanicSounds
{
    public SoundEvent? IntroAnimationSound { get; init; }
    public SoundEvent? CreamCanAppearSound { get; init; }
    public SoundEvent? CreamLoopActionSound { get; init; }
    public SoundEvent? CreamLoopIdleSound { get; init; }
}
