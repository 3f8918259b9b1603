using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Topping;

/// <summary>The sounds of the whipped cream traced on.</summary>
public sealed class WhipCreamSounds : MechanicSounds
{
    public SoundEvent? IntroAnimationSound { get; set; }
    public SoundEvent? CreamCanAppearSound { get; set; }
    public SoundEvent? CreamLoopActionSound { get; set; }
    public SoundEvent? CreamLoopIdleSound { get; set; }
}
