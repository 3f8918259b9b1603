namespace Tamsel.Cooking.Services;

/// <summary>Plays a voice and moves the mouth of the rig on its node with it, over whatever the rig plays.</summary>
public sealed class SkeletonMouthController : Component
{
    private const string MouthSlot = "mouth";

    private static readonly IReadOnlyList<string> Attachments = [.. "xabcdefgh".Select(letter => $"mouth-{letter}")];

    private readonly SoundEventAudioProvider2d _ownVoice = new();
    private readonly LipSyncer _lipSyncer = new();

    /// <summary>How long before the end of a baked voice the mouth stops.</summary>
    [Authored]
    private float _earlyStopSeconds = 0.05f;

    private IAudioProvider? _sharedVoice;
    private LipSyncAnimationData? _bakedData;

    /// <summary>Its own voice, for another mouth to follow.</summary>
    public IAudioProvider AudioProvider => _ownVoice;

    public bool IsSpeaking => Voice.IsPlaying;

    /// <summary>Its own speech has a known length and will end by itself.</summary>
    public bool IsAutoStopScheduled => _ownVoice.IsAutoStopScheduled;

    private IAudioProvider Voice => _sharedVoice ?? _ownVoice;

    /// <param name="bakedData">Without it the mouth listens to the voice as it plays.</param>
    /// <param name="earlyStopOverride">Negative for the mouth's own margin.</param>
    public void StartSpeaking(SoundEvent sound, LipSyncAnimationData? bakedData = null, float earlyStopOverride = -1)
    {
        StopSpeaking();
        _bakedData = bakedData;
        var margin = earlyStopOverride >= 0 ? earlyStopOverride : _earlyStopSeconds;
        _ownVoice.Play(sound, this, bakedData?.ReferenceClip?.Length - margin);
    }

    /// <summary>Mouths keys of its own whenever another's voice plays. Stopping leaves that voice alone.</summary>
    public void StartSpeakingPassive(IAudioProvider sharedProvider, LipSyncAnimationData bakedData)
    {
        StopSpeaking();
        (_sharedVoice, _bakedData) = (sharedProvider, bakedData);
    }

    public void StopSpeaking()
    {
        _ownVoice.Stop();
        _sharedVoice = null;
    }

    protected override void OnWake() => Node.Require<Rig>().Posing += MoveMouth;

    protected override void OnUpdate() => _lipSyncer.Follow(Voice, _bakedData);

    protected override void OnDisable() => StopSpeaking();

    private void MoveMouth(Rig rig)
    {
        if (IsSpeaking)
            rig.FindSlot(MouthSlot)?.Show(Attachments[(int)_lipSyncer.CurrentShape]);
    }
}
