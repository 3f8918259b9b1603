/*
 * Works the developer benches with taps and key presses, and reads the outcome from the active
 * scene, the log, the playing sounds, the asset handles or the shared variables. Each test opens
 * its own scene and finds the controls by node name, so renaming a node in a scene breaks its
 * test. Changes of scene and loading of pictures may take several frames after a tap, which is why
 * they are waited for and not asserted at once.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.DevTools;
using Tamsel.Cooking.Session;
using Tamsel.Toolkit.Sound;
using Tamsel.Toolkit.Storage;
using Tamsel.Toolkit.Variables;

namespace Tamsel.Tests.Cooking.DevTools;

public sealed class DevToolsTests
{
    [Fact]
    public void A_dish_button_of_the_bench_cooks_its_dish_at_once()
    {
        using var game = TestGame.InScene("DevBench");

        game.Finger.Tap(game.Find("Sushi"));
        game.WaitUntil(() => game.App.Scenes.Active.Name == nameof(State.GameScene));

        // Read after the change of scene, so the choice made on the bench must have survived it in
        // the progress data.
        var progress = ControllerProgressData.GetInstance();
        Assert.Equal((DishType.Sushi, PackType.Sushi), (progress.GetCurrentDishType(), progress.GetCurrentPackType()));
        game.WaitUntil(() => game.App.Scenes.Find<ICookable>() is not null, seconds: 10);
    }

    [Fact]
    public void Seven_taps_open_the_panel_whose_wiping_button_stays_hidden_and_starting_over_forgets_everything()
    {
        using var game = TestGame.InScene("DevBench");
        var panel = game.App.Scenes.Find("DebugPanel", includeInactive: true)!;
        // Counting from 1 makes one tap fewer than `UnlockTaps`, so the panel must still be closed
        // here and the single tap below must open it.
        for (var tap = 1; tap < EnableDebug.UnlockTaps; tap++)
            game.Finger.Tap(game.Find("Secret"));
        Assert.False(panel.Active);

        game.Finger.Tap(game.Find("Secret"));
        Assert.True(panel.Active);
        // The search includes inactive nodes because the button has to exist and yet be switched
        // off.
        Assert.False(panel.Find("Wipe", includeInactive: true)!.Active);

        // A stored value is planted first, so that its absence after the tap shows that the button
        // wiped the preferences.
        Prefs.SetString("sceneToLoad", "MainMenu");
        game.Finger.Tap(game.Find("StartOver"));
        Assert.False(Prefs.Has("sceneToLoad"));
        game.WaitUntil(() => game.App.Scenes.Active.Name == nameof(State.Intro));
    }

    [Fact]
    public void The_ingredients_lie_in_rows_and_the_camera_moves_one_way_at_a_time()
    {
        using var game = TestGame.InScene("IngredientsBench");
        game.Step();
        var items = game.Find<CreaterIngridesTest>().Items;

        Assert.Equal(7, items.Count);
        // Items lie 4 apart, four to a row: index 3 ends the first row at 3 * 4 = 12, and index 5
        // is the second of the next row, at (4, 4).
        Assert.Equal(new Vector2(12, 0), items[3].Node.LocalXY);
        Assert.Equal(new Vector2(4, 4), items[5].Node.LocalXY);
        Assert.Equal("tomato", items[0].Node.Name);

        var camera = game.Find("Camera");
        var start = camera.XY;
        game.Finger.Tap(game.Find("Left"));
        game.Wait(0.2f);
        Assert.True(camera.XY.X < start.X);

        game.Finger.Tap(game.Find("Up"));
        var turned = camera.XY;
        game.Wait(0.4f);
        // The new direction replaces the old one, so X may not drift at all, while 0.4 seconds
        // upwards add 2 units.
        Assert.Equal(turned.X, camera.XY.X);
        Assert.Equal(turned.Y + 2, camera.XY.Y, 0.01f);

        game.Finger.Tap(game.Find("Stop"));
        var stopped = camera.XY;
        game.Wait(0.2f);
        Assert.Equal(stopped, camera.XY);
    }

    [Fact]
    public void The_freeze_runs_once_for_two_presses_and_melts_only_when_frozen()
    {
        using var game = TestGame.InScene("FreezeBench");
        game.Step();

        // The first `d` comes while nothing is frozen and must do nothing. `S` and `s` are the
        // same command, and the second arrives one step later, while the freeze is still running,
        // so it is dropped. Only after the wait of four seconds does `d` find a frozen screen to
        // melt.
        game.App.Input.PressKey('d');
        game.Step();
        game.App.Input.PressKey('S');
        game.Step();
        game.App.Input.PressKey('s');
        game.Step();
        game.Wait(4);
        game.App.Input.PressKey('d');
        game.Step();
        game.Wait(4);

        Assert.Equal(
            [
                "[FreezeTransitionTester] ▶ Show (Freeze) started",
                "[FreezeTransitionTester] ✓ Show (Freeze) complete — screen is frozen. Press D to melt.",
                "[FreezeTransitionTester] ▶ Hide (Melt) started",
                "[FreezeTransitionTester] ✓ Hide (Melt) complete — screen is clear. Press S to freeze again.",
            ],
            game.Logged.Select(line => line.Message).Where(line => line.StartsWith("[FreezeTransitionTester]"))
        );
    }

    [Fact]
    public void The_loading_bench_shows_each_background_in_turn_and_lets_it_go()
    {
        using var game = TestGame.InScene("LoadingBench");
        game.Step(2);
        var picture = game.Find("Picture").Require<SpriteRenderer>();
        Assert.Equal(2, game.Find<AssetLoadTester>().BackgroundReferences.Count);

        game.Finger.Tap(game.Find("Next"));
        game.WaitUntil(() => picture.Sprite is not null);
        var first = picture.Sprite;
        game.Finger.Tap(game.Find("Swap"));
        // This wait relies on the tap emptying the picture at once; if the old sprite stayed until
        // the new one was loaded, the wait would end immediately and the next check would fail.
        game.WaitUntil(() => picture.Sprite is not null);
        Assert.NotEqual(first, picture.Sprite);
        // The replaced background must have no handle left and the shown one exactly one, so a
        // swap neither leaks a handle nor loads twice.
        Assert.Equal(0, Addresses.HandleCount("restaurants/Sushi/backgrounds/top.svg"));
        Assert.Equal(1, Addresses.HandleCount("restaurants/Pizzeria/backgrounds/top.svg"));

        game.Finger.Tap(game.Find("Clear"));
        Assert.Null(picture.Sprite);
        Assert.Equal(0, Addresses.HandleCount("restaurants/Pizzeria/backgrounds/top.svg"));
    }

    [Fact]
    public void The_sound_benches_play_the_menu_melody_and_let_the_game_melody_wait_it_out()
    {
        using var game = TestGame.InScene("TestAudio");
        game.Finger.Tap(game.Find("Melody"));
        Assert.Contains("menu-melody", game.Playing);

        game.Finger.Tap(game.Find("Game"));
        game.WaitUntil(() => game.App.Scenes.Active.Name == TestAudio.GameScene);
        game.Finger.Tap(game.Find("GameMelody"));
        game.Finger.Tap(game.Find("Sound"));
        Assert.Contains("game-melody", game.Playing);
        Assert.True(Speakers.Music is { Clip.Name: "game-melody" });

        game.Finger.Tap(game.Find("MenuMelody"));
        // The menu melody must have become the current music and be running, not merely be loaded
        // and paused.
        Assert.True(Speakers.Music is { Clip.Name: "menu-melody", IsPaused: false });
    }

    [Fact]
    public void The_tuning_panel_takes_typed_numbers_keeps_its_values_for_nonsense_and_moves_the_wall_by_three()
    {
        using var game = TestGame.InScene("TuningPanel");
        var (count, power) = (game.Find("Count").Require<TextField>(), game.Find("Power").Require<TextField>());
        // Reads the variables by path, which works because loading a path again gives the same
        // object that the panel writes to.
        T Shared<T>(string key) => game.App.Content.Load<T>($"data/tuning/{key}.yaml");
        Assert.Equal(("3", "1.5"), (count.Text, power.Text));

        void Type(TextField field, string keys)
        {
            game.Finger.Tap(field.Node);
            foreach (var key in keys)
                game.PressKey(key);
        }

        // The field starts with 3, so one backspace empties it before 12 is typed; 1.5 needs
        // three. The return key hands the number over.
        Type(count, "\b12\r");
        Type(power, "\b\b\b2.5\r");
        Assert.Equal((12, 2.5f), (Shared<IntVariable>("count").Value, Shared<FloatVariable>("dragPower").Value));

        Type(count, "-\r");
        Type(power, "..\r");
        Assert.Equal((12, 2.5f), (Shared<IntVariable>("count").Value, Shared<FloatVariable>("dragPower").Value));

        game.Finger.Tap(game.Find("Left"));
        game.Finger.Tap(game.Find("Left"));
        game.Finger.Tap(game.Find("Right"));
        // Each press moves the wall by 3 from its start at 0: -3 - 3 + 3 = -3.
        Assert.Equal(-3, Shared<FloatVariable>("wallX").Value);

        game.Finger.Tap(game.Find("Map"));
        game.WaitUntil(() => game.App.Scenes.Active.Name == nameof(State.MainScene));
    }
}
