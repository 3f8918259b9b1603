namespace Tamsel.Engine.Rigs;

/// <summary>
/// A piece of a rig file, kept as written until the pieces that it refers to have been read. One without a reader
/// reads only plain values, as an animation's keys, which need no app.
/// </summary>
internal sealed record RawEntry(Entry Entry, ContentReader? Reader) : IReadable<RawEntry>
{
    /// <summary>The items of a list; anything else is a list of one.</summary>
    public IReadOnlyList<RawEntry> Items => Entry is ListEntry list ? [.. list.Items.Select(With)] : [this];

    /// <summary>The pairs of a mapping, without those that a <c>~</c> took out.</summary>
    public IEnumerable<(RawEntry Key, RawEntry Value)> Pairs =>
        Entry
            .AsMap()
            .Pairs.Where(pair => pair.Value is not NullEntry)
            .Select(pair => (With(pair.Key), With(pair.Value)));

    public string Text => Entry.AsText();

    /// <summary>The reader of a piece of a rig's own file, which reads pictures and paths.</summary>
    public ContentReader Loader => Reader ?? throw new InvalidOperationException("An animation's keys have no reader.");

    /// <summary>The words of <c>0 -10 OutBack</c> or of <c>[0, -10, OutBack]</c>.</summary>
    public RawEntry[] Words =>
        [
            .. Items
                .SelectMany(item => item.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                .Select(word => With(new ScalarEntry(Entry.Place, word))),
        ];

    public RawEntry? this[string key] => (Entry as MapEntry)?[key] is { } value and not NullEntry ? With(value) : null;

    public static RawEntry Read(Entry entry, ContentReader reader) => new(entry, reader);

    public T As<T>() => Reader is null ? ContentReader.ReadPlain<T>(Entry) : Reader.Read<T>(Entry);

    public ContentException Fault(string message) => Entry.Fault(message);

    public void AllowOnly(params string[] keys)
    {
        foreach (var (key, _) in Pairs.Where(pair => !keys.Contains(pair.Key.Text)))
            throw key.Fault($"There is no '{key.Text}' here. There is: {string.Join(", ", keys)}.");
    }

    private RawEntry With(Entry entry) => new(entry, Reader);
}
