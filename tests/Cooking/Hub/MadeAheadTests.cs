using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hub.MainScene;
using Tamsel.Cooking.Services;
using Tamsel.Tests.Engine.Rendering;
using Tamsel.Toolkit.SceneChanges;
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

    [Fact]
    public void In_a_window_the_map_holds_no_pixels_of_the_covers_it_lifted_and_a_tap_on_a_lot_makes_them_before_they_show()
    {
        const string pattern = "scenes/transition/curtain.svg";
        using var game = new TestGame(new GameSetup { IsRealTime = true });
        game.App.MakeCurrent();
        using var window = new CachedWindow(game);
        AppServices.Install();
        var (isTapped, madeAsShown) = (false, default(bool?));
        game.Stepped += () =>
        {
            if (isTapped && madeAsShown is null && game.App.Scenes.Find<Preloader>() is { IsShown: true })
                madeAsShown = window.Holds(pattern);
            window.DrawFrame();
        };

        // The curtain, the screen's curtain and the map's loading overlay all draw the pattern. Once all have lifted, the
        // frames after let go of its pixels.
        _ = SceneTransition.Instance;
        game.OpenMap();
        var screens = game.Find<ScreenTransition>();
        game.WaitUntil(() => screens.ImageForTransition is { Alpha: 0, CatchesPointer: false });
        game.WaitUntil(() => !window.Holds(pattern));

        isTapped = true;
        game.Finger.Tap(game.Lot(PackType.Sushi).Node);
        game.WaitForScene("CharacterScene");
        Assert.True(madeAsShown);
    }
}
