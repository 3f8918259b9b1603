namespace Tamsel.Cooking.Services;

/// <summary>Notes, while it is enabled, each late request for a sprite atlas, and leaves it unanswered.</summary>
public sealed class LoadTexture : Component
{
    // A cancellation for each tag that would be loaded; nothing is loaded yet.
    private readonly Dictionary<string, CancellationTokenSource> _atlasTokens = [];

    protected override void OnEnable() => SpriteAtlases.AtlasRequested += OnAtlasRequested;

    protected override void OnDisable() => SpriteAtlases.AtlasRequested -= OnAtlasRequested;

    private void OnAtlasRequested(string tag, Action<SpriteAtlas> callback) =>
        Log.Debug($"Load atlas: {tag} in {App.Scenes.Active.Name}");
}
