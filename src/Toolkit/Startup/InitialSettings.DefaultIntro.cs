using Tamsel.Toolkit.SceneChanges;
using Tamsel.Toolkit.Sound;

namespace Tamsel.Toolkit.Startup;

// The intro of an app that brings none of its own: a rig played once with its music, and then the scene that follows,
// with the update check first or the next scene awaited first when an app asks for them.
public abstract partial class InitialSettings
{
    private const string BackgroundClip = "bg";
    private const string SoundEvent = "sound";
    private const float ChangeSeconds = 1;

    /// <summary>The one named "bg" plays as a sound as the intro starts.</summary>
    [Authored]
    private List<AudioClip> _audioFiles = [];

    [Authored]
    private Orientation _orientation = Orientation.Landscape;

    [Authored]
    private RigData? _skeletonAsset;

    [Authored]
    private string _animationName = "intro";

    [Authored]
    private AudioClip? _introMainAudio;

    /// <summary>Run the update check before the next scene, which then opens without a curtain.</summary>
    [Authored]
    private bool _forceUpdateEnabled;

    /// <summary>Wait for <see cref="NextSceneDeterminition"/> before the next scene.</summary>
    [Authored]
    private bool _waitForNextSceneIdIsDetermined;

    private SceneLoad? _sceneLoadOperation;

    /// <summary>Completed by an app once it knows which scene follows the intro.</summary>
    public TaskCompletionSource<bool> NextSceneDeterminition { get; } = new();

    /// <summary>The scene that follows the intro.</summary>
    [Authored]
    protected string SceneToLoad { get; set; } = "MainMenu";

    /// <summary>The intro's rig, once it is made.</summary>
    protected Rig? Skeleton { get; private set; }

    /// <summary>What the intro's rig plays.</summary>
    protected RigData? SkeletonAsset => _skeletonAsset;

    /// <summary>The intro's sounds, found by name.</summary>
    protected List<AudioClip> AudioFiles => _audioFiles;

    /// <summary>The toolkit's sound controller, taken as the app wakes.</summary>
    protected AudioController AudioController { get; private set; } = null!;

    /// <summary>The clip of that name, if there is one.</summary>
    public static AudioClip? PlayFromList(string name, List<AudioClip> clips) => clips.Find(clip => clip.Name == name);

    /// <summary>Runs up to its first wait before anything else is set up; the intro and what follows it go on from there.</summary>
    protected virtual async Task SetAnimation(CancellationToken token)
    {
        Skeleton = new Node("Intro") { Position = Vector3.Zero }.Add<Rig>();
        Skeleton.Data = _skeletonAsset;
        Skeleton.Signalled += OnUserDefinedEvent;
        Skeleton.Play(_animationName, track: 1);
        PlaySkeleton();
        await Wait.Frame(token);
    }

    /// <summary>
    /// Hears the named events of the intro's rig; an app that plays its own intro listens with it. A rig's event is one
    /// text, so the clip of a "sound" event follows its name after a space: "sound jingle.ogg".
    /// </summary>
    protected void OnUserDefinedEvent(string signal)
    {
        var (name, value) = signal.IndexOf(' ') is >= 0 and var space
            ? (signal[..space], signal[(space + 1)..])
            : (signal, "");
        if (name == SoundEvent)
            PlayIntroSkeletonSound(value);
    }

    /// <summary>Plays, as music, the intro's clip of that file name; nothing if there is none.</summary>
    protected void PlayIntroSkeletonSound(string fileName)
    {
        if (PlayFromList(Path.GetFileNameWithoutExtension(fileName), _audioFiles) is { } clip)
            Speakers.PlayMusic(clip);
    }

    /// <summary>After the update check, or after the next scene is known, when the app asks for them.</summary>
    protected virtual async Task LoadNextScene(CancellationToken token)
    {
        if (_waitForNextSceneIdIsDetermined)
        {
            Log.Debug("[InitialSettings] Intro animation ended, now waiting for next scene id to be determined");
            await NextSceneDeterminition.Task.WaitAsync(token);
            Log.Debug($"[InitialSettings] Next scene id is determined, try loading scene: {SceneToLoad}");
        }

        if (!_forceUpdateEnabled)
        {
            PrepareToLoadNextScene();
            Log.Debug($"[InitialSettings] ForceUpdate is disabled, try loading scene: {SceneToLoad}");
            await SceneTransition.Instance.LoadSceneAsyncWithTransition(SceneToLoad, ChangeSeconds);
            return;
        }

        await CheckForUpdate(token);
        Log.Debug($"[InitialSettings] ForceUpdate is enabled, is checked, try loading scene: {SceneToLoad}");
        PrepareToLoadNextScene();
        _sceneLoadOperation = App.Scenes.Load(SceneToLoad);
    }

    private void PlaySkeleton()
    {
        Skeleton!.Completed += OnEndSkeleton;
        if (PlayFromList(BackgroundClip, _audioFiles) is { } background)
            Speakers.Play(background);
        if (_introMainAudio is not null)
            Speakers.PlayMusic(_introMainAudio);
    }

    private void OnEndSkeleton(Tamsel.Engine.Rigs.Playback entry)
    {
        Skeleton!.Completed -= OnEndSkeleton;
        if (RestoreSoundVolume)
            RestoreSoundsVolume();
        StartRoutine(LoadNextScene);
    }
}
