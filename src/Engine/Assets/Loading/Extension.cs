/*
 * Gives a content file, or one entry of it, with its extends already worked in. Document parses
 * the file and walks the tree through Apply before the library gets the root. A base in another
 * file goes back through Document, and the list of open files grows with each such step, which is
 * how a circle is found.
 */
using System.Collections.Immutable;

namespace Tamsel.Engine.Assets;

/// <summary>
/// Works in <c>extends</c>, which any mapping may have: a path, an anchored mapping, or a list of those. Mappings are
/// merged key by key, at any depth; everything else is replaced.
/// </summary>
internal sealed class Extension(ContentLibrary library, ImmutableList<string> openFiles)
{
    /// <summary>The tag <c>!each:Sound</c> makes a file a collection in which every entry is a Sound.</summary>
    public const string EachTag = "each:";

    private const string Key = "extends";

    public static Entry Document(ContentLibrary library, string path, ImmutableList<string> openFiles)
    {
        var (file, part) = ContentPath.Split(path);
        var extension = new Extension(library, openFiles.Add(file));
        var root = library.Opened(file, () => extension.Apply(YamlParser.Parse(file, library.ReadBytes(file))));
        if (part is null)
            return root;

        var entry = root.AsMap()[part] ?? throw new Place(file).Fault($"There is no entry '{part}'.");
        // An entry without a tag of its own takes the collection's: under the root tag
        // "each:Sound" it becomes "Sound".
        return entry.Tag is null && IsCollection(root) ? entry with { Tag = root.Tag![EachTag.Length..] } : entry;
    }

    public static bool IsCollection(Entry root) => root.Tag?.StartsWith(EachTag, StringComparison.Ordinal) ?? false;

    private Entry Apply(Entry entry) =>
        entry switch
        {
            ListEntry list => list with { Items = [.. list.Items.Select(Apply)] },
            MapEntry map => ApplyToMap(map),
            _ => entry,
        };

    private Entry ApplyToMap(MapEntry map)
    {
        var own = map.Where(key => key != Key);
        own = own with { Pairs = [.. own.Pairs.Select(pair => pair with { Value = Apply(pair.Value) })] };
        IReadOnlyList<Entry> bases = map[Key] switch
        {
            null => [],
            ListEntry list => list.Items,
            var single => [single],
        };
        // Later ones win: with bases a and b, b overrides a, and the mapping's own keys override
        // both. As own is always appended, Aggregate never meets an empty sequence.
        return bases.Select(BaseOf).Append(own).Aggregate(Merge);
    }

    private Entry BaseOf(Entry written)
    {
        // An alias yields the mapping as it was parsed, so its own extends must still be worked in
        // here.
        if (written is MapEntry anchored)
            return ApplyToMap(anchored);

        var path = ContentPath.Resolve(written.AsText(), written.Place);
        var file = ContentPath.Split(path).File;
        // The list includes the file being read, so another entry of the same file can't be
        // extended by path, only by anchor.
        if (openFiles.Contains(file))
            throw written.Fault($"Extending '{path}' leads back to this file.");
        if (library.Locate(file) is null)
            throw written.Fault($"There is no file '{file}'.");
        return Document(library, path, openFiles).AsMap();
    }

    private static Entry Merge(Entry below, Entry above)
    {
        // A key left empty changes nothing and keeps the mapping below, while null, a list or
        // other text replaces it.
        if (below is not MapEntry old || above is not (MapEntry or ScalarEntry { Text: "" }))
            return above;

        var changes = above.AsMap();
        // The order below is kept and new keys follow: {a: 1, b: 2} under {b: 3, c: 4} gives a: 1,
        // b: 3, c: 4.
        var kept = old.Pairs.Select(pair =>
            changes[pair.Key.Text] is { } change ? pair with { Value = Merge(pair.Value, change) } : pair
        );
        var added = changes.Where(key => old[key] is null).Pairs;
        return changes with { Pairs = [.. kept, .. added], Tag = changes.Tag ?? old.Tag };
    }
}
