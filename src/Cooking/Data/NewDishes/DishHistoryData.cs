using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tamsel.Cooking.Data;

/// <summary>The releases that have run on this device, as they are saved.</summary>
internal sealed class DishHistoryData
{
    private const string Key = "DishHistory_JSON";
    private const int CurrentFormat = 1;

    private static readonly JsonSerializerOptions s_indented = new(Json.Options)
    {
        WriteIndented = true,
        IndentSize = 4,
    };

    public static bool IsStored => Prefs.Has(Key);

    [JsonPropertyName("formatVersion")]
    public int FormatVersion { get; init; } = CurrentFormat;

    [JsonPropertyName("settings")]
    public DishHistorySettings Settings
    {
        get;
        set => field = value ?? field;
    } = new();

    [JsonPropertyName("versions")]
    public List<DishVersionData> Versions
    {
        get;
        init => field = value?.FindAll(entry => entry is { Version.Length: > 0, NewDishes: not null }) ?? field;
    } = [];

    /// <summary>Oldest first, without the very first release: what a child finds on installing is not new.</summary>
    [JsonIgnore]
    public List<DishVersionData> Updates => [.. Versions.OrderBy(entry => entry.Timestamp).Skip(1)];

    /// <summary>An empty history stands in for one that is missing, damaged or of a later format.</summary>
    public static DishHistoryData Load()
    {
        if (
            Json.TryRead<DishHistoryData>(Prefs.GetString(Key), out var stored)
            && stored.FormatVersion <= CurrentFormat
        )
            return stored;

        if (IsStored)
            Log.Warning("Failed to validate dish history data, using default");
        return new DishHistoryData();
    }

    /// <summary>
    /// Has the JSON reader and writer get to know the form, which costs them some frames the first time: a release's
    /// entry too, whose members each are learnt when first written.
    /// </summary>
    public static void LearnForm()
    {
        var sample = new DishHistoryData { Versions = [new DishVersionData("0", [], 0, "0")] };
        Json.TryRead<DishHistoryData>(JsonSerializer.Serialize(sample, s_indented), out _);
    }

    public void Save()
    {
        Prefs.SetString(Key, JsonSerializer.Serialize(this, s_indented));
        Prefs.Save();
        Log.Info($"Saved dish history: {Versions.Count} versions");
    }
}
