using System.Runtime.CompilerServices;

namespace Tamsel.Toolkit.Storage;

/// <summary>Preferences addressed by a section and a key. They survive updates of the app.</summary>
public static class AppPrefs
{
    private static Switches State => App.Current.Get<Switches>();

    /// <summary>Puts the version into every key, so that a build starts afresh; nothing sets it.</summary>
    public static bool IsDebug
    {
        get => State.IsDebug;
        set => State.IsDebug = value;
    }

    // The last brackets are the place of a version, and are empty so that values outlive it.
    public static string GetKey(AppSection section, AppStorageKey key) =>
        $"Tamsel-[{ThisDevice.Identity.Name.Replace(" ", "")}]-[{section}]-[{key}]-[{(IsDebug ? ThisDevice.Identity.Version : "")}]";

    /// <summary>Every typed read and write is logged unless this is turned off.</summary>
    public static void EnableLogs() => State.IsLogEnabled = true;

    public static void DisableLogs() => State.IsLogEnabled = false;

    public static int GetInt(AppSection section, AppStorageKey key, int defaultValue = 0) =>
        Read(GetKey(section, key), Prefs.GetInt, defaultValue);

    public static float GetFloat(AppSection section, AppStorageKey key, float defaultValue = 0) =>
        Read(GetKey(section, key), Prefs.GetFloat, defaultValue);

    public static string GetString(AppSection section, AppStorageKey key, string defaultValue = "") =>
        Read(GetKey(section, key), Prefs.GetString, defaultValue);

    public static bool GetBool(AppSection section, AppStorageKey key) =>
        Read(GetKey(section, key), Prefs.GetInt, 0) == 1;

    public static void SetInt(AppSection section, AppStorageKey key, int value) =>
        Write(GetKey(section, key), Prefs.SetInt, value);

    public static void SetFloat(AppSection section, AppStorageKey key, float value) =>
        Write(GetKey(section, key), Prefs.SetFloat, value);

    public static void SetString(AppSection section, AppStorageKey key, string value) =>
        Write(GetKey(section, key), Prefs.SetString, value);

    public static void SetBool(AppSection section, AppStorageKey key, bool value) =>
        Write(GetKey(section, key), Prefs.SetBool, value);

    /// <summary>Appends to a list in which every item ends with a comma.</summary>
    public static void AddString(AppSection section, AppStorageKey key, string partValue, string defaultValue = "")
    {
        var name = GetKey(section, key);
        Prefs.SetString(name, $"{Prefs.GetString(name, defaultValue)}{partValue},");
    }

    private static T Read<T>(string key, Func<string, T, T> get, T fallback, [CallerMemberName] string operation = "")
    {
        var value = get(key, fallback);
        Trace(operation, key, value);
        return value;
    }

    private static void Write<T>(string key, Action<string, T> set, T value, [CallerMemberName] string operation = "")
    {
        set(key, value);
        Trace(operation, key, value);
    }

    // Reads and writes come by the dozen on every scene: they are for a trace.
    private static void Trace<T>(string operation, string key, T value)
    {
        if (State.IsLogEnabled)
            Log.Debug(FormattableString.Invariant($"AppPrefs =[{operation}]= Key: {key} value: {value}"));
    }

    private sealed class Switches
    {
        public bool IsDebug { get; set; }
        public bool IsLogEnabled { get; set; } = true;
    }
}
