namespace Tamsel.Engine.Storage;

/// <summary>
/// Small values that outlive the run. A key holds one value of one type; asked for another, it answers the fallback.
/// Changes are saved by themselves within half a second, and when the app pauses or quits.
/// </summary>
public static class Prefs
{
    public static IReadOnlyCollection<string> Keys => Store.Keys;

    private static PreferenceStore Store => App.Current.Get<PreferenceStore>();

    public static bool Has(string key) => Store.Find(key) is not null;

    public static int GetInt(string key, int fallback = 0) => Store.Find(key) as int? ?? fallback;

    public static float GetFloat(string key, float fallback = 0) => Store.Find(key) as float? ?? fallback;

    public static string GetString(string key, string fallback = "") => Store.Find(key) as string ?? fallback;

    /// <summary>A bool is the int 1 or 0.</summary>
    public static bool GetBool(string key, bool fallback = false) => GetInt(key, fallback ? 1 : 0) == 1;

    public static void SetInt(string key, int value) => Store.Set(key, value);

    public static void SetFloat(string key, float value) => Store.Set(key, value);

    public static void SetString(string key, string value) => Store.Set(key, value);

    public static void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    public static void Delete(string key) => Store.Set(key, null);

    public static void DeleteAll()
    {
        foreach (var key in Keys)
            Delete(key);
    }

    /// <summary>Starts saving now, without stalling the frame.</summary>
    public static void Save() => Store.Save();
}
