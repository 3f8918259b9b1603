using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Hub;

/// <summary>Where the map was left. Each note is read once, and none outlasts a run of the app.</summary>
public static class CameraData
{
    public const string LastPackKey = "saveLastPack";
    public const string PositionKey = "saveCameraPosition";

    public static void SaveEnteredPack(PackType pack) =>
        Prefs.SetString(LastPackKey, pack.ToString().ToLowerInvariant());

    public static void SaveCameraPosition(float x) => Prefs.SetFloat(PositionKey, x);

    public static PackType? TakeEnteredPack() =>
        Take(LastPackKey, key => StoredNames.Parse<PackType>(Prefs.GetString(key), ignoreCase: true) ?? PackType.None);

    public static float? TakeCameraPosition() => Take(PositionKey, key => Prefs.GetFloat(key));

    private static T? Take<T>(string key, Func<string, T> read)
        where T : struct
    {
        if (!Prefs.Has(key))
            return null;

        var value = read(key);
        Prefs.Delete(key);
        return value;
    }
}
