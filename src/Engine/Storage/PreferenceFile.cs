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

    public bool IsWhole() => this is { Ints: not null, Floats: not null, Strings: not null };

    public Dictionary<string, object> Values() =>
        Boxed(Ints).Concat(Boxed(Floats)).Concat(Boxed(Strings)).DistinctBy(pair => pair.Key).ToDictionary();

    private static Dictionary<string, T> Pick<T>(Dictionary<string, object> values) =>
        values.Where(pair => pair.Value is T).ToDictionary(pair => pair.Key, pair => (T)pair.Value);

    private static IEnumerable<KeyValuePair<string, object>> Boxed<T>(Dictionary<string, T> values) =>
        values.Where(pair => pair.Value is not null).Select(pair => KeyValuePair.Create(pair.Key, (object)pair.Value!));
}
