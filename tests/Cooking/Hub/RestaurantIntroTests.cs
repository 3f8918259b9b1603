/*
 * Plays the first run's introduction in the simulated game: onboarding, the drive scene, then the
 * arrival and its greeting on the map. RestaurantIntroService keeps the flags that tell how far a
 * player has come, so a test of the arrival sets the pending flag itself and opens the map without
 * driving there. The two helpers at the end hold the waits and taps that the tests share.
 */
using Tamsel.Cooking;
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hub;
using Tamsel.Toolkit.Themes;

namespace Tamsel.Tests.Cooking.Hub;

public class RestaurantIntroTests
{
    private const string Drive = RestaurantIntroService.SCENE_NAME;

    [Fact]
    public void A_first_run_leads_through_onboarding_drive_and_arrival_to_a_playable_map_and_a_second_skips_them()
    {
        using var data = new ScratchFolder();
        var setup = new GameSetup { DataFolder = data.Path };
        using (var game = new TestGame(setup))
        {
            game.ChooseTheme(false);
            game.Open(Game.FirstScene);
            PassOnboarding(game);
            game.WaitForScene(Drive);
            // Playing holds what sounds at this moment, while Heard also keeps sounds that have
            // ended, so this asks that the onboarding's sound has stopped.
            Assert.DoesNotContain("onboarding", game.Playing);
            game.WaitForScene("MainScene");
            WaitForGreeting(game);
            game.Finger.Tap(game.Find("Done"));
            game.Wait(1);

            game.Finger.Tap(game.Lot(PackType.Icecream).Node);
            game.WaitForScene("CharacterScene");
            Assert.Equal(PackType.Icecream, ControllerProgressData.GetInstance().GetCurrentPackType());
        }

        // The first game is disposed by now, so this one knows of the introduction only through
        // the data folder that both share.
        using var again = TestGame.InScene(Game.FirstScene, setup);
        again.WaitForMap();
        // Five seconds give an introduction that wrongly starts again the time to be heard.
        again.Wait(5);
        Assert.Empty(again.Heard.Intersect(["drive", "arrival"]));
        Assert.Null(again.App.Scenes.Find<Present>());
    }

    [Fact]
    public void The_drive_leaves_no_gap_in_the_road_and_counts_only_when_it_has_ended()
    {
        using var game = TestGame.InScene(Drive, new GameSetup { Screen = ScreenShape.Phone });
        var road = game.Find("Street").GetAllInChildren<SpriteRenderer>();

        game.Wait(1.9f);
        Assert.DoesNotContain("drive", game.Heard);
        while (Time.Now < 4.9f)
        {
            game.Step();
            var (left, right) = (
                road.MinBy(tile => tile.Node.XY.X)!.Bounds,
                road.MaxBy(tile => tile.Node.XY.X)!.Bounds
            );
            // The tiles move, so each frame is checked: the leftmost has to reach the rightmost,
            // give or take 0.001 for rounding, and together they span the camera's view.
            Assert.True(left.Max.X >= right.Min.X - 0.001f);
            Assert.True(left.Min.X <= Camera.Main.View.Min.X && right.Max.X >= Camera.Main.View.Max.X);
        }
        Assert.Contains("drive", game.Heard);

        game.OpenMap();
        Assert.False(RestaurantIntroService.IsIntroShown() || RestaurantIntroService.IsPhase2Pending());
    }

    [Fact]
    public void The_arrival_holds_the_map_until_a_tap_beside_the_greeting_and_only_then_is_the_theme_offered()
    {
        using var game = new TestGame();
        RestaurantIntroService.MarkPhase2Pending();
        game.OpenMap(theme: null);
        var (lot, start) = (game.Lot(PackType.Icecream), game.Map.CameraX);
        Assert.Equal(lot.X - 2.5f, start, 0.01f);
        Assert.Null(game.App.Scenes.Find<Present>());

        // The swipe and both taps come during the arrival and must do nothing: the camera is
        // compared with its start once the greeting is up.
        game.Swipe(600);
        game.Finger.Tap(game.Find("Parents"));
        game.Finger.Tap(game.Lot(PackType.Magic).Node);
        Assert.Equal(Vector2.Zero, lot.RestaurantParts[0].LocalScale);
        WaitForGreeting(game);
        Assert.Equal((start, Vector2.One), (game.Map.CameraX, lot.RestaurantParts[0].LocalScale));
        // The restaurant has grown from nothing to full size, but its animation stands still until
        // the greeting is dismissed.
        Assert.Equal(0, lot.RestaurantAnimation.TimeScale);
        Assert.False(ThematicPopUp.Instance?.IsPopupShowed);

        game.Finger.Tap(new Vector2(60, 500));
        game.WaitUntil(() => !RestaurantIntroService.IsPhase2Pending());
        Assert.Equal(1, lot.RestaurantAnimation.TimeScale);
        game.Swipe(400);
        Assert.True(game.Map.CameraX < start - 2);
        game.WaitUntil(() => ThematicPopUp.Instance is { IsPopupShowed: true });
    }

    [Fact]
    public void An_arrival_that_is_cut_short_plays_again()
    {
        using var game = new TestGame();
        RestaurantIntroService.MarkPhase2Pending();
        WaitForGreeting(game.OpenMap());

        // The first greeting was never tapped away, so the arrival is still pending when the map
        // opens anew.
        WaitForGreeting(game.OpenMap());

        Assert.Equal(2, game.Heard.Count(sound => sound == "arrival"));
    }

    /// <summary>
    /// The popup grows as it appears; only at a scale of exactly 1 does it count as open.
    /// </summary>
    private static void WaitForGreeting(TestGame game) =>
        game.WaitUntil(() => game.App.Scenes.Find<RestaurantIntroPopup>() is { IsRunning: true, Node.LocalScale.X: 1 });

    private static void PassOnboarding(TestGame game)
    {
        const int Pages = 8;
        game.WaitForScene("Onboarding");
        for (var page = 0; page < Pages; page++)
        {
            game.Wait(2);
            game.Finger.Tap(game.Find("Next"));
        }
    }
}
