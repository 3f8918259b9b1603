/*
 * Presses the device's back key in hub scenes and others, and checks whether the quit popup opens,
 * closes or stays away. The first test uses the real hubs; the rest use the reduced scenes of
 * BareScenes, to which they add the popup or an event dispatcher. PressAfter times the presses,
 * because those that follow too closely are ignored.
 */
using Tamsel.Tests.Cooking.Hub;
using Tamsel.Toolkit.BackKey;

namespace Tamsel.Tests.Cooking.Services;

public class BackKeyTests
{
    private const string QuitPopup = "Quit: { extends: /ui/quit-popup.yaml }";

    [Theory]
    [InlineData("MainScene")]
    [InlineData("MainMenu")]
    public void In_either_hub_the_key_offers_to_quit_and_takes_the_offer_back(string hub)
    {
        using var game = new TestGame();
        // The theme is set before the hub is opened, and the map must have arrived before the key
        // is pressed.
        game.ChooseTheme(false);
        game.Open(hub);
        game.WaitForMap();
        var popup = game.Find<QuitGamePopup>();

        game.PressBack();
        game.Wait(0.6f);
        Assert.True(popup.IsPopupShowed);

        PressAfter(game, 0.5f);
        game.Wait(0.6f);
        Assert.False(popup.IsPopupShowed);
        Assert.Equal(hub, game.App.Scenes.Active.Name);
    }

    [Theory]
    [InlineData("IntroCutScene")]
    [InlineData("ForParents")]
    public void A_scene_that_is_no_hub_never_offers_to_quit(string scene)
    {
        using var game = BareScenes.Open(scene, QuitPopup);

        PressAfter(game, 1, 1.1f);
        game.Wait(0.6f);

        Assert.False(game.Find<QuitGamePopup>().IsPopupShowed);
    }

    [Fact]
    public void Popups_hear_the_key_at_intervals_and_only_while_the_interface_is_on()
    {
        using var game = BareScenes.Open("ForParents", "Events: { EventDispatcher: {} }");
        var heard = 0;
        EscapeButtonClickHandler.Subscribe(() => heard++);

        // The presses fall 0.1, 0.7, 1.2 and 1.4 seconds after the scene opens, and two of the
        // four get through.
        PressAfter(game, 0.1f, 0.6f, 0.5f, 0.2f);
        Assert.Equal(2, heard);

        game.Find<EventDispatcher>().Enabled = false;
        PressAfter(game, 1);
        Assert.Equal(2, heard);

        game.Find<EventDispatcher>().Enabled = true;
        // Heard without any pause, so a press that was ignored while the dispatcher was off does
        // not hold back the next one.
        PressAfter(game, 0);
        Assert.Equal(3, heard);
    }

    [Fact]
    public void On_the_map_the_key_opens_and_closes_the_quit_popup()
    {
        using var game = BareScenes.Open("MainScene", QuitPopup);
        var popup = game.Find<QuitGamePopup>();

        PressAfter(game, 1);
        game.Wait(0.6f);
        Assert.True(popup.IsPopupShowed);
        // A point at the very corner of the screen counts as interface while the popup is up, so
        // touches there do not reach the map.
        Assert.True(Pointers.IsOverUi(Vector2.One));

        PressAfter(game, 0.5f);
        game.Wait(1.5f);
        Assert.False(popup.IsPopupShowed);
        Assert.False(Pointers.IsOverUi(Vector2.One));
    }

    [Theory]
    [InlineData("Stay", false)]
    [InlineData("Leave", true)]
    public void The_quit_popup_does_as_it_is_told(string button, bool quits)
    {
        using var game = BareScenes.Open("MainScene", QuitPopup);
        PressAfter(game, 1);
        game.Wait(0.6f);

        game.Finger.Tap(game.Find(button));
        game.Wait(0.6f);

        Assert.False(game.Find<QuitGamePopup>().IsPopupShowed);
        Assert.Equal(quits, game.App.IsQuitRequested);
    }

    /// <summary>
    /// Each pause comes before its press and nothing is waited for after the last one, so callers
    /// add their own wait when an animation has to finish.
    /// </summary>
    private static void PressAfter(TestGame game, params float[] pauses)
    {
        foreach (var pause in pauses)
        {
            game.Wait(pause);
            game.PressBack();
        }
    }
}
