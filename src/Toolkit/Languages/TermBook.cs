namespace Tamsel.Toolkit.Languages;

/// <summary>The terms of all subjects, read once for any number of apps.</summary>
internal sealed class TermBook
{
    public const string Folder = "text/";

    private readonly Dictionary<string, Term> _terms = [];

    private TermBook(ContentLibrary library)
    {
        var files = library.Files().Where(file => file.StartsWith(Folder, StringComparison.Ordinal));
        foreach (var term in files.Where(ContentPath.IsYaml).Select(library.Document).SelectMany(Terms.In))
            _terms.TryAdd(term.Name, term);
    }

    public static TermBook Of(ContentLibrary library) => library.Parsed(Folder, () => new TermBook(library));

    public Term? Find(string name) => _terms.GetValueOrDefault(name);

    /// <summary>In the order in which they were read.</summary>
    public IEnumerable<Term> All => _terms.Values;
}
