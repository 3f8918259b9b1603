/*
 * Reads a file's single YAML document in one pass over the parser's events, building the entries
 * from the inside out. ReadEntry handles one node and calls ReadList or ReadMap, which call it
 * again for what they hold until they consume their end event. Anchors are remembered on the way,
 * and errors from the YAML library leave Parse as faults that name the file.
 */
using System.Text;
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Tamsel.Engine.Assets;

/// <summary>Turns the text of a YAML file into entries.</summary>
internal sealed class YamlParser(string file, IParser parser)
{
    /// <summary>Four times what the deepest scene needs; far deeper would overflow the stack of whoever reads it.</summary>
    public const int MostDepth = 64;

    /// <summary>
    /// Filled as reading goes on, so an alias finds only anchors that were completed before it. An
    /// anchor name used again replaces the earlier entry for the aliases that follow.
    /// </summary>
    private readonly Dictionary<AnchorName, Entry> _anchors = [];

    public static Entry Parse(string file, byte[] bytes)
    {
        try
        {
            using var text = new StreamReader(new MemoryStream(bytes), Encoding.UTF8);
            return new YamlParser(file, new Parser(text)).ReadDocument();
        }
        catch (YamlException exception)
        {
            throw new Place(file, (int)exception.Start.Line).Fault(exception.Message);
        }
        catch (InvalidOperationException)
        {
            // The scanner reports some unclosed brackets in this way, with no position.
            throw new Place(file).Fault("This is not valid YAML.");
        }
    }

    private Entry ReadDocument()
    {
        parser.Consume<StreamStart>();
        // A file without content goes straight from the start of the stream to its end.
        if (!parser.TryConsume<DocumentStart>(out _))
            throw new Place(file).Fault("The file is empty.");

        var root = ReadEntry(depth: 0);
        parser.Consume<DocumentEnd>();
        // A second document in the same file fails here, since another document start comes in
        // place of the end.
        parser.Consume<StreamEnd>();
        return root;
    }

    /// <summary>
    /// The depth is the number of lists and maps around the entry. The root has 0, so 64 may nest
    /// in each other, and the innermost may still hold single values.
    /// </summary>
    private Entry ReadEntry(int depth)
    {
        // An alias is not a NodeEvent, so it has to be tried before the Consume below, which would
        // throw on it.
        if (parser.TryConsume<AnchorAlias>(out var alias))
            return _anchors.GetValueOrDefault(alias.Value) ?? throw PlaceOf(alias).Fault($"No anchor &{alias.Value}.");

        var start = parser.Consume<NodeEvent>();
        var place = PlaceOf(start);
        // Only the unquoted forms mean null: a quoted "null" stays text, and a value left out
        // becomes a scalar with empty text.
        Entry entry = start switch
        {
            Scalar { Style: ScalarStyle.Plain, Value: "~" or "null" } => new NullEntry(place),
            Scalar scalar => new ScalarEntry(place, scalar.Value),
            _ when depth == MostDepth => throw place.Fault(
                $"This nests deeper than {MostDepth} lists and maps, which no file needs."
            ),
            SequenceStart => ReadList(place, depth + 1),
            _ => ReadMap(place, depth + 1),
        };
        if (!start.Tag.IsEmpty)
            entry = entry with { Tag = start.Tag.Value.TrimStart('!') };
        // Stored last, so that aliases get the tag too, and an entry can't contain itself through
        // its own anchor.
        if (!start.Anchor.IsEmpty)
            _anchors[start.Anchor] = entry;
        return entry;
    }

    private ListEntry ReadList(Place place, int depth)
    {
        List<Entry> items = [];
        while (!parser.TryConsume<SequenceEnd>(out _))
            items.Add(ReadEntry(depth));
        return new ListEntry(place, items);
    }

    private MapEntry ReadMap(Place place, int depth)
    {
        List<Pair> pairs = [];
        HashSet<string> keys = [];
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            // An alias to a single value will do as a key, but an unquoted null won't, being a
            // NullEntry.
            var key = ReadEntry(depth) as ScalarEntry ?? throw place.Fault("A key must be a single value.");
            // Keys are compared exactly, so "Name" and "name" may stand side by side.
            if (!keys.Add(key.Text))
                throw key.Fault($"'{key.Text}' is given twice.");
            pairs.Add(new Pair(key, ReadEntry(depth)));
        }
        return new MapEntry(place, pairs);
    }

    private Place PlaceOf(ParsingEvent parsed) => new(file, (int)parsed.Start.Line);
}
