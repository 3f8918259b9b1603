namespace Tamsel.Cooking.Parents;

/// <summary>What the shelf block of the parents' page writes to the log.</summary>
internal static class ShelfForParentsLog
{
    public static void TextureLoaded() => Log.Debug("TEXTURE LOADED");

    public static void TextureNotFound() => Log.Info("TEXTURE NOT FOUND");

    public static void PictureUnread(string bundleId) =>
        Log.Info($"[ShelfForParents] The banner of '{LogText.Outside(bundleId)}' cannot be read from the cache.");
}
