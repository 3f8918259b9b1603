using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tamsel.Cooking.Data;

/// <summary>The releases that have run on this device, as they are saved.</summary>
internal sealed class DishHistoryData
{
    public const int CurrentFormat = 1;

    public static readonly JsonSerializerOptions Indented = new(Json.Options) { WriteIndented = true, IndentSize = 4 };

    [JsonPropertyName("formatVersion")]
    public int FormatVersion { get; init; } = CurrentFormat;

    /// <summary>Missing ones are the defaults.</summary>
    [JsonPropertyName("settings")]
    public DishHistorySettings Settings
    {
        get;
        set => field = value ?? field;
    } = new();

    /// <summary>Missing ones are none, and an entry without its version or its dishes is dropped.</summary>
    [JsonPropertyName("versions")]
    public List<DishVersionData> Versions
    {
        get;
        init => field = value?.FindAll(entry => entry is { Version.Length: > 0, NewDishes: not null }) ?? field;
    } = [];

    /// <summary>Oldest first.</summary>
    [JsonIgnore]
    public IEnumerable<DishVersionData> InOrder => Versions.OrderBy(entry => entry.Timestamp);

    /// <summary>Oldest first, without the baseline: what a child finds on installing is not new.</summary>
    [JsonIgnore]
    public List<DishVersionData> Updates => [.. InOrder.Skip(1)];

    /// <summary>
    /// Has the JSON reader and writer get to know the form, which costs them some frames the first time: a release's
    /// entry too, whose members each are learnt when first written.
    /// </summary>
    public static void LearnForm()
    {
        var sample = new DishHistoryData { Versions = [new DishVersionData("0", [], 0, "0")] };
        Json.TryRead<DishHistoryData>(JsonSerializer.Serialize(sample, Indented), out _);
    }
}
