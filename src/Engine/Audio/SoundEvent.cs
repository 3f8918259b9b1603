namespace Tamsel.Engine.Audio;

/// <summary>
/// Something that makes a sound: one of a few clips, and how it is played. Authored as a mapping, as just its clips,
/// or as a reference such as <c>/sounds/events.yaml#chop</c>. <see cref="SoundEvents"/> plays and stops it.
/// </summary>
[Shorthand(nameof(Clips))]
public sealed class SoundEvent : DataAsset, IChecked
{
    private const float SemitonesInOctave = 12;

    private bool? _loop;
    private int _lastPick = -1;

    /// <summary>The variants. Each play picks one at random, never the same twice running.</summary>
    public IReadOnlyList<AudioClip> Clips { get; init; } = [];

    /// <summary>Unless it is given, true for clips whose names end in "-loop".</summary>
    public bool Loop
    {
        get => _loop ?? (Clips is [{ } first, ..] && first.Family.EndsWith("-loop", StringComparison.Ordinal));
        init => _loop = value;
    }

    public float Volume { get; init; } = 1;

    /// <summary>The speed of playing: 2 is an octave up.</summary>
    public float Pitch { get; init; } = 1;

    /// <summary>Each play is up to so many semitones higher or lower.</summary>
    public float Vary { get; init; }

    public float FadeIn { get; init; }

    /// <summary>The seconds that it takes to die away when it is stopped.</summary>
    public float FadeOut { get; init; } = Playback.DefaultFadeOut;

    public AudioChannel Channel { get; init; }

    internal float LongestPlay => Clips.Select(clip => clip.Length).DefaultIfEmpty().Max() / (Pitch * Semitones(-Vary));

    public IEnumerable<string> FindFaults()
    {
        if (Clips.Count == 0 || Clips.Any(clip => clip is null))
            yield return "A sound event needs clips.";
        if (Pitch <= 0)
            yield return "The pitch must be above 0.";
        if (Volume < 0 || Vary < 0 || FadeIn < 0 || FadeOut < 0)
            yield return "Volume, vary and fades cannot be negative.";
    }

    internal Playback NewPlayback(Mortal? owner) =>
        new(PickClip(), owner)
        {
            Event = this,
            Channel = Channel,
            Loop = Loop,
            Volume = Volume,
            Pitch = Vary > 0 ? Pitch * Semitones(Chance.Between(-Vary, Vary)) : Pitch,
            FadeIn = FadeIn,
            FadeOut = FadeOut,
        };

    private static float Semitones(float count) => MathF.Pow(2, count / SemitonesInOctave);

    private AudioClip PickClip()
    {
        var stride = Chance.Between(1, _lastPick < 0 ? Clips.Count + 1 : Clips.Count);
        _lastPick = (_lastPick + stride) % Clips.Count;
        return Clips[_lastPick];
    }
}
