namespace Tamsel.Toolkit.Startup;

/// <summary>A word that one scene leaves for the next. It lasts as long as the app.</summary>
public static class SceneInformation
{
    public static string? CrossSceneInformation
    {
        get => App.Current.Get<Kept>().Text;
        set => App.Current.Get<Kept>().Text = value;
    }

    private sealed class Kept
    {
        public string? Text { get; set; }
    }
}
