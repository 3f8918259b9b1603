namespace Tamsel.Toolkit.Languages;

/// <summary>Written as a mapping of terms to their texts.</summary>
internal sealed class TermList(Entry written)
    : List<Term>(written.AsMap().Pairs.Select(pair => new Term(pair))),
        IReadable<TermList>
{
    public static TermList Read(Entry entry, ContentReader reader) => new(entry);
}
