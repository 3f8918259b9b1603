/*
 * Holds the sound events that MakeAShape plays, from the shelf and the choice through the tracing
 * to the finish; each may be null.
 */
using Tamsel.Cooking.Data;
using Tamsel.Engine.Audio;

namespace Tamsel.Cooking.Mechanics.Placing;

public sealed class MasSounds : MechanicSounds
{
    public SoundEvent? TapSound { get; set; }
    public SoundEvent? SetShapeSound { get; set; }
    public SoundEvent? SelectShapeSound { get; set; }
    public SoundEvent? TracingSound { get; set; }
    public SoundEvent? FinishSound { get; set; }
    public SoundEvent? ShelfAppearSound { get; set; }
    public SoundEvent? ShelfDisappearSound { get; set; }
}
