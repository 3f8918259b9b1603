/*
 * Plays the popup in which a visitor is chosen for the restaurant, from the opening tap to the
 * change at the table. The tests run a whole game on the ice cream pack, act through a simulated
 * finger and then read the buttons, the sounds, the log or the saved analytics. ScrollStrip moves
 * the row of visitors, Button finds one of them, and OneRow rewrites the content file so that the
 * row is wider than its view and has chosen visitors at its ends. Button and ScrollStrip look
 * inside the popup, so tests open it before they call them.
 */
using System.Text.Json.Nodes;
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Restaurant;
using Tamsel.Toolkit.Analytics;

namespace Tamsel.Tests.Cooking.Restaurant;

public sealed class VisitorPopupTests
{
    private const string Strip = "scenes/restaurant/popups/_visitors.yaml";

    /// <summary>
    /// Evaluated at each use instead of being kept in a field, because each test starts a game of
    /// its own.
    /// </summary>
    private static ControllerProgressData Progress => Dining.Progress;

    [Fact]
    public void The_others_greet_each_in_view_and_none_twice_before_the_rest()
    {
        using var game = new TestGame().Enter(PackType.Icecream);
        game.TapAndWait(game.Find("VisitorsButton"));
        var buttons = game.Find<PopupCharacters>().Node.GetAllInChildren<ButtonCharacter>();
        ScrollStrip(game, -1000);

        var greeted = new List<ButtonCharacter>();
        // Holds the visitors that are in the happy clip right now. A clip lasts many frames, so
        // only the frame in which a visitor joins this set adds to the list; leaving the clip
        // removes it, and a second greeting would then be listed again.
        var greeting = new HashSet<ButtonCharacter>();
        game.Stepped += () =>
        {
            foreach (var button in buttons)
                if (button.Node.Find("Portrait")!.Require<Rig>().Current()?.Name == "happy")
                {
                    if (greeting.Add(button))
                        greeted.Add(button);
                }
                else
                    greeting.Remove(button);
        };
        game.Wait(30);

        // Ikka sits at the table when a new game starts, so the greetings must come from the
        // others.
        var others = buttons.Where(button => button.TypeChar != CharType.Ikka).ToList();
        Assert.InRange(greeted.Count, 6, 8);
        Assert.All(greeted, button => Assert.Contains(button, others));
        // Equal counts mean that no visitor was listed twice during the thirty seconds, although
        // six to eight greetings took place.
        Assert.Equal(greeted.Count, greeted.Distinct().Count());
    }

    [Fact]
    public void The_one_at_table_comes_first_and_every_visitor_stays_in_view_wherever_the_strip_is_pulled()
    {
        using var game = new TestGame().Enter(PackType.Icecream);
        game.TapAndWait(game.Find("VisitorsButton"));
        // Choosing a visitor closes the popup by itself. The order of the buttons is read only
        // after it has been opened again, when the new choice has moved to the front.
        game.Finger.Tap(Button(game, CharType.Quenna).Node);
        game.WaitUntil(() => !game.Find<PopupCharacters>().IsOpened);
        game.Wait(1);
        game.TapAndWait(game.Find("VisitorsButton"));
        var buttons = game.Find<PopupCharacters>().Node.GetAllInChildren<ButtonCharacter>();
        Assert.Equal(
            [CharType.Quenna, CharType.Ikka, CharType.Mirra],
            buttons.Take(3).Select(button => button.TypeChar)
        );

        // The default strip has three rows, so even a pull of 1000 in either direction must leave
        // each button wholly inside it.
        foreach (var pull in new[] { -1000f, 1000f })
        {
            ScrollStrip(game, pull);
            Assert.All(
                buttons,
                button => Assert.True(IsWhollyInView(game, button), $"{button.TypeChar} is out of view")
            );
            // The pattern is true for a button that is visible and not selected. Quenna, now at
            // the table, must fail it, and the others must meet it.
            Assert.All(
                buttons,
                button =>
                    Assert.Equal(button.TypeChar != CharType.Quenna, button is { IsVisible: true, IsSelected: false })
            );
        }
    }

    // A strip in one row, far wider than its view, with a visitor at each end in a list of its own.
    [Theory]
    [InlineData(0, true, false)]
    [InlineData(-130, false, false)]
    [InlineData(-1000, false, true)]
    public void A_visitor_at_an_end_may_greet_only_while_the_strip_is_scrolled_to_it(
        float scroll,
        bool first,
        bool last
    )
    {
        // Mirra is listed for the left end and Wenka for the right. Unmoved, the strip shows
        // Mirra's end; a pull of -130 leaves that end without reaching the other; a pull of -1000
        // reaches Wenka's.
        using var game = TestGame.WithFiles((Strip, OneRow("[Mirra]", "[Wenka]"))).Enter(PackType.Icecream);
        game.TapAndWait(game.Find("VisitorsButton"));
        ScrollStrip(game, scroll);

        Assert.Equal(first, Button(game, CharType.Mirra).IsVisible);
        Assert.Equal(last, Button(game, CharType.Wenka).IsVisible);
        // Torvik is in neither list, so the scroll position does not matter to him.
        Assert.True(Button(game, CharType.Torvik).IsVisible);
    }

    [Fact]
    public void Nobody_greets_while_no_other_visitor_may()
    {
        // These ten go into the left list, which counts only while the strip rests at its left
        // end. The pull of -130 below moves it off that end, and Ikka, who is not named here, is
        // at the table and does not greet.
        var everyone = "Mirra, Tullo, Felko, Sarvi, Tavro, Pavra, Quenna, Torvik, Brannic, Wenka";
        using var game = TestGame.WithFiles((Strip, OneRow($"[{everyone}]", "[]"))).Enter(PackType.Icecream);
        game.TapAndWait(game.Find("VisitorsButton"));
        ScrollStrip(game, -130);
        // Giggles from before the scroll are forgotten, so that only the next ten seconds are
        // judged.
        game.Heard.Clear();

        game.Wait(10);

        Assert.DoesNotContain("giggle", game.Heard);
    }

    [Fact]
    public void A_new_choice_silences_the_name_still_being_said_and_reports_who_was_left()
    {
        using var game = new TestGame().Enter(PackType.Icecream);
        var popup = game.Find<PopupCharacters>();
        // Gives Ikka three seconds at the table, the lower bound of the first duration checked
        // below.
        game.Wait(3);
        game.TapAndWait(game.Find("VisitorsButton"));
        game.Finger.Tap(Button(game, CharType.Mirra).Node);
        game.WaitUntil(() => !popup.IsOpened);
        Assert.Equal(CharType.Mirra, Progress.GetCurrentCharacter());
        // The name outlasts the closing of the popup, which is what lets the next choice interrupt
        // it.
        Assert.Contains("name", game.Playing);

        game.TapAndWait(game.Find("VisitorsButton"));
        game.Finger.Tap(Button(game, CharType.Tullo).Node);
        // The second name has started at this point. If the first were still sounding, two entries
        // would be playing and the next assertion would fail.
        game.WaitUntil(() => game.Heard.Count(sound => sound == "name") == 2);
        Assert.Single(game.Playing, sound => sound == "name");
        game.WaitUntil(() => !popup.IsOpened);
        game.Wait(3);

        Assert.Equal(CharType.Tullo, game.Find<CharacterController>().CurrentCharType);
        Assert.Contains(game.Logged, line => line.Message == "PopupCharacters ChooseCharacter");
        var interactions = Events("character_interaction");
        // An interaction is reported when its visitor is replaced, so Tullo, who is still at the
        // table, has a click but no interaction.
        Assert.Equal(["ikka", "mirra"], interactions.Select(e => $"{e["characterID"]}"));
        Assert.InRange((double)interactions[0]["duration"]!, 3, 5);
        Assert.InRange((double)interactions[1]["duration"]!, 0, 1.5);
        Assert.Equal(["mirra", "tullo"], Events("character_click").Select(e => $"{e["characterID"]}"));
    }

    [Fact]
    public void A_tap_on_a_visitor_while_the_popup_closes_changes_nobody()
    {
        using var game = new TestGame().Enter(PackType.Icecream);
        game.TapAndWait(game.Find("VisitorsButton"));
        // Looked up before the popup starts to close, so that the second tap can follow the first
        // without a search between them.
        var mirra = Button(game, CharType.Mirra);
        game.Finger.Tap(game.Find("PopupCharacters").Find("Close")!);
        game.Finger.Tap(mirra.Node);
        game.Wait(1);

        Assert.Equal(CharType.Ikka, Progress.GetCurrentCharacter());
        Assert.True(game.Find<GameMenuController>().CanBeginCook);
    }

    [Fact]
    public void The_popup_grows_out_of_the_point_it_is_given_and_shrinks_back_into_it()
    {
        using var game = new TestGame().Enter(PackType.Icecream);
        var popup = game.Find<PopupCharacters>();
        // The panel is inactive until the popup is shown, and a plain search would pass over it.
        var panel = popup.Node.Find("Panel", includeInactive: true)!;
        var from = new Vector3(-4, 2, 0);

        popup.ShowPopup(from);
        game.Step();
        Assert.True(Vector2.Distance(from.XY, panel.XY) < 0.5f, $"the panel starts at {panel.XY}");
        Assert.True(panel.LocalScale.X < 0.2f);
        game.Wait(1);
        // The resting place must lie more than 2 away from the given point; otherwise a panel that
        // never moved would pass the checks at both ends.
        var resting = panel.XY;
        Assert.True(Vector2.Distance(from.XY, resting) > 2);

        game.Await(popup.HidePopup());
        Assert.True(Vector2.Distance(from.XY, panel.XY) < 0.01f, $"the panel ends at {panel.XY}");
        Assert.False(panel.Active);
    }

    [Fact]
    public void The_visitors_button_opens_the_popup_out_of_itself_and_the_menu_button_rests_while_the_menu_is_open()
    {
        using var game = new TestGame().Enter(PackType.Icecream);
        var (visitors, menu) = (game.Find("VisitorsButton"), game.Find("MenuButton"));
        var panel = game.Find<PopupCharacters>().Node.Find("Panel", includeInactive: true)!;
        Vector2? start = null;
        // Keeps the panel's position in the first frame in which it is active. Until then the
        // value stays null and is tried again; afterwards ??= leaves it alone.
        game.Stepped += () => start ??= panel.Active ? panel.XY : null;
        game.Finger.Tap(visitors);
        game.Wait(1);

        // One frame of its flight from the button, which lies far from where it rests.
        Assert.True(Vector2.Distance(visitors.XY, start!.Value) < 1, $"the panel starts at {start}");
        Assert.True(Vector2.Distance(visitors.XY, panel.XY) > 5, $"the panel rests at {panel.XY}");
        game.Finger.Tap(game.Find("PopupCharacters").Find("Close")!);
        game.Wait(1);

        game.TapAndWait(menu);
        Assert.True(game.Find<PopupDishes>().IsOpened);
        Assert.False(menu.Require<Button>().Interactable);
        game.Await(game.Find<PopupDishes>().HidePopup());
        Assert.True(menu.Require<Button>().Interactable);
    }

    /// <summary>The visitors in one row, far wider than its view, with these lists of those at its ends.</summary>
    private static string OneRow(string left, string right) =>
        File.ReadAllText(Path.Combine(Tamsel.Cooking.Game.FindContentFolder(), Strip))
            .Replace("rows: 3", "rows: 1")
            .Replace("leftChars: []", $"leftChars: {left}")
            .Replace("rightChars: []", $"rightChars: {right}");

    /// <summary>Drags the strip sideways and holds it still before letting go, so that it does not glide on.</summary>
    private static void ScrollStrip(TestGame game, float by)
    {
        // A press and lift without movement would be a tap on whatever lies in the middle of the
        // strip.
        if (by == 0)
            return;

        var middle = game.OnScreen(game.Find("PopupCharacters").Find("Strip")!);
        game.Finger.Press(middle);
        // Distances are given for a screen 1080 high and scaled to the real one: at a height of
        // 540, a pull of -1000 moves the finger 500 pixels to the left.
        game.Finger.MoveTo(middle + new Vector2(by * Screen.Height / 1080, 0), 1);
        game.Wait(1);
        game.Finger.Lift();
        game.Wait(1);
    }

    /// <summary>
    /// The whole area of the button must lie inside the strip, so one that is cut off at the edge
    /// does not count.
    /// </summary>
    private static bool IsWhollyInView(TestGame game, ButtonCharacter button) =>
        game.Find("PopupCharacters").Find("Strip")!.UiRect.WorldArea.Contains(button.Node.UiRect.WorldArea);

    /// <summary>
    /// Single throws if the character has no button or more than one, so a duplicate also fails the
    /// test.
    /// </summary>
    private static ButtonCharacter Button(TestGame game, CharType character) =>
        game.Find<PopupCharacters>().Node.GetAllInChildren<ButtonCharacter>().Single(b => b.TypeChar == character);

    /// <summary>
    /// Reads the analytics file as one JSON object per line, in the order written, and returns the
    /// parameters of the events with this name. A null text counts as empty and gives an empty
    /// list.
    /// </summary>
    private static List<JsonObject> Events(string name) =>
        [
            .. (DataFiles.ReadText(LocalCloudAnalytics.FileName) ?? "")
                .Split('\n', StringSplitOptions.RemoveEmptyEntries)
                .Select(line => JsonNode.Parse(line)!)
                .Where(line => $"{line["event"]}" == name)
                .Select(line => line["parameters"]!.AsObject()),
        ];
}
