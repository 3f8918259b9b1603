/*
 * Checks the offer of a themed mode: the popup that asks, the checker that compares a theme with
 * the clock, and the stored answer that both work on. The answer has three states, so the tests
 * join HasChoice and IsThematicModeEnabled into one nullable value, where null means that no
 * choice is stored.
 */
using Tamsel.Toolkit.Storage;
using Tamsel.Toolkit.Themes;

namespace Tamsel.Tests.Toolkit.Themes;

public sealed class ThemePopupTests
{
    private const string Popup = "Popup: { extends: /scenes/map/winter/popup.yaml }";

    /// <summary>
    /// Close, a tap outside and the back key are told as declined but store no choice; only the
    /// Accept and Decline buttons store one.
    /// </summary>
    [Theory]
    [InlineData("Accept", true, "accepted")]
    [InlineData("Decline", false, "declined")]
    [InlineData("Close", null, "declined")]
    [InlineData("outside", null, "declined")]
    [InlineData("back", null, "declined")]
    public void The_answer_is_stored_and_told_when_the_popup_has_gone(string control, bool? choice, string answer)
    {
        using var game = TestGame.WithNodes(Popup);
        var popup = ThematicPopUp.Instance!;
        List<string> told = [];
        // The callbacks are set before Init, since Init opens the popup and the opening is told
        // too.
        ThematicPopUp.OnPopUpActivatedAction = () => told.Add("opened");
        ThematicPopUp.OnPopUpClosedAction = () => told.Add("closed");
        ThematicPopUp.OnAcceptButtonClicked = () => told.Add("accepted");
        ThematicPopUp.OnDeclineButtonClicked = () => told.Add("declined");
        popup.Init();
        game.Wait(4.5f);
        Assert.Equal(2, game.Heard.Count(sound => sound == "winter-jingle"));

        if (control == "back")
            game.PressBack();
        else
            game.Finger.Tap(control == "outside" ? new Vector2(20) : game.OnScreen(game.Find(control)));
        // Closing is told at once and silences the jingle, while the answer follows only within
        // the next second.
        Assert.Equal(["opened", "closed"], told);
        Assert.DoesNotContain("winter-jingle", game.Playing);
        game.Wait(1);

        Assert.Equal(["opened", "closed", answer], told);
        Assert.Equal(choice, ThematicMode.HasChoice() ? ThematicMode.IsThematicModeEnabled() : null);

        // The popup does not show again in the reopened scene, even where no choice was stored.
        game.Open("Test");
        ThematicPopUp.Instance!.Init();
        game.Wait(1);
        Assert.False(ThematicPopUp.Instance.IsPopupShowed);
    }

    /// <summary>
    /// The theme ends at 23:59. At 23:58 a theme not yet marked as shown wipes the earlier yes, and
    /// one marked as shown keeps it; at 23:59 the end already counts as reached and the yes turns
    /// into a no.
    /// </summary>
    [Theory]
    [InlineData(false, 58, null)]
    [InlineData(true, 58, true)]
    [InlineData(true, 59, false)]
    public void A_new_theme_is_offered_afresh_and_one_that_is_over_goes_off(bool wasOffered, int minute, bool? choice)
    {
        using var game = TestGame.WithFiles(
            new GameSetup { StartDate = new DateTimeOffset(2024, 12, 31, 23, minute, 0, TimeSpan.Zero) },
            ("theme.yaml", "!ThematicEventSettings\nendDate: { year: 2024, month: 12, day: 31, hour: 23, minute: 59 }"),
            ("Test.scene.yaml", "children: { Checker: { Themes.ThemeChecker: { settings: theme.yaml } } }")
        );
        ThematicMode.EnableThematicMode();
        if (wasOffered)
            game.App.Content.Load<ThematicEventSettings>("theme.yaml").SaveAsShownAtLeastOnce();

        game.Open("Test");
        game.Step(2);

        Assert.Equal(choice, ThematicMode.HasChoice() ? ThematicMode.IsThematicModeEnabled() : null);
    }

    [Fact]
    public void The_answer_is_read_once_and_stored_only_when_it_changes()
    {
        using var game = new TestGame();
        ThematicMode.DeleteChoice();
        ThematicMode.DeleteChoice();
        Assert.Equal(2, game.Logged.Count(line => line.Message == "ThemeChecker: delete choise"));
        Assert.Single(game.Logged, line => line.Message == "ThemeChecker: s_cachedChoice = -1");

        // What is kept stands, and an answer equal to it is not stored again.
        ThematicMode.SaveChoice(true);
        // Writes past ThematicMode, whose cached answer is still yes. If the next save wrote to
        // the store, this 0 would be gone.
        AppPrefs.SetInt(AppSection.Core, AppStorageKey.ThematicMode, 0);
        ThematicMode.SaveChoice(true);
        Assert.True(ThematicMode.IsThematicModeEnabled());
        Assert.Equal(0, AppPrefs.GetInt(AppSection.Core, AppStorageKey.ThematicMode, -1));
    }
}
