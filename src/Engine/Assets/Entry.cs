namespace Tamsel.Engine.Assets;

/// <summary>A value in a YAML file, which remembers where it was written.</summary>
public abstract record Entry(Place Place)
{
    /// <summary>The type named by a <c>!Tag</c>, without the mark.</summary>
    public string? Tag { get; init; }

    public ContentException Fault(string message) => Place.Fault(message);

    public string AsText() => (this as ScalarEntry)?.Text ?? throw Fault("Expected a single value.");

    /// <summary>This entry as a mapping; a key with nothing after it counts as an empty one.</summary>
    public MapEntry AsMap() =>
        this switch
        {
            MapEntry map => map,
            ScalarEntry { Text: "" } => new MapEntry(Place, []) { Tag = Tag },
            _ => throw Fault("Expected a mapping of keys to values."),
        };
}

public sealed record ScalarEntry(Place Place, string Text) : Entry(Place);

/// <summary><c>~</c> or <c>null</c>: no value, or in a file that extends another, "leave this out".</summary>
public sealed record NullEntry(Place Place) : Entry(Place);

public sealed record ListEntry(Place Place, IReadOnlyList<Entry> Items) : Entry(Place);

public sealed record MapEntry(Place Place, IReadOnlyList<Pair> Pairs) : Entry(Place)
{
    public Entry? this[string key] => Pairs.FirstOrDefault(pair => pair.Key.Text == key)?.Value;

    public MapEntry Where(Func<string, bool> keep) =>
        this with
        {
            Pairs = [.. Pairs.Where(pair => keep(pair.Key.Text))],
        };
}

public sealed record Pair(ScalarEntry Key, Entry Value);
