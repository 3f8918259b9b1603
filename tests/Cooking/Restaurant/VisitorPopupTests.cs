using System.Text.Json.Nodes;
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Restaurant;
using Tamsel.Toolkit.Analytics;

namespace Tamsel.Tests.Cooking.Restaurant;

public sealed class VisitorPopupTests
{
    private static ControllerProgressData Progress => Dining.Progress;

    [Fact]
    public void Only_other_visitors_in_view_greet_and_none_twice_before_the_rest()
    {
        using var game = new TestGame().Enter(PackType.Icecream);
        game.TapAndWait(game.Find("VisitorsButton"));
        var popup = game.Find<PopupCharacters>();
        var strip = popup.Node.Find("Strip")!;
        var buttons = popup.Node.GetAllInChildren<ButtonCharacter>();
        game.Finger.Drag(game.OnScreen(buttons[2].Node), game.OnScreen(buttons[0].Node) + new Vector2(-900, 0), 0.2f);
        game.Wait(2);

        var inView = buttons.Where(button => strip.UiRect.WorldArea.Contains(button.Node.XY)).ToList();
        var greeted = new List<ButtonCharacter>();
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

        var others = inView.Where(button => button.TypeChar != CharType.Ikka).ToList();
        Assert.InRange(others.Count, 2, buttons.Count - 2);
        Assert.InRange(greeted.Count, 6, 8);
        Assert.All(greeted, button => Assert.Contains(button, others));
        Assert.Equal(others.Count, greeted.Take(others.Count).Distinct().Count());
    }

    [Fact]
    public void A_new_choice_silences_the_name_still_being_said_and_reports_who_was_left()
    {
        using var game = new TestGame().Enter(PackType.Icecream);
        var popup = game.Find<PopupCharacters>();
        game.Wait(3);
        game.TapAndWait(game.Find("VisitorsButton"));
        game.Finger.Tap(Button(game, CharType.Mirra).Node);
        game.WaitUntil(() => !popup.IsOpened);
        Assert.Equal(CharType.Mirra, Progress.GetCurrentCharacter());
        Assert.Contains("name", game.Playing);

        game.TapAndWait(game.Find("VisitorsButton"));
        game.Finger.Tap(Button(game, CharType.Tullo).Node);
        game.WaitUntil(() => game.Heard.Count(sound => sound == "name") == 2);
        Assert.Single(game.Playing, sound => sound == "name");
        game.WaitUntil(() => !popup.IsOpened);
        game.Wait(3);

        Assert.Equal(CharType.Tullo, game.Find<CharacterController>().CurrentCharType);
        Assert.Contains(game.Logged, line => line.Message == "PopupCharacters ChooseCharacter");
        var interactions = Events("character_interaction");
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
        var mirra = Button(game, CharType.Mirra);
        game.Finger.Tap(game.Find("PopupCharacters").Find("Close")!);
        game.Finger.Tap(mirra.Node);
        game.Wait(1);

        Assert.Equal(CharType.Ikka, Progress.GetCurrentCharacter());
        Assert.True(game.Find<GameMenuController>().CanBeginCook);
    }

    private static ButtonCharacter Button(TestGame game, CharType character) =>
        game.Find<PopupCharacters>().Node.GetAllInChildren<ButtonCharacter>().Single(b => b.TypeChar == character);

    private static List<JsonObject> Events(string name) =>
        [
            .. (DataFiles.ReadText(LocalCloudAnalytics.FileName) ?? "")
                .Split('\n', StringSplitOptions.RemoveEmptyEntries)
                .Select(line => JsonNode.Parse(line)!)
                .Where(line => $"{line["event"]}" == name)
                .Select(line => line["parameters"]!.AsObject()),
        ];
}
