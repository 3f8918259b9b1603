using Tamsel.Cooking.Data;
using Tamsel.Cooking.Services;
using Tamsel.Toolkit.Screens;

namespace Tamsel.Tests.Cooking.Hub;

public sealed class MadeAheadTests
{
    [Fact]
    public void In_a_window_the_curtain_made_before_the_map_neither_shows_nor_keeps_touches_and_the_map_still_lifts_it()
    {
        using var game = new TestGame(new GameSetup { IsRealTime = true });
        game.App.MakeCurrent();
        AppServices.Install();
        game.Step(3);

        var curtain = game.Find<ScreenTransition>();
        Assert.False(curtain.Node.Active);
        Assert.False(Pointers.IsOverUi(Screen.Size / 2));

        game.OpenMap();
        Assert.Same(curtain, ScreenTransition.Instance);
        game.WaitUntil(() => curtain.ImageForTransition is { Alpha: 0, CatchesPointer: false });
        game.Finger.Tap(game.Lot(PackType.Sushi).Node);
        game.WaitForScene("CharacterScene");
    }

    [Fact]
    public void In_a_window_a_curtain_that_a_scene_shows_before_the_services_make_it_ahead_stays_shown()
    {
        using var game = new TestGame(new GameSetup { IsRealTime = true });
        game.App.MakeCurrent();
        AppServices.Install();
        ScreenTransition.SetMode(autoMode: false);
        ScreenTransition.Instance.ShowBlindsCoroutine(0);
        game.Step(3);

        var curtain = game.Find<ScreenTransition>();
        Assert.True(curtain.Node.Active);
        Assert.Equal(1, curtain.ImageForTransition.Alpha);
    }
}
