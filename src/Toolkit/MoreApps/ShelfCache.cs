using System.Diagnostics.CodeAnalysis;

namespace Tamsel.Toolkit.MoreApps;

/// <summary>The shelf's folder of downloads. Names come from the server, so one that is not plain names no file.</summary>
internal static class ShelfCache
{
    public static bool Has([NotNullWhen(true)] string? name) =>
        FileNames.IsPlain(name) && DataFiles.Exists(PathOf(name));

    public static string? ReadText(string name) => Has(name) ? DataFiles.ReadText(PathOf(name)) : null;

    /// <summary>Null if it is missing or unreadable. Its texture is the caller's to destroy.</summary>
    /// <param name="name">Its name in the cache.</param>
    /// <param name="most">Pixels either way, beyond which it is made smaller.</param>
    public static PixelTexture? ReadPicture(string? name, Vector2 most) =>
        Has(name) && DataFiles.ReadBytes(PathOf(name)) is { } bytes ? PixelTexture.Decode(name, bytes, most) : null;

    public static void Write(string name, byte[] bytes)
    {
        if (Admits(name))
            DataFiles.Write(PathOf(name), bytes);
    }

    /// <summary>Whether a file may have this name. Logs one that is refused.</summary>
    public static bool Admits([NotNullWhen(true)] string? name)
    {
        if (FileNames.IsPlain(name))
            return true;
        Log.Warning($"[ShelfData] '{LogText.Outside(name)}' is not a plain file name, and is left out.");
        return false;
    }

    /// <summary>Safe when there is none.</summary>
    public static void Delete(string name)
    {
        if (Has(name))
            DataFiles.Delete(PathOf(name));
    }

    public static string PathOf(string name) => $"shelf/{name}";
}
