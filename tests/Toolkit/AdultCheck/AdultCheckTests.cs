/*
 * Plays the adult check, a sum to be solved on a keypad, through a headless game with taps, digits
 * and the back key. Most tests begin with Shown, which starts a game, installs the services and
 * waits until the check is up; its callbacks write to the outcome list that the tests then
 * compare. The others draw sums directly, or watch through a window which pictures are held while
 * the check is hidden and shown.
 */
using Tamsel.Cooking.Services;
using Tamsel.Tests.Engine.Rendering;
using Tamsel.Toolkit.BackKey;
using Tamsel.Toolkit.ParentalGateMathUtils;
using Tamsel.Workbench;

namespace Tamsel.Tests.Toolkit.AdultCheck;

public sealed class AdultCheckTests
{
    /// <summary>
    /// What the callbacks reported, in order. The test runner makes a new instance of the class for
    /// each case, so it starts empty.
    /// </summary>
    private readonly List<string> _outcomes = [];

    private static ParentalGateMath Gate => ParentalGateMath.Instance;

    [Fact]
    public void A_wrong_answer_brings_another_sum_and_the_right_one_passes()
    {
        using var game = Shown();
        // No sum comes to 99, as the greatest is 88, so this is wrong whatever was drawn.
        game.TypeDigits("99");
        // The right answer and the back key follow at once on the wrong one. The empty list below
        // shows that neither ends the check at that moment.
        game.TypeDigits($"{game.ReadSum()}");
        game.PressBack();
        game.WaitForAdultCheck();
        Assert.Empty(_outcomes);
        Assert.Single(game.Heard, "wrong");
        // Once for the first sum and once for the one that replaced it.
        Assert.Equal(2, game.Heard.Count(sound => sound == "title"));

        game.PassAdultCheck();
        game.Wait(1);
        Assert.Equal(["passed"], _outcomes);
        Assert.False(game.Find("CheckCanvas").Active);
    }

    [Fact]
    public void A_leading_zero_and_a_cleared_digit_do_not_count()
    {
        using var game = Shown();
        // If the zero counted, 09 would be a full answer of two digits and a wrong one. Only the 9
        // is entered, and it has to be cleared, since no sum begins with 9.
        game.TypeDigits("09");
        game.Wait(0.3f);
        game.Finger.Tap(game.Find("ClearKey"));
        game.TypeDigits("00");
        game.PassAdultCheck();

        Assert.DoesNotContain("wrong", game.Heard);
    }

    [Theory]
    [InlineData("button")]
    [InlineData("background")]
    [InlineData("back key")]
    public void Giving_up_fails_once_and_is_heard_by_nothing_beneath(string way)
    {
        using var game = Shown();
        // This handler is added after the check is up, and still must not hear the back press that
        // closes the check.
        EscapeButtonClickHandler.Subscribe(() => _outcomes.Add("beneath"));
        // A tap on the check itself is no way of giving up.
        game.Finger.Tap(game.Find("CheckTitle"));
        Assert.True(Gate.IsTouchEnabled);

        if (way == "back key")
            game.PressBack();
        else
            game.Finger.Tap(way == "button" ? game.OnScreen(game.Find("CloseCheck")) : new Vector2(50));
        game.Wait(1);
        Assert.Equal(["failed"], _outcomes);

        // With the check gone, the same key reaches the handler beneath.
        game.PressBack();
        game.Wait(1);
        Assert.Equal(["failed", "beneath"], _outcomes);
    }

    [Fact]
    public void A_callback_may_show_it_again()
    {
        using var game = Shown();
        // Replaces the callbacks that Shown gave, so neither "passed" nor "failed" may turn up.
        // The back press fails this showing, and its callback opens a third from within the
        // closing of the second.
        Gate.Show(null, () => Gate.Show(() => _outcomes.Add("second")), withAnimation: false);
        game.PressBack();
        game.Wait(0.6f);
        game.PassAdultCheck();

        Assert.Equal(["second"], _outcomes);
    }

    [Fact]
    public void The_hard_sum_is_silent_and_lasts_until_the_check_is_fetched_again()
    {
        using var game = Shown();
        // Shown has already had the prompt spoken, so that is forgotten before listening for
        // silence.
        game.Heard.Clear();
        Gate.SetDifficultyLevel(isDifficultProblem: true);
        var passed = Gate.ShowAsync();
        // The sum is read without a step in between, so it has to be drawn during the call that
        // shows the check.
        Assert.True(Gate.Problem.Right >= 10);
        game.PassAdultCheck();
        Assert.True(game.Await(passed));
        Assert.DoesNotContain("title", game.Heard);

        // Fetching the check through GetInstance is what brings the easy sums back; showing it
        // through Gate keeps the hard ones.
        ParentalGate.GetInstance().Show(null);
        Assert.True(Gate.Problem.Right < 10);
    }

    [Theory]
    [InlineData(false, 78)]
    [InlineData(true, 88)]
    public void Every_sum_has_two_digits(bool isDifficult, int greatest)
    {
        using TestGame game = new();
        // With so many draws the least sum is as good as sure to turn up. For easy sums the range
        // below narrows to exactly 78, while hard ones may stop short of their rare greatest, 88.
        var sums = Enumerable.Range(0, 5000).Select(_ => MathTask.Draw(isDifficult).Answer).ToList();

        Assert.Equal(21, sums.Min());
        Assert.InRange(sums.Max(), 78, greatest);
    }

    [Theory]
    [InlineData("en-GB", true)]
    [InlineData("de", false)]
    public void The_prompt_is_spoken_only_in_a_language_that_has_it(string language, bool isSpoken)
    {
        using var game = Shown(language);

        Assert.Equal(isSpoken, game.Heard.Contains("title"));
    }

    [Theory]
    [InlineData("en", "Solve the problem to continue", "Quicksand Medium")]
    [InlineData("th", "แก้ไขปัญหาเพื่อดำเนินการต่อ", "Noto Sans Thai")]
    public void The_title_asks_in_the_language_and_its_own_font(string language, string title, string font)
    {
        using var game = Shown(language);

        var label = game.Find("CheckTitle").Require<Label>();
        Assert.Equal((title, font), (label.Text, label.Font));
    }

    /// <summary>
    /// Filipino falls back to the English words. The Hebrew title is stored in the order it is
    /// drawn, from left to right, so the text begins with the sentence's last letter and the label
    /// has to be marked for it.
    /// </summary>
    [Theory]
    [InlineData("de", "Lösen Sie das Problem, um fortzufahren", "Quicksand Medium", false)]
    [InlineData("fil", "Solve the problem to continue", "Quicksand Medium", false)]
    [InlineData("th", "แก้ไขปัญหาเพื่อดำเนินการต่อ", "Noto Sans Thai", false)]
    [InlineData("he", "ךישמהל ידכ היעבה תא ורתפ", "Quicksand Medium", true)]
    public void Without_the_games_title_the_check_asks_in_its_own_words(
        string language,
        string title,
        string font,
        bool isInVisualOrder
    )
    {
        using var game = Shown(language, withoutTitle: true);

        var label = game.Find("CheckTitle").Require<Label>();
        Assert.Equal((title, font, isInVisualOrder), (label.Text, label.Font, label.IsInVisualOrder));
    }

    [Fact]
    public void The_check_holds_no_pixels_while_hidden_and_has_them_made_before_it_comes()
    {
        using var game = new TestGame(new GameSetup { Content = Repository.NewContent() });
        using var window = new CachedWindow(game);
        AppServices.Install();
        // The pictures are gathered while the check is hidden, so inactive nodes have to be
        // included.
        var paths = Gate
            .Node.GetAllInChildren<Renderer>(includeInactive: true)
            .SelectMany(renderer => renderer.Pictures)
            .OfType<SvgTexture>()
            .Select(picture => picture.Path)
            .Distinct()
            .ToList();
        // With no paths, the checks below would pass without testing anything.
        Assert.NotEmpty(paths);
        window.DrawAndAwait();
        Assert.DoesNotContain(paths, window.Holds);

        // From here each step of the game also draws a frame, which gives the window the chance to
        // make the pictures while the check is on its way.
        game.Stepped += window.DrawFrame;
        ParentalGate.GetInstance().Show(null);
        game.WaitForAdultCheck();
        Assert.All(paths, path => Assert.True(window.Holds(path), path));

        game.GiveUpAdultCheck();
        game.Wait(0.5f);
        Assert.DoesNotContain(paths, window.Holds);
    }

    private TestGame Shown(string language = "en", bool withoutTitle = false)
    {
        GameSetup setup = new() { Device = new() { Language = language } };
        // A file without terms is laid over the game's own, which takes the title away in each
        // language.
        var game = withoutTitle
            ? TestGame.WithFiles(setup, ("text/adult-check.yaml", "!Terms\nterms: {}\n"))
            : new(setup);
        AppServices.Install();
        ParentalGate.GetInstance().Show(() => _outcomes.Add("passed"), () => _outcomes.Add("failed"));
        game.WaitForAdultCheck();
        return game;
    }
}
