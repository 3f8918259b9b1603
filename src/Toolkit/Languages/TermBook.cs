namespace Tamsel.Toolkit.Languages;

/// <summary>
/// The terms of all subjects, read once for any number of apps. A file of them that is missing or damaged where the
/// game is played gives way to the copy that was built in, in English, and says so once.
/// </summary>
internal sealed class TermBook
{
    public const string Folder = "text/";

    private readonly Dictionary<string, Term> _terms = [];

    private TermBook(ContentLibrary library)
    {
        var files = library.Files().Where(file => file.StartsWith(Folder, StringComparison.Ordinal)).ToHashSet();
        var read = files.Where(ContentPath.IsYaml).ToHashSet();
        foreach (var file in read.Order(StringComparer.Ordinal))
        {
            try
            {
                Add([.. Terms.In(library.Document(file))]);
            }
            catch (ContentException exception)
            {
                read.Remove(file);
                Log.Warning($"{file} is damaged, so its texts show in English where they can: {exception.Message}");
            }
        }

        foreach (var file in BuiltIn.Names.Where(file => !read.Contains(file)))
        {
            if (!files.Contains(file))
                Log.Warning($"{file} is missing, so its texts show in English.");
            Add([.. BuiltIn.TermsOf(file).Select(term => term.InEnglishOnly())]);
        }
    }

    public static TermBook Of(ContentLibrary library) => library.Parsed(Folder, () => new TermBook(library));

    public Term? Find(string name) => _terms.GetValueOrDefault(name);

    /// <summary>In the order in which they were read.</summary>
    public IEnumerable<Term> All => _terms.Values;

    private void Add(IEnumerable<Term> terms)
    {
        foreach (var term in terms)
            _terms.TryAdd(term.Name, term);
    }

    /// <summary>The files of terms as the game was built with them.</summary>
    private static class BuiltIn
    {
        private static readonly System.Reflection.Assembly Carrier = typeof(TermBook).Assembly;

        public static IEnumerable<string> Names =>
            Carrier.GetManifestResourceNames().Where(name => name.StartsWith(Folder, StringComparison.Ordinal)).Order();

        public static IEnumerable<Term> TermsOf(string file)
        {
            using var stream = Carrier.GetManifestResourceStream(file)!;
            using var bytes = new MemoryStream();
            stream.CopyTo(bytes);
            return Terms.In(ContentLibrary.ParseYaml(file, bytes.ToArray()));
        }
    }
}
