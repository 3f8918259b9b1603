using System.Text;

namespace Tamsel.Toolkit.Languages.FontsGeneration;

/// <summary>Which characters the texts of a language use.</summary>
public static class LocTermUtilities
{
    private const char TagEnd = ']';

    /// <summary>What a label reads as markup is never drawn: its tags open with this and close with '>'.</summary>
    private const string MarkupPrefix = "<";

    private const string RightToLeftMark = "\u200F";
    private const string LeftToRightMark = "\u200E";

    private static readonly string[] RightToLeftCodes = ["ar", "he", "fa", "ur"];

    /// <summary>
    /// The distinct characters of every term's text in the columns of that exact code, sorted by their UTF-16 units.
    /// </summary>
    public static string GetCharacters(
        string code,
        bool caseSensitive,
        IReadOnlyDictionary<string, IReadOnlyList<string>> terms,
        IReadOnlyList<(string Name, string Code)> languages
    )
    {
        var columns = languages.Index().Where(entry => entry.Item.Code == code).Select(entry => entry.Index).ToList();
        var set = new HashSet<char>();
        foreach (var texts in terms.Values)
        {
            foreach (var column in columns.Where(column => column < texts.Count))
                AppendToCharSet(set, texts[column], RightToLeftCodes.Contains(code), caseSensitive);
        }
        var sorted = new string([.. set.Order()]);
        return Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(sorted));
    }

    /// <param name="rtl">
    /// The text runs from right to left. Our labels shape such a text as they draw it, from the letters as they are
    /// written, so those are the characters that it needs, less the marks that only steer its direction.
    /// </param>
    public static void AppendToCharSet(HashSet<char> set, string? text, bool rtl, bool caseSensitive)
    {
        if (string.IsNullOrEmpty(text))
            return;

        if (rtl)
            text = text.Replace(RightToLeftMark, "").Replace(LeftToRightMark, "");
        text = RemoveTagsPrefix(RemoveTagsPrefix(text, MarkupPrefix, '>'), "[");
        foreach (var character in text)
        {
            if (caseSensitive)
                set.Add(character);
            else
                set.UnionWith([char.ToLowerInvariant(character), char.ToUpperInvariant(character)]);
        }
    }

    /// <summary>Takes out every span from the prefix to the next closing bracket; one that is never closed stays.</summary>
    public static string RemoveTagsPrefix(string text, string prefix, char closing = TagEnd)
    {
        while (text.IndexOf(prefix, StringComparison.Ordinal) is var start and >= 0)
        {
            if (text.IndexOf(closing, start) is not (var end and >= 0))
                break;
            text = text.Remove(start, end - start + 1);
        }
        return text;
    }
}
