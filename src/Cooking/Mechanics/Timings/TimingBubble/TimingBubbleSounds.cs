using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>The sounds of the freezer and the hot box, timed by their bubbles.</summary>
public sealed class TimingBubbleSounds : MechanicSounds
{
    public SoundEvent? BubblePopSound { get; init; }
    public SoundEvent? FreezerOpenSound { get; init; }
    public SoundEvent? FreezerWorkSound { get; init; }
    public SoundEvent? TimingFreezerSound { get; init; }
    public SoundEvent? KnobTapSound { get; init; }
    public SoundEvent? HotWorkSound { get; init; }
    public SoundEvent? HotBubblePopSound { get; init; }
    public SoundEvent? HotSteamSound { get; init; }
    public SoundEvent? DoorCloseSound { get; init; }
}
