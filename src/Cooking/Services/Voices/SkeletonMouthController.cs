namespace Tamsel.Cooking.Services;

/// <summary>Plays a voice and moves the mouth of the rig on its node with it, over whatever the rig plays.</summary>
public sealed class SkeletonMouthController : Component
{
    private const string MouthSlot = "mouth";
    private const float WideOpenAt = 0.3f;

    private static readonly IReadOnlyList<string> Attachments = [.. "xabcdefgh".Select(letter => $"mouth-{letter}")];
    private static readonly IReadOnlyList<MouthShape> ByLoudness =
    [
        MouthShape.X,
        MouthShape.B,
        MouthShape.C,
        MouthShape.D,
    ];

    private readonly float[] _samples = new float[1024];

    /// <summary>How long before the end of a baked voice the mouth stops.</summary>
    [Authored]
    private float _earlyStopSeconds = 0.05f;

    private Engine.Audio.Playback? _voice;
    private LipSyncAnimationData? _bakedData;
    private float? _stopsAt;

    public bool IsSpeaking => _voice is { IsPlaying: true } && !(_voice.ClipTime >= _stopsAt);

    /// <summary>The speech has a known length and will end by itself.</summary>
    public bool IsAutoStopScheduled => IsSpeaking && _stopsAt is not null;

    /// <param name="bakedData">Without it the mouth follows the loudness.</param>
    /// <param name="earlyStopOverride">Negative for the mouth's own margin.</param>
    public void StartSpeaking(SoundEvent sound, LipSyncAnimationData? bakedData = null, float earlyStopOverride = -1)
    {
        StopSpeaking();
        (_voice, _bakedData) = (sound.Play(this), bakedData);
        _stopsAt = bakedData?.ReferenceClip?.Length - (earlyStopOverride >= 0 ? earlyStopOverride : _earlyStopSeconds);
    }

    public void StopSpeaking()
    {
        _voice?.Stop();
        _voice = null;
    }

    protected override void OnWake() => Node.Require<Rig>().Posing += MoveMouth;

    protected override void OnDisable() => StopSpeaking();

    private void MoveMouth(Rig rig)
    {
        if (IsSpeaking)
            rig.FindSlot(MouthSlot)?.Show(Attachments[(int)(_bakedData?.GetShapeAtTime(_voice!.ClipTime) ?? Listen())]);
    }

    private MouthShape Listen()
    {
        _voice!.ReadSamples(_samples);
        var peak = 0f;
        foreach (var sample in _samples)
            peak = MathF.Max(peak, MathF.Abs(sample));
        return ByLoudness[(int)MathF.Round(Numbers.Clamp01(peak / WideOpenAt) * (ByLoudness.Count - 1))];
    }
}
