namespace Tamsel.Workbench.Sounds;

/// <summary>
/// Bars divided by "|", each shared evenly among its words, so that no bar can be too long or too short. Commas
/// share a word's time in turn. "-" holds the word before, and "." is a rest.
/// </summary>
public sealed class Notation
{
    private const StringSplitOptions Tidy = StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries;

    public Notation(string text)
    {
        var bars = text.Split('|', Tidy);
        if (bars.Length == 0)
            throw new SoundException("notes or chords are missing");
        Bars = bars.Length;
        Slots = [.. JoinHolds(bars.SelectMany(Divide)).Where(slot => slot.Word != ".")];
    }

    public int Bars { get; }

    /// <summary>What sounds, in order.</summary>
    public IReadOnlyList<Slot> Slots { get; }

    private static IEnumerable<Slot> Divide(string bar, int number)
    {
        var words = bar.Split((char[]?)null, Tidy);
        return words.SelectMany(
            (word, index) =>
            {
                var pieces = word.Split(',', Tidy);
                var length = 1.0 / words.Length / pieces.Length;
                var start = number + (double)index / words.Length;
                return pieces.Select((piece, i) => new Slot(piece, start + i * length, length));
            }
        );
    }

    private static List<Slot> JoinHolds(IEnumerable<Slot> slots)
    {
        List<Slot> joined = [];
        foreach (var slot in slots)
        {
            if (slot.Word != "-")
                joined.Add(slot);
            else if (joined.Count > 0)
                joined[^1] = joined[^1] with { Length = joined[^1].Length + slot.Length };
            else
                throw new SoundException("'-' has nothing before it to hold");
        }
        return joined;
    }

    /// <summary>A word and its time, in bars.</summary>
    public readonly record struct Slot(string Word, double Start, double Length);
}
