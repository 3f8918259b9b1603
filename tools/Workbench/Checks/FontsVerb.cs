/*
 * Reports, for each font that the languages name, which characters of their texts it lacks. The
 * verb opens a headless game on the repository's content, lets FontsGenerationService update the
 * fonts through a language source that opens system fonts, and then prints one report for each
 * group. Missing characters are only printed; the verb's result comes from the errors that the
 * game collected.
 */
using System.CommandLine;
using System.Globalization;
using Tamsel.Engine.Text;
using Tamsel.Toolkit.Languages.FontsGeneration;
using Tamsel.Workbench.Play;

namespace Tamsel.Workbench.Checks;

/// <summary>
/// Groups the languages by the font that the font term names for each, refills the fonts whose characters are fixed,
/// and names the characters of each group's texts that its font cannot draw, which the labels then take from the
/// fonts that they fall back on. The system's fonts fill themselves as they draw, so none of them is refilled.
/// </summary>
internal static class FontsVerb
{
    private const string DefaultTerm = "font";

    public static Command Create()
    {
        Option<string> term = new("--term")
        {
            Description = "The term whose text in each language names that language's font.",
            DefaultValueFactory = _ => DefaultTerm,
        };
        Option<bool> caseSensitive = new("--case-sensitive") { Description = "Take each letter only as written." };
        Command verb = new("fonts", "Find which characters each font must draw for the texts of its languages.")
        {
            term,
            caseSensitive,
        };
        verb.SetAction(given =>
        {
            using var game = new HeadlessGame(new GameSetup { Content = Repository.Content });
            // SystemFont.Open is how the source turns a font's name into a font, which the cast in
            // Report relies on.
            var source = ContentLanguageSource.Of(Repository.Content, given.GetRequiredValue(term), SystemFont.Open);
            var service = new FontsGenerationService(
                given.GetRequiredValue(term),
                [source],
                given.GetValue(caseSensitive)
            );
            service.EditorUpdateFonts();
            service.EditorModifyStaticFonts();
            // Without the term there are no named groups, so the loop below prints nothing, and
            // the verb still concludes with the game's errors.
            if (service.GetLanguageSourceAssetWithFontTerm() is null)
                Console.Error.WriteLine($"No term '{given.GetRequiredValue(term)}' names the fonts.");
            var named = service.GetLanguageSourceAssetWithFontTerm() is { } withTerm
                ? service.GetFontGroups(withTerm)
                : [];
            // Pairs by position and stops at the shorter list, so both must keep the same order,
            // or a font would be reported under another's languages.
            foreach (var (names, group) in named.Zip(service.FontDataGroups))
                Report(service, source, names, group);
            return Verbs.Conclude(game.TakeErrors());
        });
        return verb;
    }

    private static void Report(
        FontsGenerationService service,
        ContentLanguageSource source,
        IGrouping<string, FontData> names,
        FontDataGroup group
    )
    {
        var languages = string.Join(", ", names.Select(data => data.Language));
        // An empty group has no font to ask about characters. Its key tells the two causes apart:
        // a name that led to no font, or no name at all.
        if (group.IsEmpty)
        {
            Console.WriteLine(
                names.Key.Length > 0 ? $"{names.Key} (not on this system): {languages}" : $"No font named: {languages}"
            );
            return;
        }

        var characters = service.GetCharacters(group.Languages, source).Distinct();
        var face = (SystemFont)FontsGenerationService.GetFontAsset(source, group.Font)!;
        // Control characters draw nothing. A surrogate is half of a character beyond U+FFFF, which
        // a single char cannot look up, so such characters are not reported.
        var lacking = new string([
            .. characters.Where(c => !char.IsControl(c) && !char.IsSurrogate(c) && !face.Has(c)),
        ]);
        Console.WriteLine($"{group.Font} ({(group.IsDynamic ? "fills itself as it draws" : "fixed")}): {languages}");
        if (lacking.Length > 0)
            Console.WriteLine($"  the labels' other fonts draw {lacking.Length}: {Spelled(lacking)}");
    }

    /// <summary>
    /// Gives the code in hexadecimal before each character, so that one that the terminal cannot
    /// show can still be identified: é becomes "00E9 é".
    /// </summary>
    private static string Spelled(string characters) =>
        string.Join(' ', characters.Select(c => ((int)c).ToString("X4", CultureInfo.InvariantCulture) + $" {c}"));

    /// <summary>A font file of the system: it draws every character that it has, whenever a label asks for one.</summary>
    private sealed class SystemFont : IFontAsset, IDisposable
    {
        /// <summary>
        /// Owned by this font and released in Dispose.
        /// </summary>
        private readonly Typeface _face;

        private SystemFont(string name, Typeface face) => (Name, _face) = (name, face);

        public string Name { get; }
        public bool IsDynamic => true;
        public string Characters => "";

        /// <summary>
        /// Answers null when no typeface opens under the name, so an instance always has a face.
        /// </summary>
        public static IFontAsset? Open(string name) =>
            Typeface.Open(name, isBold: false) is { } face ? new SystemFont(name, face) : null;

        public bool Has(char character) => _face.Has(character);

        /// <summary>
        /// This and the two methods below refuse to change the font, so a caller must leave a font
        /// whose IsDynamic is true alone.
        /// </summary>
        public void SetPopulation(bool isDynamic, bool allowsManyAtlases = false) =>
            throw new NotSupportedException("A system font always fills itself as it draws.");

        public void Clear() => throw new NotSupportedException("A system font has no atlas.");

        public void TryAddCharacters(string characters) =>
            throw new NotSupportedException("A system font has no atlas.");

        public void Dispose() => _face.Dispose();
    }
}
