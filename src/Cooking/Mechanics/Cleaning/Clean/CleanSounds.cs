/*
 * Holds the sounds Clean plays for rubbing, finishing and a skin's appearance.
 */
using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Cleaning;

public sealed class CleanSounds : MechanicSounds
{
    public SoundEvent? MoveSound { get; set; }
    public SoundEvent? FinishSound { get; set; }
    public SoundEvent? AppearSound { get; set; }
}
