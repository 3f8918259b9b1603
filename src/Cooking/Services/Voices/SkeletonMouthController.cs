using LipSync;

namespace Tamsel.Cooking.Services;

/// <summary>
/// Moves a character's mouth with a voice: its own, which it plays, or another's that it mouths along to. The shapes
/// are shown by the <see cref="LipSyncerUI"/> on the same rig, which is enabled only while the mouth speaks.
/// </summary>
public sealed class SkeletonMouthController : Component
{
    [Authored]
    private LipSyncerUI? _lipSyncer;

    private SoundEventAudioProvider2d? _soundEventProvider;
    private bool _isSpeaking;
    private bool _isPassive;

    /// <summary>Its own voice, for another mouth to follow.</summary>
    public SoundEventAudioProvider2d? AudioProvider => _soundEventProvider;

    public bool IsSpeaking => _isSpeaking;

    /// <summary>Its own voice has a known length, and the mouth will stop by itself shortly before its end.</summary>
    public bool IsAutoStopScheduled => _soundEventProvider is { IsPlaying: true, ClipDuration: > 0 };

    /// <param name="bakedData">Without it the mouth listens to the voice as it plays, until it is stopped.</param>
    /// <param name="earlyStopOverride">Negative for the provider's own margin.</param>
    public void StartSpeaking(SoundEvent? sound, LipSyncAnimationData? bakedData = null, float earlyStopOverride = -1)
    {
        if (sound is null)
        {
            Log.Warning("[SkeletonMouthController] Attempted to start speaking with null SoundEvent.");
            return;
        }
        if (_isSpeaking)
            StopSpeaking();

        _isSpeaking = true;
        ShowLipSync(true);
        if (_soundEventProvider is not { } provider)
            return;

        provider.SoundEvent = sound;
        provider.ClipDuration = bakedData?.ReferenceClip?.Length ?? 0;
        provider.EarlyStopOverride = earlyStopOverride;
        provider.OnEarlyStop += OnEarlyStop;
        if (bakedData is not null)
            _lipSyncer?.Speak(bakedData, false);
        else
            _lipSyncer?.Speak(false);
    }

    /// <summary>Mouths keys of its own to another's voice, which stopping leaves playing.</summary>
    public void StartSpeakingPassive(IAudioProvider? sharedProvider, LipSyncAnimationData? bakedData)
    {
        if (sharedProvider is null || bakedData is null)
        {
            Log.Warning("[SkeletonMouthController] StartSpeakingPassive requires both sharedProvider and bakedData.");
            return;
        }
        if (_isSpeaking)
            StopSpeaking();

        (_isSpeaking, _isPassive) = (true, true);
        if (_lipSyncer is null)
            return;
        _lipSyncer.AudioProvider = sharedProvider;
        ShowLipSync(true);
        _lipSyncer.SpeakPassive(bakedData);
    }

    public void StopSpeaking()
    {
        _isSpeaking = false;
        if (_isPassive)
        {
            _isPassive = false;
            _lipSyncer?.AudioProvider = _soundEventProvider;
        }
        else
        {
            _soundEventProvider?.OnEarlyStop -= OnEarlyStop;
            _lipSyncer?.StopSpeaking();
        }
        ShowLipSync(false);
    }

    protected override void OnWake()
    {
        _soundEventProvider = Node.Get<SoundEventAudioProvider2d>();
        if (_lipSyncer is null)
            return;
        _lipSyncer.AudioProvider = _soundEventProvider;
        ShowLipSync(false);
    }

    protected override void OnDisable()
    {
        _soundEventProvider?.OnEarlyStop -= OnEarlyStop;
        if (_isSpeaking)
            StopSpeaking();
    }

    // The voice plays on to its end.
    private void OnEarlyStop()
    {
        _soundEventProvider?.OnEarlyStop -= OnEarlyStop;
        _isSpeaking = false;
        ShowLipSync(false);
    }

    private void ShowLipSync(bool shown) => _lipSyncer?.Enabled = shown;
}
