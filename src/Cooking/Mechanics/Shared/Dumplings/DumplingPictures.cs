namespace Tamsel.Cooking.Mechanics.Shared;

/// <summary>How the steps that show dumplings find an entry of their authored pictures by its id.</summary>
public static class DumplingPictures
{
    /// <summary>
    /// The first entry, in the order authored, whose id is exactly this one, case and all; an entry without an id
    /// answers only a search for none. None when there are no entries or none matches.
    /// </summary>
    public static T? FirstWithId<T>(IEnumerable<T>? entries, Func<T, string?> idOf, string? id)
        where T : class => entries?.FirstOrDefault(entry => string.Equals(idOf(entry), id, StringComparison.Ordinal));
}
