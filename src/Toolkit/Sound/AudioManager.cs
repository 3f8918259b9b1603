namespace Tamsel.Toolkit.Sound;

public static class AudioManager
{
    /// <summary>The app's one controller. Its first use reads the stored settings, or stores their defaults.</summary>
    public static AudioController AudioController => App.Current.Get<AudioController>();
}
