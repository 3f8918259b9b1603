namespace Tamsel.Cooking.Data;

/// <summary>The sounds that every mechanic shares.</summary>
public sealed class CommonSounds : MechanicSounds
{
    /// <summary>Something was dropped in the wrong place.</summary>
    public SoundEvent? AllReleaseWrongSound { get; set; }

    /// <summary>A step is done.</summary>
    public SoundEvent? AllFinishSound { get; set; }

    /// <summary>The dish is done.</summary>
    public SoundEvent? FinishCelebrationSound { get; set; }
}
