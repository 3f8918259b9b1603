/*
 * Performs the host's part of the ending in two stages, appearance and action, each one animation
 * picked at random with a voice. A voice starts with its animation, or, when the entry names a
 * trigger event, at the rig's signal of that name. Each stage ends in its own event, raised at
 * once when there is nothing to play; Play chains the two, and callers may also run them one by
 * one. Initialize hides the host and listens to the rig, and Kill ends that listening. The entry
 * being played and the count of kills are shared between the stages, the signals and the
 * completions.
 */
using LipSync;
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Services;
using Tamsel.Toolkit.Languages;

namespace Tamsel.Cooking.Session;

/// <summary>The restaurant's host, who appears, praises the cook and sets off the celebration.</summary>
public sealed class CharacterEffectHandler : TunedEffectHandler
{
    private const string English = "en";

    [Authored]
    private Rig? _characterSkeleton;

    [Authored]
    private SkeletonMouthController? _mouthController;

    [Authored]
    private Node? _celebrationSpawnPoint;

    [Authored]
    private Dictionary<PackType, AssetRef<RigData>> _hosts = [];

    /// <summary>The mouths that each host speaks with, in the order of its lip sync's shapes.</summary>
    [Authored]
    private Dictionary<PackType, LipSyncProfile> _mouths = [];

    [Authored]
    private LipSyncerUI? _lipSyncer;

    /// <summary>
    /// Held until OnDestroy, since the rig goes on using the loaded data after LoadHostAsync has
    /// returned.
    /// </summary>
    private AssetHandle<RigData>? _host;
    private Node? _celebrationPrefab;
    private CommonSounds? _commonSounds;
    private Node? _celebrationInstance;
    /// <summary>
    /// The entry whose trigger event is awaited; while it is null, signals from the rig start no
    /// voice.
    /// </summary>
    private SkeletalAnimationWithSound? _currentAnimationWithSound;

    // Counts the kills, so that an animation that outlives one reports nothing.
    private int _kills;

    public event Action? OnAppearanceComplete;
    public event Action? OnActionComplete;

    private static string Language => LocalizationManager.CurrentLanguageCode;

    public void SetCelebrationPrefab(Node? template) => _celebrationPrefab = template;

    public void SetCommonSounds(CommonSounds? sounds) => _commonSounds = sounds;

    /// <summary>
    /// The voice of an animation in a language: a translated voice only once it is loaded, the default voice until
    /// then, so that the ending never waits for a download.
    /// </summary>
    public static SoundEvent? ResolveBestSound(SkeletalAnimationWithSound animation, string? languageCode)
    {
        // Null, "", "en" and "EN" all give the default voice, while "en-GB" does not equal the
        // constant and goes on to the lookup of a localized entry.
        if (string.IsNullOrEmpty(languageCode) || English.Equals(languageCode, StringComparison.OrdinalIgnoreCase))
            return animation.Sound;
        if (animation.FindLocalizedEntry(languageCode) is not { } entry)
            return animation.Sound;
        return animation.GetBestSound(languageCode, DataLoader.GetCachedOrNull(entry.SoundEventRef));
    }

    /// <summary>In a restaurant that is not listed, the rig stays who it is.</summary>
    public async Task LoadHostAsync(PackType pack, CancellationToken token)
    {
        if (!_hosts.TryGetValue(pack, out var reference))
            return;

        // The handle is stored before the wait, so that OnDestroy can release it even if the wait
        // is cancelled.
        _host = reference.LoadAsync();
        var data = await _host.Until(token);
        _characterSkeleton?.Data = data;
        if (_mouths.TryGetValue(pack, out var mouths))
            _lipSyncer?.Profile = mouths;
        // Comes after the new data is set, so that the mouth's slots are sought in the rig of the
        // host who will speak.
        _mouthController?.ReinitializeSlots();
    }

    public override void Initialize()
    {
        _characterSkeleton?.Alpha = 0;
        _characterSkeleton?.Signalled += OnSkeletonAnimationEvent;
    }

    /// <summary>The whole performance: the appearance, then the action.</summary>
    public override void Play()
    {
        // Subscribed before the call, because PlayAppearance raises the event before it returns
        // when it has no animation to play. Each local function unsubscribes itself first, so a
        // later Play does not run it twice.
        OnAppearanceComplete += Appeared;
        PlayAppearance();

        void Appeared()
        {
            OnAppearanceComplete -= Appeared;
            OnActionComplete += Acted;
            PlayAction();
        }

        void Acted()
        {
            OnActionComplete -= Acted;
            Complete();
        }
    }

    public void PlayAppearance()
    {
        // White has full alpha and so undoes the hiding in Initialize. It is set before an
        // animation is chosen, so the host shows even if there is none.
        _characterSkeleton?.Color = Color.White;
        var choices = Settings?.AppearanceAnimations ?? [];
        // The count is tested first, so nothing is picked from an empty list; a null entry or an
        // empty animation name counts as no animation.
        if (choices.Count == 0 || Chance.Pick(choices) is not { AnimationName.Length: > 0 } entry)
        {
            Guard.Raise(OnAppearanceComplete);
            return;
        }

        // Set before the animation starts, so that its signal finds the entry. A voice without a
        // trigger event plays here as a plain sound, while a signalled one goes through Speak and
        // can move the mouth.
        _currentAnimationWithSound = entry;
        if (entry.SoundTriggerEventName.Length == 0)
            ResolveBestSound(entry, Language).Play();
        PlayOnce(entry, () => Guard.Raise(OnAppearanceComplete));
    }

    public void PlayAction()
    {
        var choices = Settings?.ActionAnimations ?? [];
        if (
            choices.Count == 0
            || choices[PickActionAnimationIndex(choices.Count)] is not { AnimationName.Length: > 0 } entry
        )
        {
            // Idling starts before the event is raised, so that an animation started by a listener
            // is not replaced by the idle one.
            PlayIdle();
            Guard.Raise(OnActionComplete);
            return;
        }

        _currentAnimationWithSound = entry;
        if (entry.SoundTriggerEventName.Length == 0)
            Speak(entry);
        PlayOnce(
            entry,
            () =>
            {
                // A mouth with a scheduled stop is left to end by itself, since stopping it here
                // would cut the speech off with the animation.
                if (_mouthController is { IsAutoStopScheduled: false })
                    _mouthController.StopSpeaking();
                PlayIdle();
                Guard.Raise(OnActionComplete);
            }
        );
    }

    /// <summary>
    /// The result is used as an index, so it must stay below count: 0, 1 or 2 for three choices.
    /// </summary>
    public int PickActionAnimationIndex(int count) => Chance.Between(0, count);

    /// <summary>Speaks with the mouth when there is one, or only plays the voice.</summary>
    public void PlayAnimationSound(SoundEvent? sound, LipSyncAnimationData? bakedData, float earlyStop)
    {
        if (sound is null)
            return;

        // Without a mouth, the baked data and the early stop have no use.
        if (_mouthController is null)
            sound.Play();
        else
            _mouthController.StartSpeaking(sound, bakedData, earlyStop);
    }

    public void PlayCelebration()
    {
        if (_celebrationPrefab is null)
            return;

        // One celebration stands at a time: a repeated call replaces the copy that is still there.
        _celebrationInstance.IfAlive()?.Destroy();
        _celebrationInstance = _celebrationPrefab.Instantiate(null, _celebrationSpawnPoint?.Position ?? Vector3.Zero);
        _celebrationInstance.Active = true;
        _commonSounds?.FinishCelebrationSound.Play(_celebrationInstance);
    }

    /// <summary>Stops the host where it is, silences it and takes the celebration away.</summary>
    public override void Kill()
    {
        base.Kill();
        // Playbacks are not stopped here; raising the count makes their completions return without
        // effect.
        _kills++;
        _currentAnimationWithSound = null;
        _mouthController?.StopSpeaking();
        _characterSkeleton?.Signalled -= OnSkeletonAnimationEvent;
        _celebrationInstance.IfAlive()?.Destroy();
    }

    protected override void OnDestroy()
    {
        // Speech and celebration end before the host's data is released.
        Kill();
        _host?.Release();
    }

    private void OnSkeletonAnimationEvent(string eventName)
    {
        if (
            _currentAnimationWithSound is { SoundTriggerEventName.Length: > 0 } entry
            && entry.SoundTriggerEventName == eventName
        )
            Speak(entry);
    }

    private void PlayOnce(SkeletalAnimationWithSound entry, Action completed)
    {
        var playback = _characterSkeleton?.Play(entry.AnimationName);
        // With no rig there is no playback, and completed runs inside this call, so callers must
        // have everything set up beforehand.
        if (playback is null)
        {
            _currentAnimationWithSound = null;
            completed();
            return;
        }

        // Remembers the count at the start: a playback begun at 0 and killed once finds 1 at its
        // end and returns, leaving alone whatever entry has been set since.
        var kills = _kills;
        playback.Completed += () =>
        {
            if (kills != _kills)
                return;

            // Cleared before completed runs, because completed may start the next stage at once
            // and set a new entry; clearing afterwards would wipe that entry and its signal would
            // go unheard.
            _currentAnimationWithSound = null;
            completed();
        };
    }

    private void PlayIdle()
    {
        if (Settings?.IdleAnimationName is { Length: > 0 } idle)
            _characterSkeleton?.Loop(idle);
    }

    /// <summary>
    /// The voice is resolved when it is spoken, which for a signalled entry is the moment of the
    /// signal, so a translation loaded during the animation can still be used.
    /// </summary>
    private void Speak(SkeletalAnimationWithSound entry) =>
        PlayAnimationSound(
            ResolveBestSound(entry, Language),
            entry.GetBakedLipSyncData(Language),
            entry.GetEarlyStopSecondsOverride(Language)
        );
}
