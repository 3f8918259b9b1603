using Tamsel.Engine.Audio;

namespace Tamsel.Cooking.Mechanics.Placing;

public sealed class TtpSounds : ToppingSounds
{
    public SoundEvent? FinishButtonTap { get; init; }
    public SoundEvent? ShelfAppearSound { get; init; }
    public SoundEvent? ShelfDisappearSound { get; init; }
}
