/*
 * Checks which language a game starts in, how a change of language reaches labels, keys and file
 * paths, and what happens to terms that are faulty or missing. Most tests start a game with a
 * chosen device language or a few files of their own, then set the language through Locale or
 * LocalizationManager and read what is shown. Where a text or file is lacking, English is what
 * they expect.
 */
using Tamsel.Cooking;
using Tamsel.Cooking.Hub;
using Tamsel.Toolkit.Languages;
using Tamsel.Workbench;

namespace Tamsel.Tests.Toolkit.Languages;

public sealed class LanguageTests
{
    /// <summary>
    /// The term is marked partial, so the content check does not ask for the other languages. Its
    /// Hebrew text is written in the order it is seen, which visualOrder tells the label.
    /// </summary>
    private const string Greeting = """
        !Terms
        partial: true
        terms:
          test/greeting: { en: Hello, de: Hallo, he: םולש, visualOrder: he }
        """;

    /// <summary>
    /// A region matters only for some languages: fr-CA is plain French, but pt-BR and pt-AO differ,
    /// as do en-GB and en-AU. For Chinese a script in the tag decides, and without one the region
    /// does. The short code can differ from the language shown: ml-IN keeps ml while the texts are
    /// English.
    /// </summary>
    [Theory]
    [InlineData("ru-RU", SupportedLanguage.Russian, "ru", "russian")]
    [InlineData("fr-CA", SupportedLanguage.French, "fr", "french")]
    [InlineData("es-AR", SupportedLanguage.Spanish, "es", "spanish")]
    [InlineData("pt-BR", SupportedLanguage.PortugueseBR, "pt-BR", "portuguese-brazil")]
    [InlineData("pt-AO", SupportedLanguage.PortuguesePT, "pt", "portuguese")]
    [InlineData("en-GB", SupportedLanguage.EnglishUK, "en", "english")]
    [InlineData("en-AU", SupportedLanguage.EnglishUS, "en", "english")]
    [InlineData("zh-Hans-HK", SupportedLanguage.ChineseSimplified, "zh-Hans", "chinese-simplified")]
    [InlineData("zh-TW", SupportedLanguage.ChineseTraditional, "zh-Hant", "chinese-traditional")]
    [InlineData("fil-PH", SupportedLanguage.Filipino, "fil", "fillipino")]
    [InlineData("fi-FI", SupportedLanguage.Finnish, "fi", "finnish")]
    [InlineData("ml-IN", SupportedLanguage.EnglishUS, "ml", "english")]
    [InlineData("nb-NO", SupportedLanguage.Norwegian, "nb", "norwegian")]
    [InlineData("zh-Hant-TW", SupportedLanguage.ChineseTraditional, "zh-Hant", "chinese-traditional")]
    [InlineData("zh-CN", SupportedLanguage.ChineseSimplified, "zh", "chinese-simplified")]
    [InlineData("", SupportedLanguage.EnglishUS, "", "english")]
    public void The_device_tag_gives_the_language(string tag, SupportedLanguage language, string code, string key)
    {
        using var game = new TestGame(new GameSetup { Device = new() { Language = tag } });

        Assert.Equal(language, LocaleHelper.GetSupportedLanguage());
        Assert.Equal(language, LocalizationManager.Language.Id);
        Assert.Equal((code, key), (Locale.GetShortCode, Locale.CurrentLanguage));
    }

    /// <summary>
    /// These rules are not those of the device tag: ml-IN is Malayalam here and English there.
    /// Cultures that match no name, such as ga-IE, give English. No game is needed, since the
    /// culture is passed in.
    /// </summary>
    [Theory]
    [InlineData("en-GB", "English")]
    [InlineData("zh-TW", "Chinese (Traditional)")]
    [InlineData("zh-CN", "Chinese (Simplified)")]
    [InlineData("pt-PT", "Portuguese")]
    [InlineData("pt-BR", "Portuguese (Brazil)")]
    [InlineData("fil-PH", "Filipino")]
    [InlineData("fi-FI", "Finnish")]
    [InlineData("ne-NP", "Hindi")]
    [InlineData("sr-Cyrl-RS", "Serbian")]
    [InlineData("ml-IN", "Malayalam")]
    [InlineData("ga-IE", "English")]
    [InlineData("x", "English")]
    public void The_interface_culture_names_a_language_by_its_whole_name_or_its_first_letters(
        string culture,
        string name
    )
    {
        Assert.Equal(name, IfLanguage.LanguageFor(culture));
    }

    [Fact]
    public void A_code_chosen_by_hand_goes_before_the_device()
    {
        using var game = new TestGame(new GameSetup { Device = new() { Language = "fr-FR" } });

        Locale.SetShortCode("de");

        Assert.Equal("german", Locale.CurrentLanguage);
        Assert.Equal("Für Eltern", LocalizedCommonTexts.textsByLanguage[Locale.CurrentLanguage]["for-parents"]);
        // The table goes by language key, such as malayalam, and not by short code, so
        // Locale.CurrentLanguage can be used to look texts up.
        Assert.Equal("Percuma", LocalizedCommonTexts.textsByLanguage["malayalam"]["free"]);
        // A language added to or taken from the table changes this number.
        Assert.Equal(40, LocalizedCommonTexts.textsByLanguage.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void On_the_workbench_f_and_d_run_through_the_languages_both_ways(bool isAuthoring)
    {
        using var game = TestGame.WithFiles(new GameSetup { IsAuthoring = isAuthoring }, ("Test.scene.yaml", "{}"));
        game.Open("Test");
        var device = LocalizationManager.Language;
        List<string> shown = [];
        // The letter f goes forward through the table and d goes back.
        foreach (var key in "ffdd")
        {
            game.App.Input.PressKey(key);
            game.Step();
            shown.Add(LocalizationManager.CurrentLanguageCode);
        }

        var codes = LanguageTable.All.Select(language => language.Code).ToList();
        // The first f lands on the first language of the table, not on the one after the device's.
        // The second d steps back from the first and comes round to the last. Outside authoring
        // the keys do nothing, so the device's code is expected four times.
        Assert.Equal(
            isAuthoring ? [codes[0], codes[1], codes[0], codes[^1]] : [.. shown.Select(_ => device.Code)],
            shown
        );
        Assert.Equal(isAuthoring, game.App.Scenes.Find<LocalizationChecker>() is not null);
    }

    [Fact]
    public void A_code_chosen_by_hand_picks_the_files_of_its_language_or_else_the_English_ones()
    {
        // The file is empty on purpose of the test: that it exists under german is enough for its
        // path to be chosen.
        using var game = TestGame.WithFiles(("localization/german/title.txt", ""));

        Locale.SetShortCode("de");

        Assert.Equal("localization/german/title.txt", Locale.LocalizedPathForResources("title.txt"));
        Assert.Equal("localization/English/other.txt", Locale.LocalizedPathForResources("other.txt"));
    }

    [Fact]
    public void A_label_follows_the_language_and_falls_back_to_English()
    {
        using var game = TestGame.WithFiles(
            ("text/test.yaml", Greeting),
            ("Test.scene.yaml", "children: { Title: { Label: {}, Localize: { term: test/greeting } } }")
        );
        game.Open("Test");
        var label = game.Find("Title").Get<Label>()!;

        (string, string, bool)[] steps =
        [
            ("German", "Hallo", false),
            ("Klingon", "Hallo", false),
            ("iw", "םולש", true),
            ("Tagalog", "Hello", false),
        ];
        // The steps build on each other. Klingon is unknown and leaves the German text standing,
        // iw is the older code for Hebrew, and Tagalog is taken as Filipino, for which the term
        // has no text, so English shows.
        foreach (var (language, text, isReversed) in steps)
        {
            LocalizationManager.CurrentLanguage = language;
            // No step comes between the change and this check, so the label has to follow at once.
            Assert.Equal((text, isReversed), (label.Text, label.IsInVisualOrder));
        }
        Assert.Equal("fil", Fonts.Language);
    }

    /// <summary>
    /// In order: a language left out, a wrong code, no English, a term held by two files, and a
    /// label whose term does not exist.
    /// </summary>
    [Theory]
    [InlineData("text/x.yaml", "!Terms\nterms:\n  x: { en: A, de: B }", "has no text in ru, ar")]
    [InlineData("text/x.yaml", "!Terms\nterms:\n  x: { en: A, zh-Hans: B }", "Write 'zh-CN'")]
    [InlineData("text/x.yaml", "!Terms\nterms:\n  x: { de: B }", "no English text")]
    [InlineData("text/x.yaml", Greeting, "text/test.yaml too")]
    [InlineData("x.yaml", "Label: {}\nLocalize: { term: nothing }", "no term 'nothing'")]
    public void The_content_check_finds_faulty_terms(string file, string text, string fault)
    {
        using var game = TestGame.WithFiles(("text/test.yaml", Greeting), (file, text));
        var check = new ContentCheck();

        check.CheckYaml(file);

        // Single asks for exactly one fault per case. The term with zh-Hans also lacks many
        // languages, yet only its wrong code may be reported.
        Assert.Contains(fault, Assert.Single(check.Faults).Message);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("damaged")]
    public void A_text_file_that_is_missing_or_damaged_shows_in_English_and_is_named_once(string fault)
    {
        using var content = new ScratchFolder();
        LayContentWithout(content.Path, "text/onboarding.yaml");
        // The bracket is never closed, so the file cannot be read as YAML.
        if (fault == "damaged")
            content.Write("text/onboarding.yaml", "!Terms\nterms:\n  onboarding/button-next: { en: [Next");
        ContentLibrary library = new(
            [content.Path, Repository.FixtureFolder],
            [.. Game.Assemblies, typeof(Repository).Assembly]
        );
        // The device is German, so an English text on the button can only come from the fallback.
        using var game = new TestGame(
            new GameSetup
            {
                Content = library,
                Device = new() { Language = "de" },
            }
        );
        // The intro has to count as shown before the scene opens, since the test looks for the
        // button of the onboarding itself.
        Prefs.SetInt(RestaurantIntroService.ShownKey, 1);

        game.Open("Onboarding");
        game.Wait(1);

        var next = game.App.Scenes.FindAll<Localize>().First(localize => localize.Term == "onboarding/button-next");
        Assert.Equal("Next", next.Node.Require<Label>().Text);
        // The scene may ask for many terms of this file, but the log must name the file in one
        // warning only.
        Assert.Single(
            game.Logged,
            line => line.Level == LogLevel.Warning && line.Message.Contains("text/onboarding.yaml")
        );
    }

    /// <summary>The game's content but for one file, as links to what the repository holds.</summary>
    private static void LayContentWithout(string folder, string missing)
    {
        // Walks down the path one step at a time. For text/onboarding.yaml the first round links
        // everything at the top but text, and the second links everything in text but
        // onboarding.yaml.
        var (from, to) = (Repository.ContentFolder, folder);
        foreach (var step in missing.Split('/'))
        {
            // Folders on the way to the missing file are real ones, not links. Otherwise the
            // damaged file that the test writes there would end up in the repository's own
            // content.
            Directory.CreateDirectory(to);
            foreach (
                var entry in Directory.EnumerateFileSystemEntries(from).Where(entry => Path.GetFileName(entry) != step)
            )
            {
                var link = Path.Combine(to, Path.GetFileName(entry));
                // Folders and files need different kinds of link on some systems. A linked folder
                // brings all it holds, so the walk goes into none but those on the path.
                if (Directory.Exists(entry))
                    Directory.CreateSymbolicLink(link, entry);
                else
                    File.CreateSymbolicLink(link, entry);
            }
            (from, to) = (Path.Combine(from, step), Path.Combine(to, step));
        }
    }
}
