using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Cleaning;

public sealed class CleanSounds : MechanicSounds
{
    public SoundEvent? MoveSound { get; init; }
    public SoundEvent? FinishSound { get; init; }
    public SoundEvent? AppearSound { get; init; }
}
