/*
 * Plays one template dish to its end, with a final effect or without, and checks what that leaves:
 * the photograph in the data folder, the recorded progress, the reported events and what is seen
 * while the effect runs. Each test swaps in the small scene of SceneWith and an effect.yaml that
 * the scene refers to, then drives the game through game.Cook. Playing steps until AwaitStep gives
 * null stops with the effect still running, while Finish goes on to the end of the dish. What must
 * hold from frame to frame is gathered in a Stepped handler, which has to be attached before the
 * frames it watches.
 */
using System.Text.Json.Nodes;
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Session;
using Tamsel.Toolkit.Analytics;
using Tamsel.Workbench;
using Tamsel.Workbench.Kitchen;
using Tamsel.Workbench.Play;

namespace Tamsel.Tests.Cooking.Session;

public sealed class FinaleTests
{
    private const string StartingFresh =
        "[GameController] FinalEffectPrefabRef has a valid handle but we are starting fresh. Releasing it.";

    /// <summary>
    /// An effect with a controller and nothing to draw. Its delay of two seconds keeps it playing
    /// long enough for a test to look at it or cut it short. The name must match the
    /// finalEffectPrefabRef in SceneWith.
    /// </summary>
    private static readonly (string, string) BareEffect = (
        "effect.yaml",
        "FinalEffectController: { settings: { delayBeforeFinish: 2 } }"
    );

    private static DishFile Dish => DishFile.Find("template")!;

    /// <summary>
    /// An empty skip lets the effect run out. The other two cut it short by the back key or by the
    /// Home button, whose click otherwise opens the exit popup, so the popup's panel has to stay
    /// hidden as well.
    /// </summary>
    [Theory]
    [InlineData(PackType.Pizzeria, "")]
    [InlineData(PackType.Pizzeria, "back")]
    [InlineData(PackType.Pizzeria, "home")]
    [InlineData(PackType.Magic, "")]
    [InlineData(PackType.Magic, "back")]
    public void The_dish_is_photographed_and_counted_once_however_its_effect_ends(PackType pack, string skip)
    {
        using var game = TestGame.WithFiles(SceneWith(hasEffect: true), BareEffect).Begin(Dish with { Pack = pack });
        while (game.Cook.AwaitStep() is not null)
            game.Cook.PlayStep();
        Assert.True(game.Cook.Session.IsFinalEffectPlaying);

        if (skip == "back")
            game.PressBack();
        else if (skip == "home")
            game.Finger.Tap(game.Find("Home"));
        Assert.Equal(skip == "", game.Cook.Session.IsFinalEffectPlaying);
        Assert.False(game.Find("ExitPopup").Find("Panel", includeInactive: true)!.IsActiveInScene);
        game.Cook.Finish();

        Assert.True(DataFiles.Exists(DishPicture.FileOf(DishType.VeggiePizza)));
        // Exactly one, since a skipped effect could count the dish at the skip and again at its
        // own end.
        Assert.Equal(1, ControllerProgressData.GetInstance().GetCompleteGameCount());
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void The_photograph_is_in_the_data_folder_before_the_dish_is_recorded(bool hasEffect, bool isRealTime)
    {
        var setup = new GameSetup { IsRealTime = isRealTime };
        using var game = TestGame.WithFiles(setup, SceneWith(hasEffect), BareEffect).Begin(Dish);
        var photograph = DishPicture.FileOf(DishType.VeggiePizza);
        // Stays null until the first frame in which the dish counts as cooked, then keeps whether
        // the photograph existed in that frame, as ??= assigns only over null. A photograph saved
        // a frame late thus leaves false, and a dish that is never recorded leaves null, which
        // fails the assertion too.
        bool? wasSavedFirst = null;
        game.Stepped += () =>
            wasSavedFirst ??= DishProgressManager.IsDishCooked(nameof(DishType.VeggiePizza))
                ? DataFiles.Exists(photograph)
                : null;

        game.Cook.Finish();

        Assert.True(wasSavedFirst);
        // Existence alone would accept an empty or broken file, so the bytes must also decode as a
        // picture.
        Assert.NotNull(PixelTexture.Decode("saved", DataFiles.ReadBytes(photograph)!));
    }

    [Fact]
    public void A_dish_with_a_ready_icon_gets_no_photograph()
    {
        const string Room = "restaurants/Pizzeria/restaurant.yaml";
        const string Icon = "dishes/VeggiePizza/icon.svg";
        // Turns the dish's plain icon path into a mapping with a ready icon. Were the path no
        // longer in the room's file, Replace would change nothing and the dish would be
        // photographed as usual, failing the test.
        var room = Read(Room).Replace(Icon, $"{{ tableIcon: {Icon}, useReadyIcon: true, readyIcon: {Icon} }}");
        using var game = TestGame.WithFiles(SceneWith(hasEffect: true), BareEffect, (Room, room)).Begin(Dish);

        game.Cook.Finish();

        Assert.False(DataFiles.Exists(DishPicture.FileOf(DishType.VeggiePizza)));
        Assert.True(DishProgressManager.IsDishCooked(nameof(DishType.VeggiePizza)));
    }

    [Fact]
    public void An_effect_loaded_without_its_controller_is_let_go_before_it_is_loaded_afresh_at_the_end()
    {
        // Has a sprite but no FinalEffectController, so what was loaded ahead cannot be played as
        // the effect.
        var effect = ("effect.yaml", "SpriteRenderer: { sprite: /ingredients/tomato/tomato-whole.svg }");
        using var game = TestGame.WithFiles(SceneWith(hasEffect: true), effect).Begin(Dish);
        var (session, most) = (game.Cook.Session, 0);
        // Keeps the highest number of effect nodes seen under the session in one frame. Two would
        // mean that the new one came before the old one had gone, and zero that none was ever
        // shown. IfAlive covers the frames after the session's node is destroyed.
        game.Stepped += () =>
            most = Math.Max(most, session.Node.IfAlive()?.Children.Count(child => child.Name == "effect") ?? 0);
        game.Cook.AwaitStep();
        Assert.Equal(1, Addresses.HandleCount("effect.yaml"));

        game.Cook.Finish();

        Assert.Contains(
            game.Logged,
            line => line is { Level: LogLevel.Warning, Message: var text } && text.Contains(StartingFresh)
        );
        Assert.Equal(1, most);
        Assert.True(DishProgressManager.IsDishCooked(nameof(DishType.VeggiePizza)));
    }

    [Theory]
    [InlineData(true, "game_completed")]
    [InlineData(false, "mechanic_finished")]
    public void The_last_step_is_reported_as_the_dish_s_completion_only_with_the_effect(bool hasEffect, string last)
    {
        using var game = TestGame.WithFiles(SceneWith(hasEffect), BareEffect).Begin(Dish);

        game.Cook.Finish();
        game.Wait(0.2f);

        // The file holds one JSON object a line. Only names with "game" or "mechanic" are
        // compared, so other events may come between them. With the effect, three steps give seven
        // names: start_game, two pairs of start and finish, then mechanic_start and
        // game_completed.
        var events = DataFiles
            .ReadText(LocalCloudAnalytics.FileName)!
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => (string?)JsonNode.Parse(line)!["event"] ?? "")
            .Where(name => name.Contains("game") || name.Contains("mechanic"));
        string[] step = ["mechanic_start", "mechanic_finished"];
        Assert.Equal(["start_game", .. step, .. step, "mechanic_start", last], events);
        Assert.True(DataFiles.Exists(DishPicture.FileOf(DishType.VeggiePizza)));
    }

    [Theory]
    [InlineData(1f, false)]
    [InlineData(0.6f, true)]
    public void The_last_step_goes_out_of_sight_only_once_the_effect_s_backdrop_hides_it(float opacity, bool staysSeen)
    {
        var effect = (
            "effect.yaml",
            $$"""
            FinalEffectController:
              settings: { fadeTargetAlpha: {{opacity}}, fadeDuration: 0.5, delayBeforeFinish: 2 }
              fadeHandler: .
            FadeEffectHandler: { fadeSpriteRenderer: Sky }
            children:
              Sky: { SpriteRenderer: { sprite: /scenes/game/finale/backdrop.svg } }
            """
        );
        using var game = TestGame.WithFiles(SceneWith(hasEffect: true), effect).Begin(Dish);
        while (game.Cook.AwaitStep() is not null)
            game.Cook.PlayStep();
        var (session, sky) = (game.Cook.Session, game.Find("Sky").Get<SpriteRenderer>()!);
        var step = session.CurrentMechanic!.View;
        var hiddenTooSoon = false;
        // Once set it stays set, so a single frame with the step gone behind a backdrop still
        // partly clear is enough to fail. At an opacity of 0.6 the backdrop never covers the step,
        // which therefore has to stay active.
        game.Stepped += () => hiddenTooSoon |= !step.IsActiveInScene && sky.Alpha < 1;

        // One second is past the fade of 0.5 seconds but short of the two seconds before the
        // finish, so the backdrop has reached its target while the effect still plays.
        game.Wait(1);

        Assert.True(session.IsFinalEffectPlaying);
        Assert.Equal(opacity, sky.Alpha, 3);
        Assert.Equal(staysSeen, step.IsActiveInScene);
        Assert.False(hiddenTooSoon);
        game.Cook.Finish();
        Assert.True(DataFiles.Exists(DishPicture.FileOf(DishType.VeggiePizza)));
    }

    private static string Read(string file) => File.ReadAllText(Path.Combine(Repository.ContentFolder, file));

    /// <summary>
    /// Stands in for the game's own scene under the same path. The doubled dollar sign leaves
    /// YAML's single braces alone and fills in only double ones, and the flag is spelt out because
    /// a C# bool would be written with a capital letter.
    /// </summary>
    private static (string, string) SceneWith(bool hasEffect) =>
        (
            "scenes/game/GameScene.scene.yaml",
            $$"""
            children:
              Camera: { extends: /scenes/camera.yaml }
              Session:
                GameController:
                  model: .
                  resultPrefab: result.yaml
                  enableFinalEffects: {{(hasEffect ? "true" : "false")}}
                  finalEffectConfig: { variants: [{ finalEffectPrefabRef: /effect.yaml }] }
                  exitPopup: ExitPopup
                  canvas: Buttons
                  mechanicSoundsContainer: /sounds/mechanic-sounds.yaml
                GameModel: {}
                Snapshooter: {}
              Buttons:
                Canvas: { order: 10 }
                children:
                  Home:
                    UiRect: { anchor: TopLeft, size: 140 }
                    Image: {}
                    Button: { onClick: ExitPopup.ShowPopup }
              ExitPopup:
                Canvas: { order: 20 }
                PopupExit: { popup: Panel, backgroundImage: Backdrop }
                children:
                  Backdrop: { UiRect: {}, Image: {} }
                  Panel: { UiRect: {} }
            """
        );
}
