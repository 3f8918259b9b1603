using LipSync;

namespace Tamsel.Cooking.Services;

/// <summary>
/// Lets a character speak with a mouth of its own: while it speaks, the mouth that its rig draws is hidden and a
/// picture of the lip sync's shape lies over it on the rig's mouth bone. It speaks its own voice, or mouths along to
/// another's.
/// </summary>
public sealed class SkeletonMouthController : Component
{
    [Authored]
    private Rig? _skeletalGraphic;

    /// <summary>The rig's slots of the drawn mouth ("Mouth Slot Names").</summary>
    [Authored]
    private List<string> _hideSlotNames = [];

    /// <summary>A node that follows the rig's mouth bone.</summary>
    [Authored]
    private Node? _trackMouthBoneTransform;

    [Authored]
    private UiRect? _mouthOverlayRect;

    /// <summary>In the world, from the bone.</summary>
    [Authored]
    private Vector3 _mouthOverlayOffset;

    /// <summary>Degrees added to the bone's turn.</summary>
    [Authored]
    private float _overlayRotationOffset;

    /// <summary>Keeps the picture's centre in place while it turns, rather than its pivot.</summary>
    [Authored]
    private bool _rotateAroundCenter;

    [Authored]
    private LipSyncerUI? _lipSyncer;

    /// <summary>Writes where the bone and the picture are, once a second.</summary>
    [Authored]
    private bool _debugPositions;

    private SoundEventAudioProvider2d? _soundEventProvider;
    private SkeletonMouthSlotManager? _slotManager;
    private MouthOverlayTracker? _overlayTracker;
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
            MouthLog.NullSound();
            return;
        }
        if (_isSpeaking)
            StopSpeaking();

        BeginSpeaking();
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
            MouthLog.PassiveWithoutVoice();
            return;
        }
        if (_isSpeaking)
            StopSpeaking();

        _isPassive = true;
        BeginSpeaking();
        if (_lipSyncer is null)
            return;
        _lipSyncer.AudioProvider = sharedProvider;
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
        RestoreMouth();
    }

    /// <summary>Finds the mouth's slots again, for a rig that has changed.</summary>
    public void ReinitializeSlots()
    {
        _slotManager?.UnsubscribeFromSkeletonUpdates(_skeletalGraphic);
        SetUpSlots();
        _slotManager?.SubscribeToSkeletonUpdates(_skeletalGraphic);
    }

    protected override void OnWake()
    {
        _soundEventProvider = Node.Get<SoundEventAudioProvider2d>();
        if (_lipSyncer is not null)
        {
            _lipSyncer.AudioProvider = _soundEventProvider;
            _lipSyncer.Node.Active = false;
        }
        _overlayTracker = new MouthOverlayTracker(
            _trackMouthBoneTransform,
            _mouthOverlayRect,
            _mouthOverlayOffset,
            _overlayRotationOffset,
            _rotateAroundCenter,
            _lipSyncer?.Node.Get<Image>()
        );
        SetUpSlots();
    }

    protected override void OnEnable() => _slotManager?.SubscribeToSkeletonUpdates(_skeletalGraphic);

    protected override void OnDisable()
    {
        _slotManager?.UnsubscribeFromSkeletonUpdates(_skeletalGraphic);
        _soundEventProvider?.OnEarlyStop -= OnEarlyStop;
    }

    // After the animations, so that the picture lies where the bone is drawn.
    protected override void OnLateUpdate()
    {
        if (_isSpeaking || _debugPositions)
            _overlayTracker?.Tick(_isSpeaking, _lipSyncer, _debugPositions);
    }

    private void SetUpSlots()
    {
        _slotManager = null;
        if (_skeletalGraphic is null)
        {
            MouthLog.SkeletonMissing(Node);
            return;
        }
        if (_skeletalGraphic.Data is null || _skeletalGraphic.Slots.Count == 0)
            return;
        if (_hideSlotNames.Count == 0)
        {
            MouthLog.NoSlotNamesConfigured();
            return;
        }

        _slotManager = new SkeletonMouthSlotManager();
        _slotManager.Initialize(_skeletalGraphic, _hideSlotNames, Node.Name);
        if (_slotManager.IsInitialized)
            MouthLog.ControllerInitialized(_slotManager.SlotCount);
        else
            MouthLog.ControllerFoundNoSlots();
    }

    private void BeginSpeaking()
    {
        _isSpeaking = true;
        _overlayTracker?.InvalidateShape();
        _slotManager?.StartSpeaking();
        _lipSyncer?.Node.Active = true;
    }

    // The voice plays on to its end.
    private void OnEarlyStop()
    {
        _soundEventProvider?.OnEarlyStop -= OnEarlyStop;
        _isSpeaking = false;
        RestoreMouth();
    }

    private void RestoreMouth()
    {
        _lipSyncer?.Node.Active = false;
        _slotManager?.StopSpeaking();
    }
}
