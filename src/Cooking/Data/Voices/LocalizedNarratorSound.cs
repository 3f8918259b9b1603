namespace Tamsel.Cooking.Data;

/// <summary>A character's name, said in one language.</summary>
public sealed class LocalizedNarratorSound : LocalizedRecording
{
    public AudioClip? AudioClip { get; init; }

    protected override bool IsRecorded => AudioClip is not null;
}
