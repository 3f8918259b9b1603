using Tamsel.Cooking.Services.BackKey;
using Tamsel.Toolkit.BackKey;

namespace Tamsel.Tests.Cooking.Services;

public class BackKeyTests
{
    private const string QuitPopup = "Quit: { extends: /ui/quit-popup.yaml }";

    [Theory]
    [InlineData("GameScene", false, 2)]
    [InlineData("CharacterScene", false, 2)]
    [InlineData("CharacterScene", true, 0)]
    [InlineData("ForParents", false, 0)]
    public void A_scene_hears_the_key_once_a_second_unless_a_popup_holds_it(string scene, bool isHeld, int heard)
    {
        using var game = BareScenes.Open(scene);
        var listener = new Node("Listener").Add(new BackListener { HoldsBackKey = isHeld });

        PressAfter(game, 0, 0.7f, 0.4f);

        Assert.Equal(heard, listener.Presses);
    }

    [Fact]
    public void Popups_hear_the_key_at_intervals_and_only_while_the_interface_is_on()
    {
        using var game = BareScenes.Open("ForParents", "Events: { EventDispatcher: {} }");
        var heard = 0;
        EscapeButtonClickHandler.Subscribe(() => heard++);

        PressAfter(game, 0.1f, 0.6f, 0.5f, 0.2f);
        Assert.Equal(2, heard);

        game.Find<EventDispatcher>().Enabled = false;
        PressAfter(game, 1);
        Assert.Equal(2, heard);

        game.Find<EventDispatcher>().Enabled = true;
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

    private static void PressAfter(TestGame game, params float[] pauses)
    {
        foreach (var pause in pauses)
        {
            game.Wait(pause);
            game.PressBack();
        }
    }

    private sealed class BackListener : Component, IBackKeyTarget, IBackKeyGuard
    {
        public bool HoldsBackKey { get; init; }
        public int Presses { get; private set; }

        public void OnBackKey() => Presses++;
    }
}
