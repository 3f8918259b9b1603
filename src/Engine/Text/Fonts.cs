namespace Tamsel.Engine.Text;

/// <summary>What all of the current app's labels share.</summary>
public static class Fonts
{
    /// <summary>
    /// A tag such as "ja" or "zh-TW". It chooses the forms of Han characters, and which way a text runs that has
    /// letters of both directions.
    /// </summary>
    public static string Language
    {
        get => App.Current.Get<FontShelf>().Language;
        set => App.Current.Get<FontShelf>().Language = value;
    }
}
