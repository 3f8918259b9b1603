using System.Diagnostics.CodeAnalysis;
using Tamsel.Toolkit.Motion;

namespace Tamsel.Toolkit.MoreApps;

/// <summary>The shelf's folder of downloads. Names come from the server, so one that is not plain names no file.</summary>
internal static class ShelfCache
{
    public static bool Has([NotNullWhen(true)] string? name) =>
        FileNames.IsPlain(name) && DataFiles.Exists(PathOf(name));

    public static string? ReadText(string name) => Has(name) ? DataFiles.ReadText(PathOf(name)) : null;

    /// <summary>
    /// Null if it is missing or unreadable. Its texture is the caller's to destroy, and keeps the whole name, as the
    /// names are bundle ids whose dots mean nothing.
    /// </summary>
    public static PixelTexture? ReadPicture(string? name)
    {
        if (!Has(name) || ActionsUtils.LoadPNG(PathOf(name)) is not { } texture)
            return null;

        texture.Name = name;
        return texture;
    }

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

    private static string PathOf(string name) => $"shelf/{name}";
}
