namespace Tamsel.Engine.Rendering;

/// <summary>
/// Where content asks for an atlas that the build does not hold with it. Whoever listens may answer the request, later,
/// through its callback; nobody has to.
/// </summary>
public static class SpriteAtlases
{
    public static event Action<string, Action<SpriteAtlas>>? AtlasRequested
    {
        add => App.Current.Get<Listeners>().Requested += value;
        remove => App.Current.Get<Listeners>().Requested -= value;
    }

    /// <summary>Asks the listeners for the atlas with this tag.</summary>
    public static void Request(string tag, Action<SpriteAtlas> callback) =>
        App.Current.Get<Listeners>().Requested?.Invoke(tag, callback);

    private sealed class Listeners
    {
        public Action<string, Action<SpriteAtlas>>? Requested { get; set; }
    }
}
