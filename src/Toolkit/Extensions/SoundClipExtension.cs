namespace Tamsel.Toolkit.Extensions;

/// <summary>Sound clips from content, by path.</summary>
public static class SoundClipExtension
{
    /// <summary>Reads the clip ahead of its first use; nothing is handed back.</summary>
    public static void LoadAsyncAssets(string name) => App.Current.Content.Load<AudioClip>(name);
}
