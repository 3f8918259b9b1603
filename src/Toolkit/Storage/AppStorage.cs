namespace Tamsel.Toolkit.Storage;

/// <summary>
/// JSON texts and PNG pictures in the data folder, one folder a section. Names ignore case and may come from a server:
/// one that would lead out of the section's folder is refused with a warning.
/// </summary>
public static class AppStorage
{
    private const string TextEnding = ".json";
    private const string PictureEnding = ".png";

    /// <summary>The server of the pictures; null until one is set.</summary>
    public static string? CdnDomain => App.Current.Get<Domain>().Address;

    public static void SetDomain(string? domain) => App.Current.Get<Domain>().Address = domain;

    public static void SaveJSON(AppSection section, string fileName, string json)
    {
        if (FileOf(section, fileName, TextEnding) is not { } file)
            return;

        DataFiles.Write(file, json);
        Log.Debug($"Json file created at: {DataFiles.PathOf(file)}");
    }

    /// <summary>A missing file is logged as an error and gives null.</summary>
    public static string? LoadJSON(AppSection section, string fileName)
    {
        if (FileOf(section, fileName, TextEnding) is not { } file)
            return null;

        var text = DataFiles.ReadText(file);
        if (text is null)
            Log.Error($"NO such a file: {DataFiles.PathOf(file)}");
        return text;
    }

    public static bool Exists(AppSection section, string fileName) =>
        FileOf(section, fileName, TextEnding) is { } file && DataFiles.Exists(file);

    public static void SaveTexture(AppSection section, string fileName, PixelTexture texture)
    {
        if (FileOf(section, fileName, PictureEnding) is not { } file)
            return;

        DataFiles.Write(file, texture.EncodePng());
        Log.Debug($"PNG file created at: {DataFiles.PathOf(file)}");
    }

    /// <summary>Null if the picture is missing or damaged. The caller destroys it.</summary>
    public static PixelTexture? LoadTexture(AppSection section, string fileName) =>
        FileOf(section, fileName, PictureEnding) is { } file && DataFiles.ReadBytes(file) is { } bytes
            ? PixelTexture.Decode(fileName, bytes)
            : null;

    private static string? FileOf(AppSection section, string fileName, string ending)
    {
        var file = $"{section}/{fileName}{ending}".ToLowerInvariant();
        if (FileNames.IsPlainPath(file))
            return file;

        Log.Warning($"Refused the file name '{LogText.Outside(fileName)}': it does not stay in its folder.");
        return null;
    }

    private sealed class Domain
    {
        public string? Address { get; set; }
    }
}
