using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>The sounds of the freezer and the hot box, timed by their bubbles.</summary>
public sealed class TimingBubbleSounds : MechanicSounds
{
    public SoundEvent? BubblePopSound { get; set; }
    public SoundEvent? FreezerOpenSound { get; set; }
    public SoundEvent? FreezerWorkSound { get; set; }
    public SoundEvent? TimingFreezerSound { get; set; }
    public SoundEvent? KnobTapSound { get; set; }
    public SoundEvent? HotWorkSound { get; set; }
    public SoundEvent? HotBubblePopSound { get; set; }
    public SoundEvent? HotSteamSound { get; set; }
    public SoundEvent? DoorCloseSound { get; set; }
}
