namespace Tamsel.Cooking.Services;

/// <summary>
/// Answers, while it is enabled, each late request for a sprite atlas with the atlas of that tag from the bundle of
/// the same name that the build keeps apart.
/// </summary>
public sealed class AtlasManager : Component
{
    protected override void OnEnable()
    {
        Log.Debug("[AtlasManager] Answers the requests for atlases");
        SpriteAtlases.AtlasRequested += OnAtlasRequested;
    }

    protected override void OnDisable()
    {
        Log.Debug("[AtlasManager] No longer answers the requests for atlases");
        SpriteAtlases.AtlasRequested -= OnAtlasRequested;
    }

    private void OnAtlasRequested(string tag, Action<SpriteAtlas> callback)
    {
        Log.Debug($" AtlasManager OnAtlasRequested {tag}");
        LoadAtlasFromBundleAsync(tag, callback).Forget();
    }

    private async Task LoadAtlasFromBundleAsync(string tag, Action<SpriteAtlas> callback)
    {
        if (await AssetBundle.LoadFromFileAsync(tag, DestroyToken) is not { } bundle)
        {
            Log.Error($"[AtlasManager] The bundle with the tag {tag} failed to load");
            return;
        }

        if (await bundle.LoadAssetAsync(tag, DestroyToken) is not SpriteAtlas atlas)
        {
            Log.Error($"[AtlasManager] The atlas with the tag {tag} failed to load from its bundle");
            return;
        }

        Log.Debug($" === AtlasManager LoadAtlasFromBundleAsync {tag}");
        callback(atlas);
    }
}
