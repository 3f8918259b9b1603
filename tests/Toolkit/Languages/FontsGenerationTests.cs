/*
 * Checks how languages are grouped by the font that a term names for them, which characters their
 * texts need, and how a static font is refilled with those. Source supplies terms from memory, and
 * Font notes the calls made on it, so the tests can compare the order of the work. The refill test
 * forms the groups first and then modifies the fonts. Texts belong to languages by position, so
 * the order of each list matters.
 */
using Tamsel.Toolkit.Languages.FontsGeneration;

namespace Tamsel.Tests.Toolkit.Languages;

public sealed class FontsGenerationTests
{
    private const string FontTerm = "font";

    /// <summary>
    /// The n-th text of a term belongs to the n-th column: a third text is Russian. A list may be
    /// shorter than this one, and the languages left over then have no text.
    /// </summary>
    private static readonly (string Name, string Code)[] Columns =
    [
        ("English", "en"),
        ("German", "de"),
        ("Russian", "ru"),
        ("Hebrew", "he"),
        ("Klingon", "tlh"),
    ];

    [Fact]
    public void Languages_that_name_one_font_form_one_group_and_a_font_that_is_not_there_an_empty_one()
    {
        var (latin, cyrillic) = (new Font("Latin"), new Font("Cyrillic", isDynamic: true));
        // Hebrew names a font that is not among the referenced ones, and Klingon names none. Each
        // gets an empty group of its own, so four groups come out of five languages.
        var source = new Source(
            new() { [FontTerm] = ["Latin", "Latin", "Cyrillic", "Hebrew", ""], ["hello"] = ["Hi", "Hallo"] },
            [latin, cyrillic]
        );
        // The first source lacks the font term, so the service has to pass over it to find the
        // second.
        var service = new FontsGenerationService(FontTerm, [new Source(new() { ["x"] = ["y"] }, []), source]);

        service.EditorUpdateFonts();

        Assert.Same(source, service.GetLanguageSourceAssetWithFontTerm());
        Assert.Equal(
            [("Latin", false, "English,German"), ("Cyrillic", true, "Russian"), ("", false, ""), ("", false, "")],
            service.FontDataGroups.Select(group => (group.Font, group.IsDynamic, string.Join(',', group.Languages)))
        );
        Assert.True(service.FontDataGroups[2].IsEmpty);
    }

    [Fact]
    public void Without_a_source_that_holds_the_font_term_nothing_is_grouped_and_a_filled_list_is_kept()
    {
        var service = new FontsGenerationService(FontTerm, [new Source(new() { ["hello"] = ["Hi"] }, [])]);
        service.EditorUpdateFonts();
        Assert.Empty(service.FontDataGroups);

        // The source would give groups for Latin and Cyrillic. EditorTryUpdateFonts leaves the
        // filled list as it is, where EditorUpdateFonts would form the groups.
        var mine = new FontDataGroup { Font = "Mine", Languages = ["English"] };
        var another = new FontsGenerationService(FontTerm, [Latin(out _)]) { FontDataGroups = [mine] };
        another.EditorTryUpdateFonts();
        Assert.Equal([mine], another.FontDataGroups);
        // There is nothing to compare here: the call passes if it gets through an empty list of
        // sources without throwing.
        new FontsGenerationService(FontTerm, []).EditorUpdateFonts();
    }

    /// <summary>
    /// Characters come out once each, in the order of their codes, which puts capitals and [ before
    /// small letters. In a[b]c[d the closed [b] goes as a tag, while the bracket that is never
    /// closed stays as a character.
    /// </summary>
    [Theory]
    [InlineData("Ab", false, "ABab")]
    [InlineData("Ab", true, "Ab")]
    [InlineData("x<u>y</u>", true, "xy")]
    [InlineData("a[b]c[d", true, "[acd")]
    [InlineData("", false, "")]
    public void The_characters_of_a_text_leave_out_its_tags_and_come_in_both_cases_unless_case_counts(
        string text,
        bool caseSensitive,
        string expected
    )
    {
        Dictionary<string, IReadOnlyList<string>> terms = new() { ["one"] = [text] };
        Assert.Equal(expected, LocTermUtilities.GetCharacters("en", caseSensitive, terms, Columns));
    }

    [Fact]
    public void Every_column_of_a_code_counts_and_a_right_to_left_text_loses_only_its_direction_marks()
    {
        (string, string)[] twice = [("English", "en"), ("Hebrew", "he"), ("English (UK)", "en")];
        Dictionary<string, IReadOnlyList<string>> terms = new()
        {
            ["one"] = ["b", "\u200Fשב\u200E", "a"],
            ["two"] = ["c"],
        };

        // Columns 0 and 2 both have the code en, so b, a and c are gathered and sorted, and their
        // capitals are added.
        Assert.Equal("ABCabc", LocTermUtilities.GetCharacters("en", false, terms, twice));
        Assert.Equal("בש", LocTermUtilities.GetCharacters("he", true, terms, twice));
        // No column has this code, which gives an empty text and no error.
        Assert.Equal("", LocTermUtilities.GetCharacters("de", true, terms, twice));
    }

    [Fact]
    public void A_static_font_is_refilled_with_what_it_held_its_languages_characters_and_the_symbols()
    {
        using var game = new TestGame();
        var source = Latin(out var latin, "Cyrillic");
        var cyrillic = (Font)source.ReferencedFonts[1];
        var other = new Source(new() { ["bye"] = ["Ciao", "Tschüss"] }, []);
        var service = new FontsGenerationService(FontTerm, [source, other], requiredSymbols: "?!");

        service.EditorUpdateFonts();
        service.EditorModifyStaticFonts();

        // The font is made dynamic before it is cleared and filled, and static again at the end. N
        // and n occur in no greeting: they come from the font term's own text, Latin, which counts
        // like the others.
        Assert.Equal(
            ["dynamic, many", "clear", "add old", "add AEHILNOTaehilnotCcSsÜü", "add ?!", "static"],
            latin.Calls
        );
        // A dynamic font is left alone, though its group has a language too.
        Assert.Empty(cyrillic.Calls);
        // The count is of distinct characters: 22 letters and 2 symbols, and of the old three only
        // d is new, which makes 25.
        Assert.Contains(game.Logged, line => line.Message == "Latin: Characters count changed from 3 to 25");
    }

    /// <summary>English and German in a font of its own name; Russian in a second font, which fills itself.</summary>
    private static Source Latin(out Font latin, string cyrillic = "Cyrillic")
    {
        latin = new Font("Latin") { Characters = "old" };
        return new Source(
            new() { [FontTerm] = ["Latin", "Latin", cyrillic], ["hello"] = ["Hello", "Hallo", "Привет"] },
            [latin, new Font(cyrillic, isDynamic: true)]
        );
    }

    private sealed class Source(Dictionary<string, IReadOnlyList<string>> terms, IReadOnlyList<IFontAsset> fonts)
        : ILanguageSource
    {
        public IReadOnlyDictionary<string, IReadOnlyList<string>> Terms => terms;
        public IReadOnlyList<(string Name, string Code)> Languages => Columns;
        public IReadOnlyList<IFontAsset> ReferencedFonts => fonts;
    }

    /// <summary>A font file that has every character, and notes what is done to its atlas.</summary>
    private sealed class Font(string name, bool isDynamic = false) : IFontAsset
    {
        public List<string> Calls { get; } = [];
        public string Name => name;
        public bool IsDynamic { get; private set; } = isDynamic;
        public string Characters { get; set; } = "";

        public void SetPopulation(bool isDynamic, bool allowsManyAtlases = false)
        {
            IsDynamic = isDynamic;
            Calls.Add(isDynamic ? $"dynamic{(allowsManyAtlases ? ", many" : "")}" : "static");
        }

        public void Clear()
        {
            Characters = "";
            Calls.Add("clear");
        }

        /// <summary>
        /// Only new characters join the set, so its length is the number of distinct ones, while
        /// Calls notes the whole request with its repeats.
        /// </summary>
        public void TryAddCharacters(string characters)
        {
            Characters = new string([.. (Characters + characters).Distinct()]);
            Calls.Add($"add {characters}");
        }
    }
}
