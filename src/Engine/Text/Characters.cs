using System.Globalization;

namespace Tamsel.Engine.Text;

/// <summary>Which characters belong together, and between which a line may end.</summary>
internal static class Characters
{
    private const char ZeroWidthSpace = '\u200B';
    private const string NeverFirst =
        ".,!?:;%)]}»”’…、。，．・：；！？）］｝〉》」』】〕ー～〜々ゝゞヽヾぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶๆฯะาำ";
    private const string NeverLast = "([{«“‘（［｛〈《「『【〔" + ThaiOpeningVowels;
    private const string ThaiOpeningVowels = "เแโใไ";
    private const string ThaiClosingSigns = "ะำๆฯ์";

    public static bool IsSpace(char c) => c is ' ' or '\u3000' or ZeroWidthSpace;

    /// <summary>Whether the character is drawn as one with the character before it.</summary>
    public static bool Clings(char c) =>
        c is '\u200C' or '\u200D'
        || char.GetUnicodeCategory(c)
            is UnicodeCategory.NonSpacingMark
                or UnicodeCategory.SpacingCombiningMark
                or UnicodeCategory.EnclosingMark
        || char.IsLowSurrogate(c);

    /// <summary>
    /// After spaces and hyphens, and between Chinese or Japanese characters. Thai has no spaces between words, and
    /// breaks where its spelling shows that a syllable ends.
    /// </summary>
    public static bool MayBreakBetween(char before, char after)
    {
        if (IsSpace(after) || Clings(after) || NeverFirst.Contains(after))
            return false;
        if (IsSpace(before))
            return true;
        if (NeverLast.Contains(before))
            return false;

        return IsIdeographic(before)
            || IsIdeographic(after)
            || ThaiOpeningVowels.Contains(after)
            || ThaiClosingSigns.Contains(before)
            || before is '-' or '–' or '—' && char.IsLetter(after);
    }

    // Korean is left out: it breaks at its spaces.
    private static bool IsIdeographic(char c) =>
        c is >= '\u2E80' and <= '\u9FFF' or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFF9F';
}
