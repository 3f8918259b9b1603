using LipSync;
using Tamsel.Cooking.Services;

namespace Tamsel.Cooking;

/// <summary>
/// A bench for voices: the keys 1 to 9 play the entries, R one at random and Space stops, while a panel shows the
/// mouth's shape, mode and openness. Those who author voices open it; the game never does.
/// </summary>
public sealed class LipsyncCooking : Component
{
    private const int NumberedEntries = 9;

    [Authored]
    private LipSyncer? _lipSyncer;

    [Authored]
    private SoundEventAudioProvider? _soundEventProvider;

    [Authored]
    private List<ClipEntry> _clips = [];

    /// <summary>Where the panel is written: our stand-in for an on-screen panel drawn each frame.</summary>
    [Authored]
    private Label? _panel;

    protected override void OnWake()
    {
        if (_lipSyncer is not null && _soundEventProvider is not null)
            _lipSyncer.AudioProvider = _soundEventProvider;
    }

    protected override void OnUpdate()
    {
        if (_lipSyncer is not null && _clips.Count > 0)
            HearKeys(_lipSyncer);
        _panel?.Text = LipsyncPanel.Write(_clips.Take(NumberedEntries), _lipSyncer);
    }

    private void HearKeys(LipSyncer player)
    {
        for (var number = 1; number <= Math.Min(NumberedEntries, _clips.Count); number++)
        {
            if (App.Input.WasKeyPressed((char)('0' + number)))
                Play(_clips[number - 1]);
        }
        if (App.Input.WasKeyPressed('r'))
            Play(Chance.Pick(_clips));
        if (App.Input.WasKeyPressed(' '))
        {
            player.StopSpeaking();
            Log.Debug("[LipsyncCooking] Stopped");
        }
    }

    private void Play(ClipEntry entry)
    {
        if (!entry.HasContent || _lipSyncer is null || _soundEventProvider is null)
            return;

        if (entry.SoundEvent is not null)
            _soundEventProvider.SoundEvent = entry.SoundEvent;
        if (entry.IsBaked)
            _lipSyncer.Speak(entry.AnimationData!, false);
        else
            _lipSyncer.Speak(false);
        Log.Debug($"[LipsyncCooking] Playing {entry.Name} ({(entry.IsBaked ? "baked" : "automatic")})");
    }

    /// <summary>A voice, and the keys of its mouth if it has any.</summary>
    public sealed class ClipEntry
    {
        public SoundEvent? SoundEvent { get; init; }
        public LipSyncAnimationData? AnimationData { get; init; }

        public bool IsBaked => AnimationData is { Keyframes.Count: > 0 };
        public bool HasContent => SoundEvent is not null || IsBaked;
        public string Name => VoiceNames.Of(SoundEvent) ?? "animation data";
    }
}
