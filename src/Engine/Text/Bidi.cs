/*
 * Works out levels for a line of text in passes over one array of kinds, one for each char. Levels
 * first sorts the chars by KindOf, then joins numbers, lets marks and numbers follow their
 * letters, pairs brackets, and last gives the remaining neutrals a side. Each pass reads what the
 * ones before it wrote, so their order matters. Reorder then turns runs around by level, and
 * Mirrored gives the bracket that faces the other way.
 */
using System.Globalization;

namespace Tamsel.Engine.Text;

/// <summary>
/// Unicode's rules for text of both directions, without explicit embeddings. A character's level is odd where the
/// text runs from right to left.
/// </summary>
internal static class Bidi
{
    private const string Openers = "([{«<";
    /// <summary>
    /// Each closer stands at the index of its opener, which Mirrored relies on.
    /// </summary>
    private const string Closers = ")]}»>";
    private const char LeftToRightMark = '\u200E';
    private const char RightToLeftMark = '\u200F';

    private enum Kind
    {
        /// <summary>
        /// Has to stay the zero value: RunsRightToLeft gets it from FirstOrDefault when no letter
        /// decides, and so answers false.
        /// </summary>
        Neutral,
        Left,
        Right,
        Digit,
    }

    /// <summary>By its first letter; or, if that way is favoured, by having any letter that runs so.</summary>
    public static bool RunsRightToLeft(string text, bool isFavoured) =>
        text.Select(KindOf).FirstOrDefault(kind => kind == Kind.Right || kind == Kind.Left && !isFavoured)
        == Kind.Right;

    public static int[] Levels(string text, bool isRightToLeft)
    {
        var ground = isRightToLeft ? Kind.Right : Kind.Left;
        var kinds = text.Select(KindOf).ToArray();
        JoinNumbers(text, kinds);
        FollowLetters(text, kinds, ground);
        PairBrackets(text, kinds, ground);
        SettleNeutrals(kinds, ground);
        // Digits left over belong to right-to-left text but read from left to right, hence 2. "אב
        // 12" in a right-to-left line gives 1, 1, 1, 2, 2.
        return
        [
            .. kinds.Select(kind =>
                kind == Kind.Right ? 1
                : kind == Kind.Left && !isRightToLeft ? 0
                : 2
            ),
        ];
    }

    /// <summary>Turns things from the order of reading to the order from left to right, or back.</summary>
    public static void Reorder<T>(List<T> things, Func<T, int> levelOf)
    {
        // Higher levels turn first: with levels 1, 1, 1, 2, 2 the two digits are swapped, then the
        // whole run is reversed, which puts the digits back in reading order at the left.
        for (var level = 2; level > 0; level--)
        {
            for (int start = 0, end = 0; start < things.Count; start = ++end)
            {
                while (end < things.Count && levelOf(things[end]) >= level)
                    end++;
                things.Reverse(start, end - start);
            }
        }
    }

    public static char Mirrored(char c) =>
        Openers.Contains(c) ? Closers[Openers.IndexOf(c)]
        : Closers.Contains(c) ? Openers[Closers.IndexOf(c)]
        : c;

    /// <summary>
    /// Digits and number signs are tested before the ranges, since the Arabic ones lie inside them
    /// and would count as letters.
    /// </summary>
    private static Kind KindOf(char c) =>
        c switch
        {
            _ when char.IsDigit(c) => Kind.Digit,
            '،' or '٪' or '٫' or '٬' => Kind.Neutral,
            RightToLeftMark or >= '\u0590' and <= '\u08FF' => Kind.Right,
            >= '\uFB1D' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFC' => Kind.Right,
            _ when c == LeftToRightMark || char.IsLetter(c) || char.IsSurrogate(c) => Kind.Left,
            _ => Kind.Neutral,
        };

    /// <summary>
    /// To its neighbours, a number not tied to a left-to-right word counts as right-to-left.
    /// </summary>
    private static Kind Side(Kind kind) => kind == Kind.Digit ? Kind.Right : kind;

    /// <summary>Makes separators between digits, and units beside them, part of the number.</summary>
    private static void JoinNumbers(string text, Kind[] kinds)
    {
        for (var i = 0; i < text.Length; i++)
        {
            var before = i > 0 && char.IsDigit(text[i - 1]);
            var after = i + 1 < text.Length && char.IsDigit(text[i + 1]);
            var isUnit = "%٪#°".Contains(text[i]) || char.GetUnicodeCategory(text[i]) == UnicodeCategory.CurrencySymbol;
            // A unit needs a digit on one side, a separator on both: all of "1,5" and "50%" is
            // number, but the comma of "1, 5" is not.
            if (isUnit ? before || after : before && after && ".,:/+-٫٬".Contains(text[i]))
                kinds[i] = Kind.Digit;
        }
    }

    /// <summary>A mark goes with its letter, and a number after a left-to-right word goes with that word.</summary>
    private static void FollowLetters(string text, Kind[] kinds, Kind letter)
    {
        for (var i = 0; i < text.Length; i++)
        {
            // The char before is already settled here, so several marks in a row all take their
            // letter's kind.
            if (i > 0 && Characters.Clings(text[i]))
                kinds[i] = kinds[i - 1];
            else if (kinds[i] is Kind.Left or Kind.Right)
                letter = kinds[i];
            else if (kinds[i] == Kind.Digit && letter == Kind.Left)
                kinds[i] = Kind.Left;
        }
    }

    private static void PairBrackets(string text, Kind[] kinds, Kind ground)
    {
        var open = new Stack<int>();
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] is '(' or '[' or '{')
                open.Push(i);
            if (text[i] is not (')' or ']' or '}') || !open.TryPop(out var start))
                continue;

            // Inner pairs close first, so their brackets already count here for the outer pair.
            var inside = kinds[start..i].Where(kind => kind != Kind.Neutral).Select(Side).ToList();
            var before = Side(kinds[..start].LastOrDefault(kind => kind != Kind.Neutral, ground));
            // Brackets around nothing but the other direction side with the text before them. In
            // "א (ב)" on a left-to-right line both turn right; otherwise the last one, at the
            // line's end, would fall to the ground and part from its word.
            if (inside.Count > 0)
                kinds[start] = kinds[i] = inside.Contains(ground) ? ground : before;
        }
    }

    private static void SettleNeutrals(Kind[] kinds, Kind ground)
    {
        // Where no neutral stands at the start, the run is empty and the fill does nothing; the
        // step then passes the char that ended it.
        for (int start = 0, end = 0; start < kinds.Length; start = ++end)
        {
            while (end < kinds.Length && kinds[end] == Kind.Neutral)
                end++;
            var before = start > 0 ? Side(kinds[start - 1]) : ground;
            var after = end < kinds.Length ? Side(kinds[end]) : ground;
            // Neutrals between equal sides join them, others take the line's direction, as do
            // those at its ends when the text beside them runs against it.
            Array.Fill(kinds, before == after ? before : ground, start, end - start);
        }
    }
}
