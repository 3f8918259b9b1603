using Tamsel.Cooking.Data;
using Tamsel.Engine.Audio;

namespace Tamsel.Cooking.Mechanics.Placing;

public sealed class MasSounds : MechanicSounds
{
    public SoundEvent? TapSound { get; init; }
    public SoundEvent? SetShapeSound { get; init; }
    public SoundEvent? SelectShapeSound { get; init; }
    public SoundEvent? TracingSound { get; init; }
    public SoundEvent? FinishSound { get; init; }
    public SoundEvent? ShelfAppearSound { get; init; }
    public SoundEvent? ShelfDisappearSound { get; init; }
}
