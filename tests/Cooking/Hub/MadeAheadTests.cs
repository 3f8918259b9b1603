using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hub.MainScene;
using Tamsel.Cooking.Services;
using Tamsel.Tests.Engine.Rendering;
using Tamsel.Toolkit.SceneChanges;
using Tamsel.Toolkit.Screens;
using Tamsel.Workbench;

namespace Tamsel.Tests.Cooking.Hub;

public sealed class MadeAheadTests
{
    private const string CurtainPattern = "scenes/transition/curtain.svg";

    // The pattern is soft enough to be made with fewer pixels than it covers, and stretched: a screenful of them, some
    // 7 MB at full HD, came on as a step ended, beside every picture of that step.
    private const float MostOfScreenForPattern = 0.5f;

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
    public void In_a_window_the_map_holds_no_pixels_of_the_covers_it_lifted_and_a_tap_on_a_lot_makes_them_before_the_camera_arrives()
    {
        using var game = new TestGame(new GameSetup { IsRealTime = true, Content = Repository.NewContent() });
        game.App.MakeCurrent();
        using var window = new CachedWindow(game);
        AppServices.Install();
        var (isTapped, madeAsShown, shownAsWayInBegins) = (false, default(bool?), default(bool?));
        game.Stepped += () =>
        {
            var overlay = game.App.Scenes.Find<Preloader>();
            if (isTapped && madeAsShown is null && overlay is { IsShown: true })
                madeAsShown = window.Holds(CurtainPattern);

            // The way in waits behind a clear curtain, which the camera's arrival brings with the overlay.
            if (isTapped && shownAsWayInBegins is null && ScreenTransition.Instance.ImageForTransition.CatchesPointer)
                shownAsWayInBegins = overlay?.IsShown;
            window.DrawFrame();

            // What is asked for as the lot is tapped is to be ready as the camera arrives: a loaded machine whose
            // workers fall behind the frames must not decide it.
            if (isTapped && shownAsWayInBegins is null)
                window.AwaitWorkersBetweenFrames();
        };

        // The curtain, the screen's curtain and the map's loading overlay all draw the pattern. Once all have lifted, the
        // frames after let go of its pixels.
        _ = SceneTransition.Instance;
        game.OpenMap();
        var screens = game.Find<ScreenTransition>();
        game.WaitUntil(() => screens.ImageForTransition is { Alpha: 0, CatchesPointer: false });
        game.WaitUntil(() => !window.Holds(CurtainPattern));

        isTapped = true;
        game.Finger.Tap(game.Lot(PackType.Sushi).Node);
        game.WaitForScene("CharacterScene");
        Assert.True(madeAsShown);
        Assert.True(shownAsWayInBegins, "The overlay came on later than the camera's arrival.");
    }

    public static TheoryData<string> Curtains => ["the screen's curtain", "the scenes' curtain"];

    [Theory]
    [MemberData(nameof(Curtains))]
    public void In_a_window_a_curtain_that_covers_at_once_over_its_pattern_set_aside_makes_it_smaller_than_it_shows_and_lets_go_of_it_again_as_it_lifts(
        string curtain
    )
    {
        using var game = TestGame.WithFiles(
            new GameSetup { IsRealTime = true },
            ("Bare.scene.yaml", "children: { Camera: { extends: /scenes/camera.yaml } }")
        );
        game.App.MakeCurrent();
        using var window = new CachedWindow(game);
        game.Stepped += window.DrawFrame;
        window.Enter("Bare");
        var (cover, lift) = Driven(curtain);

        // The first lift sets the pattern aside; the second cover, at once, shows it again, made in that frame.
        for (var round = 1; round <= 2; round++)
        {
            cover();
            window.DrawAndAwait();
            Assert.True(window.Holds(CurtainPattern), $"Covering {round}: the pattern is not held.");
            Assert.InRange(HeldPixels(window, CurtainPattern), 1, MostOfScreenForPattern * ScreenPixels(game));

            game.Await(lift());
            Assert.True(
                game.TryWaitUntil(() => !window.Holds(CurtainPattern), 1),
                $"Lifted {round}: the pattern is held."
            );
        }
    }

    private static float HeldPixels(CachedWindow window, string path) =>
        window
            .Cache.Held(int.MaxValue)
            .Largest.Where(held => held.Path == path)
            .Sum(held => held.Size.Width * (float)held.Size.Height);

    private static float ScreenPixels(TestGame game) => game.App.Screen.Size.X * game.App.Screen.Size.Y;

    private static (Action Cover, Func<Task> Lift) Driven(string curtain)
    {
        if (curtain == "the screen's curtain")
        {
            ScreenTransition.SetMode(autoMode: false);
            var screens = ScreenTransition.Instance;
            return (() => screens.ShowBlindsCoroutine(0), () => screens.HideBlinds(1));
        }

        var scenes = SceneTransition.Instance;
        return (
            () =>
            {
                scenes.SetRaycastTarget(true);
                scenes.FadeIn(0, CancellationToken.None).Forget();
            },
            async () =>
            {
                await scenes.FadeOut(1, CancellationToken.None);
                scenes.SetRaycastTarget(false);
            }
        );
    }
}
