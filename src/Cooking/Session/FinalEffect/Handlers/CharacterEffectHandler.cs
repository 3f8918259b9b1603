using LipSync;
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Services;
using Tamsel.Toolkit.Languages;

namespace Tamsel.Cooking.Session;

/// <summary>The restaurant's host, who appears, praises the cook and sets off the celebration.</summary>
public sealed class CharacterEffectHandler : EffectHandler
{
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

    private AssetHandle<RigData>? _host;
    private Node? _celebrationInstance;

    public Node? CelebrationPrefab { get; set; }
    public CommonSounds? CommonSounds { get; set; }

    private static string Language => LocalizationManager.CurrentLanguageCode;

    /// <summary>In a restaurant that is not listed, the rig stays who it is.</summary>
    public async Task LoadHostAsync(PackType pack, CancellationToken token)
    {
        if (!_hosts.TryGetValue(pack, out var reference))
            return;

        _host = reference.LoadAsync();
        var data = await _host.Until(token);
        _characterSkeleton?.Data = data;
        if (_mouths.TryGetValue(pack, out var mouths))
            _lipSyncer?.Profile = mouths;
        _mouthController?.ReinitializeSlots();
    }

    public override void Initialize() => _characterSkeleton?.Alpha = 0;

    public override async Task PlayAsync(FinalEffectSettings settings, CancellationToken token)
    {
        await PlayAppearanceAsync(settings, token);
        await PlayActionAsync(settings, token);
    }

    public Task PlayAppearanceAsync(FinalEffectSettings settings, CancellationToken token)
    {
        _characterSkeleton?.Color = Color.White;
        return PerformAsync(settings.AppearanceAnimations, entry => entry.GetBestSound(Language).Play(), token);
    }

    public async Task PlayActionAsync(FinalEffectSettings settings, CancellationToken token)
    {
        await PerformAsync(settings.ActionAnimations, Speak, token);
        if (_mouthController is { IsAutoStopScheduled: false })
            _mouthController.StopSpeaking();
        _characterSkeleton?.Loop(settings.IdleAnimationName);
    }

    public void PlayCelebration()
    {
        if (CelebrationPrefab is null)
            return;

        _celebrationInstance.IfAlive()?.Destroy();
        _celebrationInstance = CelebrationPrefab.Instantiate(null, _celebrationSpawnPoint?.Position ?? Vector3.Zero);
        _celebrationInstance.Active = true;
        CommonSounds?.FinishCelebrationSound.Play(_celebrationInstance);
    }

    /// <summary>Silences the character and takes the celebration away.</summary>
    public void Kill()
    {
        _mouthController?.StopSpeaking();
        _celebrationInstance.IfAlive()?.Destroy();
    }

    protected override void OnDestroy()
    {
        Kill();
        _host?.Release();
    }

    private async Task PerformAsync(
        List<SkeletalAnimationWithSound> choices,
        Action<SkeletalAnimationWithSound> voice,
        CancellationToken token
    )
    {
        if (choices.Count == 0)
            return;

        var entry = Chance.Pick(choices);
        if (_characterSkeleton?.Play(entry.AnimationName) is not { } animation)
            return;

        if (entry.SoundTriggerEventName.Length == 0)
            voice(entry);
        animation.OnEvent(
            entry.SoundTriggerEventName,
            () =>
            {
                if (!token.IsCancellationRequested)
                    Speak(entry);
            }
        );
        await animation.Until(token);
    }

    private void Speak(SkeletalAnimationWithSound entry)
    {
        if (entry.GetBestSound(Language) is not { } sound)
            return;

        if (_mouthController is null)
            sound.Play();
        else
            _mouthController.StartSpeaking(
                sound,
                entry.GetBakedLipSyncData(Language),
                entry.GetEarlyStopSecondsOverride(Language)
            );
    }
}
