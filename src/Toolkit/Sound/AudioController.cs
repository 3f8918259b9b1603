/*
 * Starts clips through Speakers and keeps an AudioSourceData for each one under its code, so that
 * later calls can stop, pause or move it. The play methods hand Start a function that makes the
 * entry; Start clears out ended clips, draws the next code, sets the volume and files the entry.
 * Switches, volumes and the listener's place all take effect through ApplyVolume, which works out
 * a clip's loudness afresh. The listener's place lives on the presenter, which another controller
 * may have found and share.
 */
using Playback = Tamsel.Engine.Audio.Playback;

namespace Tamsel.Toolkit.Sound;

/// <summary>
/// Plays the toolkit's own clips on the object "AUDIO", each known by a code that only grows. The scenes' music and
/// sound events do not pass through here.
/// </summary>
public sealed class AudioController : IAudioController, IAudioPlayer, IMusicPlayer, IDisposable
{
    private const string PresenterName = "AUDIO";
    /// <summary>
    /// Pitches of placed sounds fall between 0.9 and 1.1.
    /// </summary>
    private const float PitchSpread = 0.1f;
    /// <summary>
    /// Compared with a squared distance, so it stands for 0.00001 units.
    /// </summary>
    private const float SamePlaceSquared = 1e-10f;

    private readonly SavableValue<bool> _soundEnabled = new("SoundManager.Audio.AudioController.soundEnabled", true);
    private readonly SavableValue<bool> _musicEnabled = new("SoundManager.Audio.AudioController.musicEnabled", true);
    private readonly SavableValue<float> _soundVolume = new("SoundManager.Audio.AudioController.soundVolume", 1);
    private readonly SavableValue<float> _musicVolume = new("SoundManager.Audio.AudioController.musicVolume", 1);
    private readonly Dictionary<int, AudioSourceData> _sourceMedia = [];
    private AudioPresenter? _presenter;
    /// <summary>
    /// The code given last. It is raised before use, so the first code is 1 and the negative "no
    /// code" marks of the callers do not collide with it.
    /// </summary>
    private int _audioCodeIndex;

    /// <summary>
    /// The listener is set anew even on a presenter that was found, and falls to the origin without
    /// a main camera.
    /// </summary>
    public AudioController()
    {
        _presenter = FindOrMakePresenter();

        // Placed sounds are heard from where the main camera looks, in the plane of the game.
        _presenter.AudioListener = Camera.MainOrNull?.Node.XY.WithZ(0) ?? default;
    }

    public bool IsSoundEnabled => _soundEnabled.Value;
    public bool IsMusicEnabled => _musicEnabled.Value;
    public float SoundVolume => _soundVolume.Value;
    public float MusicVolume => _musicVolume.Value;

    private Vector3 Listener => _presenter.IfAlive()?.AudioListener ?? default;

    public void SetSoundEnabled(bool isEnabled) => Switch(_soundEnabled, isEnabled, isMusic: false);

    public void SetMusicEnabled(bool isEnabled) => Switch(_musicEnabled, isEnabled, isMusic: true);

    public void SetSoundVolume(float volume) => Turn(_soundVolume, IsSoundEnabled, volume, isMusic: false);

    public void SetMusicVolume(float volume) => Turn(_musicVolume, IsMusicEnabled, volume, isMusic: true);

    public int PlayAudioClip2D(AudioClip clip, float volumeProportion = 1, bool looped = false) =>
        Start(code => new(Speakers.Play(clip, loop: looped, owner: _presenter), code, volumeProportion));

    public int PlayAudioClip3D(
        AudioClip clip,
        Vector3 position,
        float maxSoundDistance,
        float volumeProportion = 1,
        bool looped = false
    ) =>
        Start(code =>
        {
            // Each placed sound gets a node of its own, so it can be moved alone; the entry's
            // Destroy removes it with the clip.
            var place = new Node("Audio 3D source", _presenter?.Node) { XY = new(position.X, position.Y) };
            var source = Speakers.Play(clip, loop: looped, owner: place);
            source.Pitch = 1 + Chance.Between(-PitchSpread, PitchSpread);
            return new(source, code, volumeProportion)
            {
                Is3Dsound = true,
                SourceRequestedPos = position,
                CachedTransform = place,
                MaxDistance = maxSoundDistance,
            };
        });

    public int PlayMusicClip(AudioClip clip, float volumeProportion = 1) =>
        Start(code =>
            new(Speakers.Play(clip, loop: true, channel: AudioChannel.Music, owner: _presenter), code, volumeProportion)
            {
                IsMusic = true,
            }
        );

    public void StopPlayingClip(int audioCode)
    {
        // Once the entry is out, a second stop with the same code does nothing.
        if (_sourceMedia.Remove(audioCode, out var entry))
            entry.Destroy();
    }

    public void StopPlayingMusicClip(int audioCode) => StopPlayingClip(audioCode);

    public void PausePlayingClip(int audioCode) => SetPause(audioCode, isPaused: true);

    public void ResumeClipIfInPause(int audioCode) => SetPause(audioCode, isPaused: false);

    /// <summary>
    /// A paused clip counts as not playing, just like an ended or unknown one.
    /// </summary>
    public bool IsAudioClipCodePlaying(int audioCode) =>
        _sourceMedia.GetValueOrDefault(audioCode)?.Source is { IsPlaying: true, IsPaused: false };

    public bool IsMusicClipCodePlaying(int audioCode) => IsAudioClipCodePlaying(audioCode);

    public void SetAudioListenerToPosition(Vector3 position)
    {
        _presenter.IfAlive()?.AudioListener = position;
        // Clips that are not placed come out as loud as before, since their distance counts as
        // zero.
        foreach (var entry in _sourceMedia.Values)
            ApplyVolume(entry);
    }

    public void SetSourcePositionTo(int audioCode, Vector3 position)
    {
        if (!_sourceMedia.TryGetValue(audioCode, out var entry))
            return;

        if (!entry.Is3Dsound)
        {
            Log.Error("try control 2d sound as 3d sound");
            return;
        }

        if (Vector3.DistanceSquared(entry.SourceRequestedPos, position) < SamePlaceSquared)
            return;

        // The full position is kept for measuring distance, while the node takes X and Y alone.
        entry.SourceRequestedPos = position;
        entry.CachedTransform?.XY = new(position.X, position.Y);
        ApplyVolume(entry);
    }

    /// <summary>
    /// Forgets the entries, so old codes find nothing, then destroys the presenter's node, which is
    /// the parent of the placed sounds' nodes. From then on Listener answers the origin.
    /// </summary>
    public void Dispose()
    {
        _sourceMedia.Clear();
        _presenter.IfAlive()?.Node.Destroy();
        _presenter = null;
    }

    private static AudioPresenter FindOrMakePresenter()
    {
        if (App.Current.Scenes.Find(PresenterName)?.Get<AudioPresenter>() is { } presenter)
            return presenter;

        Log.Debug("AUDIO NOT FOUND");
        return new Node(PresenterName).Add<AudioPresenter>();
    }

    /// <summary>
    /// Ended clips are cleared here, when the next one starts, and not at the moment they end.
    /// </summary>
    private int Start(Func<int, AudioSourceData> make)
    {
        foreach (var (code, ended) in _sourceMedia)
        {
            // A paused clip is kept whatever its source reports, so that its code can still be
            // resumed.
            if (!ended.OnPause && !ended.Source.IsPlaying)
            {
                // A Dictionary allows removal during its own enumeration, but adding would make
                // the loop throw; the new entry is therefore stored after it.
                _sourceMedia.Remove(code);
                ended.Destroy();
            }
        }

        var entry = make(++_audioCodeIndex);
        if (entry.IsMusic)
            Log.Debug($"musicVolume.Value: {MusicVolume}");
        ApplyVolume(entry);
        _sourceMedia[entry.AudioCode] = entry;
        return entry.AudioCode;
    }

    private void SetPause(int audioCode, bool isPaused)
    {
        // The pause is noted on the entry as well as on the source, because the clearing in Start
        // goes by the entry's mark.
        if (_sourceMedia.TryGetValue(audioCode, out var entry))
            (entry.Source.IsPaused, entry.OnPause) = (isPaused, isPaused);
    }

    private void Switch(SavableValue<bool> setting, bool isEnabled, bool isMusic)
    {
        // An unchanged switch is neither stored again nor applied.
        if (setting.Value == isEnabled)
            return;

        setting.Value = isEnabled;
        // Switching off sets the volume to zero and stops nothing, so clips that still run are
        // heard again once switched on.
        foreach (var entry in _sourceMedia.Values.Where(entry => entry.IsMusic == isMusic))
            ApplyVolume(entry);
    }

    private void Turn(SavableValue<float> setting, bool isEnabled, float volume, bool isMusic)
    {
        // Stored even while the switch is off, so the new volume holds when it is turned on; until
        // then the clips stay at zero.
        setting.Value = Numbers.Clamp01(volume);
        if (!isEnabled)
            return;

        foreach (var entry in _sourceMedia.Values.Where(entry => entry.IsMusic == isMusic))
            ApplyVolume(entry);
    }

    /// <summary>
    /// Multiplies the entry's own volume, its fading by distance and the stored volume. A sound
    /// requested at 0.5, 2 units away with a maximum of 10, gives 0.5 * 0.4 / 2 = 0.1, and a sound
    /// volume of 0.5 makes it 0.05. Beyond the maximum distance it fades no further.
    /// </summary>
    private void ApplyVolume(AudioSourceData entry)
    {
        var (isOn, volume) = entry.IsMusic ? (IsMusicEnabled, MusicVolume) : (IsSoundEnabled, SoundVolume);
        entry.Source.Volume = isOn ? entry.VolumeAt(Listener) * volume : 0;
    }
}
