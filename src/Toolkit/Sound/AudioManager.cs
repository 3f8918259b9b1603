namespace Tamsel.Toolkit.Sound;

/// <summary>
/// Makes the toolkit's sound controller when it wakes, in place of any earlier one. The earlier one is left as it is:
/// what it plays goes on, on the one "AUDIO" object that both share, and whoever took it keeps it.
/// </summary>
public sealed class AudioManager : Component
{
    /// <summary>The app's controller, once an audio manager has woken.</summary>
    public static AudioController? audioController
    {
        get => App.Current.Get<Current>().Controller;
        private set => App.Current.Get<Current>().Controller = value;
    }

    /// <summary>The app's controller, made here for a scene that plays the toolkit's clips before any manager woke.</summary>
    public static AudioController AudioController => audioController ??= new AudioController();

    protected override void OnWake() => audioController = new AudioController();

    private sealed class Current
    {
        public AudioController? Controller { get; set; }
    }
}
