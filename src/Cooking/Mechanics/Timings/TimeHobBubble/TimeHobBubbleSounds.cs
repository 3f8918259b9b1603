using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>The sounds of the hob whose oil bubbles.</summary>
public sealed class TimeHobBubbleSounds : MechanicSounds
{
    public SoundEvent? HobPowerButtonSound { get; set; }
    public SoundEvent? OilFrySound { get; set; }
    public SoundEvent? BubblePopSound { get; set; }
}
