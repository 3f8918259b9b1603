using System.Text.Json;

namespace Tamsel.Engine.Storage;

/// <summary>The preferences as they lie on disk: by type, because JSON cannot tell the int 1 from the float 1.</summary>
internal sealed record PreferenceFile(
    Dictionary<string, int> Ints,
    Dictionary<string, float> Floats,
    Dictionary<string, string> Strings
)
{
    public static PreferenceFile Of(Dictionary<string, object> values) =>
        new(Pick<int>(values), Pick<float>(values), Pick<string>(values));

    /// <summary>
    /// The values of a file, each read by itself: one of the wrong type or out of its type's range, and a section that
    /// is missing or no object, count as none and leave the rest alone. A key in two sections keeps its first.
    /// </summary>
    public static Dictionary<string, object> Read(JsonElement file, out int damaged)
    {
        Dictionary<string, object> values = [];
        damaged = Take<int>(file, nameof(Ints), values) + Take<float>(file, nameof(Floats), values);
        damaged += Take<string>(file, nameof(Strings), values);
        return values;
    }

    private static Dictionary<string, T> Pick<T>(Dictionary<string, object> values) =>
        values.Where(pair => pair.Value is T).ToDictionary(pair => pair.Key, pair => (T)pair.Value);

    /// <returns>How many were damaged.</returns>
    private static int Take<T>(JsonElement file, string section, Dictionary<string, object> values)
    {
        var found = file.EnumerateObject()
            .LastOrDefault(property => property.Name.Equals(section, StringComparison.OrdinalIgnoreCase));
        if (found.Value.ValueKind != JsonValueKind.Object)
            return 1;

        var damaged = 0;
        Dictionary<string, object> read = [];
        foreach (var property in found.Value.EnumerateObject())
        {
            if (ValueOf<T>(property.Value) is { } value)
                read[property.Name] = value;
            else
                damaged++;
        }
        foreach (var (key, value) in read)
            values.TryAdd(key, value);
        return damaged;
    }

    private static object? ValueOf<T>(JsonElement value)
    {
        try
        {
            return value.Deserialize<T>(Json.Options);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
