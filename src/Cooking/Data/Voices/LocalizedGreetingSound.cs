using LipSync;
using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Data;

/// <summary>A visitor's greeting in one language.</summary>
public sealed class LocalizedGreetingSound : LocalizedRecording
{
    public SoundEvent? SoundEvent { get; set; }

    /// <summary>Without it the mouth listens to the voice as it plays.</summary>
    public LipSyncAnimationData? BakedLipSyncData { get; set; }

    /// <summary>The mouth of the second character, when a pair shares the recording.</summary>
    public LipSyncAnimationData? BakedLipSyncDataSecondary { get; set; }

    /// <summary>How long before the recording's end the mouth stops; a negative value leaves it to the mouth.</summary>
    public float EarlyStopSecondsOverride { get; set; } = -1;

    protected override bool IsRecorded => SoundEvent is not null;
}
