/*
 * Checks when a character may speak, in which language, and which voices fall silent when another
 * begins. Greeting times are stored in Prefs as ticks under a key for each character, and the
 * tests move the game's date instead of waiting. What is playing is compared by clip name.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Services;

namespace Tamsel.Tests.Cooking.Services;

public sealed class VoiceTests
{
    [Fact]
    public void A_character_greets_once_in_half_an_hour()
    {
        using var game = new TestGame();
        var greetings = CharacterGreetingService.Instance;
        // A stored value that is not a number does not block the greeting.
        Prefs.SetString("CharGreeting_Mirra", "yesterday");
        Assert.True(greetings.CanPlayGreetingVoice(CharType.Mirra));

        greetings.RecordGreetingPlayed(CharType.Mirra);
        game.App.Clock.SkipDate(TimeSpan.FromMinutes(29));
        Assert.False(greetings.CanPlayGreetingVoice(CharType.Mirra));
        Assert.True(greetings.CanPlayGreetingVoice(CharType.Tullo));

        // Now exactly 30 minutes have passed, and the limit itself already allows a greeting.
        // Tullo was free all along, since each character has a time of its own.
        game.App.Clock.SkipDate(TimeSpan.FromMinutes(1));
        Assert.True(greetings.CanPlayGreetingVoice(CharType.Mirra));

        // A clock turned back: no greeting until half an hour after the stored time.
        Prefs.SetString("CharGreeting_Mirra", $"{game.App.Clock.Date.AddMinutes(10).Ticks}");
        // The stored time lies 10 minutes ahead, so the wait is 10 + 30 = 40 minutes: refused
        // after 39, allowed after 40.
        game.App.Clock.SkipDate(TimeSpan.FromMinutes(39));
        Assert.False(greetings.CanPlayGreetingVoice(CharType.Mirra));
        game.App.Clock.SkipDate(TimeSpan.FromMinutes(1));
        Assert.True(greetings.CanPlayGreetingVoice(CharType.Mirra));
    }

    [Theory]
    [InlineData("FR", "fr")]
    [InlineData("de", "en")]
    [InlineData("ja", "en")]
    public void A_language_without_a_recording_greets_in_the_default_one(string asked, string spoken)
    {
        using var game = new TestGame();
        // The German entry has no sound, so it is treated like Japanese, which has no entry: both
        // fall back to English. The capital FR still finds fr.
        CharacterGreetingData data = new()
        {
            GreetingSounds =
            [
                new() { LanguageCode = "de" },
                new() { LanguageCode = "fr", SoundEvent = Sound("wow") },
                new() { LanguageCode = "en", SoundEvent = Sound("hello") },
            ],
        };

        Assert.Equal(spoken, data.GetGreetingSoundEntry(asked)?.LanguageCode);
    }

    [Fact]
    public void A_reaction_silences_the_others_but_the_one_spared()
    {
        using var game = new TestGame();
        var player = CharacterSoundsPlayer.Instance;
        player.PlayCharacterSound(Sound("mmm"));
        player.PlayCharacterSound(Sound("wow"), allowOverlap: true);
        Assert.Equal(["mmm", "wow"], game.Playing.Order());

        // Stops wow but spares mmm, although the spared sound is looked up anew and not taken from
        // the earlier call.
        player.PlayCharacterSound(Sound("cheer"), except: Sound("mmm"));
        Assert.Equal(["cheer", "mmm"], game.Playing.Order());

        player.PlayCharacterSound(Sound("wow"), allowOverlap: true);
        player.PlayCharacterSound(Sound("hello"), except: Sound("mmm"));
        Assert.Equal(["hello", "mmm"], game.Playing.Order());

        player.StopPlayingCharacterSounds();
        Assert.Empty(game.Playing);
        CharacterGreetingService.Instance.PlayGreetingSound(Sound("wow"));
        // Greetings do not overlap: the second one cuts off the first.
        CharacterGreetingService.Instance.PlayGreetingSound(Sound("hello"));
        Assert.Equal(["hello"], game.Playing);
    }

    [Theory]
    [InlineData("PT-br", "pt")]
    [InlineData("de", null)]
    public void A_regional_language_borrows_the_recordings_of_the_one_that_it_names(string asked, string? source)
    {
        const string Settings = """
            !VoiceoverLanguagesSettings
            supportedLanguageCodes: [en, pt, pt-BR]
            languageAliases: [{ aliasCode: pt-BR, sourceCode: pt }]
            """;
        using var game = TestGame.WithFiles(("voices.yaml", Settings));
        var withAlias = game.App.Content.Load<VoiceoverLanguagesSettings>("voices.yaml");

        // The alias is found whatever the case of the code asked for, and it applies even though
        // pt-BR is itself a supported language. Without an alias the answer is false and the
        // source null.
        Assert.Equal(source is not null, withAlias.TryGetSourceCode(asked, out var found));
        Assert.Equal(source, found);
    }

    /// <summary>
    /// Works through App.Current, so a TestGame must exist before it is called.
    /// </summary>
    private static SoundEvent Sound(string name) => App.Current.Content.Load<SoundEvent>($"sounds/events.yaml#{name}");
}
