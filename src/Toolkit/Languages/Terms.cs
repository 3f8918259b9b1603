namespace Tamsel.Toolkit.Languages;

/// <summary>A file of the folder "text": the terms of one subject.</summary>
public sealed class Terms : IChecked
{
    /// <summary>Its terms may lack languages.</summary>
    [Authored]
    private bool _partial;

    [Authored]
    private TermList _terms = null!;

    /// <summary>The terms of any file, read without an app.</summary>
    internal static IEnumerable<Term> In(Entry file) =>
        file.Tag == nameof(Terms) && file.AsMap()["terms"] is { } terms ? new TermList(terms) : [];

    public IEnumerable<string> FindFaults()
    {
        var book = TermBook.Of(App.Current.Content.Library);
        foreach (var term in _terms)
        {
            if (!_partial && term.MissingCodes.Any())
                yield return $"'{term.Name}' has no text in {string.Join(", ", term.MissingCodes)}.";

            var known = book.Find(term.Name);
            if (known is null)
                yield return $"'{term.Name}' cannot be found: terms lie in the folder {TermBook.Folder}.";
            else if (known.Place != term.Place)
                yield return $"'{term.Name}' is written in {known.Place.File} too.";
        }
    }
}
