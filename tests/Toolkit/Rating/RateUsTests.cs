/*
 * Checks when RateUs asks for a rating, what it says and which store page it opens. Ask shows the
 * popup, waits and returns the alert on screen, or null if none came up. The tests move the game's
 * date with SkipDate, so days pass without frames.
 */
using Tamsel.Toolkit.Alerts;
using Tamsel.Toolkit.Rating;
using Tamsel.Workbench.Play;

namespace Tamsel.Tests.Toolkit.Rating;

public sealed class RateUsTests
{
    [Theory]
    [InlineData(AppStore.Amazon, "Please rate it on the Amazon.", "amzn://apps/android?p=game.tamsel.cooking")]
    [InlineData(AppStore.GooglePlay, "Please rate it on the Google Play.", "market://details?id=game.tamsel.cooking")]
    public void Agreeing_opens_the_store(AppStore store, string message, string page)
    {
        using var game = new TestGame(new GameSetup { Settings = new() { Store = store } });
        Assert.Equal(message, Ask(game)?.Message);

        game.Finger.Tap(game.Find("Positive"));

        Assert.Equal([page], game.Device.OpenedUrls);
    }

    [Fact]
    public void It_asks_again_only_three_days_after_it_last_did()
    {
        using var game = new TestGame();
        Ask(game)!.Dismiss();

        game.App.Clock.SkipDate(TimeSpan.FromHours(71));
        // Three days are 72 hours: 71 are too few, and the 2 added below make 73.
        Assert.Null(Ask(game));
        game.App.Clock.SkipDate(TimeSpan.FromHours(2));
        Assert.NotNull(Ask(game));
    }

    [Fact]
    public void A_damaged_time_counts_as_now()
    {
        using var game = new TestGame();
        Prefs.SetString("RateUsDialoguePreferencesKey_LastShownTime", "yesterday");
        Assert.Null(Ask(game));
        game.ExpectError("Failed to parse");

        game.App.Clock.SkipDate(TimeSpan.FromDays(3));
        // The unreadable time was taken as now on the first call, and that moment must have been
        // kept. Were it read as now once more, no alert would come.
        Assert.NotNull(Ask(game));
    }

    /// <summary>
    /// The cases are a language found as it is, one found after dropping its region (de-AT to de)
    /// and one that ends at English.
    /// </summary>
    [Theory]
    [InlineData("ja", "Aを楽しんでいますか？")]
    [InlineData("de-AT", "Gefällt dir A?")]
    [InlineData("xx", "Enjoying the A?")]
    public void Texts_fall_back_to_the_bare_language_and_then_to_english(string language, string title)
    {
        using var game = new TestGame();

        Assert.Equal(title, RateUsLocalization.For(language, "A", "B").Title);
    }

    private static Alert? Ask(TestGame game)
    {
        RateUs.Instance!.ShowRateUsPopup();
        game.Wait(1.5f);
        return AlertManager.Instance.Current;
    }
}
