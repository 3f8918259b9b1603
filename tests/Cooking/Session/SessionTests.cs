using System.Runtime.CompilerServices;
using SkiaSharp;
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Mechanics.Template;
using Tamsel.Cooking.Services;
using Tamsel.Cooking.Session;
using Tamsel.Tests.Cooking.Hub;
using Tamsel.Tests.Engine.Rendering;
using Tamsel.Toolkit.SceneChanges;
using Tamsel.Toolkit.Screens;
using Tamsel.Workbench;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Tests.Cooking.Session;

public sealed class SessionTests
{
    private const string Fixture = "template";
    private const string Tomato = "!TemplateData { ingredients: /ingredients/tomato/tomato-whole.svg }";
    private const string TemplateFile = "mechanics/MechanicTemplate/MechanicTemplate.yaml";

    private const string Frost = "scenes/transition/freeze.svg#frost";

    // What the final effect shows that no step does: its backdrop, the light behind the dish and the plate.
    private static readonly HashSet<string> EffectOnly =
    [
        "scenes/game/finale/backdrop.svg",
        "ui/effects/rays.svg",
        "ui/effects/plate.svg",
    ];

    // What the exit popup's button to stay in the dish shows.
    private const string StayPicture = "scenes/transition/loading.svg";

    private static readonly string Picture = DishPicture.FileOf(DishType.VeggiePizza);

    // Content that no other test reads: pixels made as in a window would be made ahead for every game beside it too.
    private static GameSetup InWindowOfItsOwn => new() { Content = Repository.NewContent() };

    [Fact]
    public void A_dish_goes_through_every_transition_to_a_photograph_that_is_remembered_after_a_restart()
    {
        using var data = new ScratchFolder();
        using (var game = TestGame.AtDish("transitions", new GameSetup { DataFolder = data.Path }))
        {
            var covers = WatchCovers(game);
            while (game.Cook.AwaitStep() is not null)
            {
                game.WaitUntil(() => game.Find<HintCursorView>().Node.IsActiveInScene, seconds: 7);
                game.Cook.PlayStep();
            }
            game.Cook.Finish();
            AssertBackInRestaurant(game);

            // Each step is listed with what covered it on its way in; an instant change covers nothing.
            Assert.Equal(["0 curtain", "1 flood", "2 freeze", "3 popcorn", "4", "5 curtain"], covers);
            Assert.Equal(0, Addresses.HandleCount(TemplateFile));
            Assert.Equal(0, Addresses.HandleCount("restaurants/Pizzeria/backgrounds/top.svg"));
        }

        using var restarted = new TestGame(new GameSetup { DataFolder = data.Path });
        var photograph = PixelTexture.Decode("photograph", DataFiles.ReadBytes(Picture)!)!;
        Assert.Equal(new Vector2(1024), photograph.Size);
        Assert.Equal(0, photograph.PixelAt(150, 512).A);
        Assert.Equal(1, photograph.PixelAt(512, 330).A);
        Assert.True(photograph.PixelAt(398, 588) is { A: 1, R: > 0.7f, B: < 0.5f } and { G: < 0.7f }, "No tomato.");
        Assert.True(DishProgressManager.IsDishCooked(nameof(DishType.VeggiePizza)));
        Assert.Equal(1, ControllerProgressData.GetInstance().GetCompleteGameCount());
    }

    [Fact]
    public void An_overlay_lets_go_of_its_pictures_once_it_has_lifted()
    {
        using var game = TestGame.AtDish("transitions", InWindowOfItsOwn);
        var cache = RasterCache.Of(game.App.Content.Library);
        var letGo = new List<string>();
        cache.WindowDensity = 1;
        game.Stepped += () =>
            letGo.AddRange(
                cache
                    .TakePartsLeft()
                    ?.Where(part => !part.IsSetAside)
                    .SelectMany(part => part.Pictures)
                    .Select(picture => picture.Path)
                    ?? []
            );

        // The flood lifts as the second step comes in, the freeze as the third does.
        for (var step = 0; step < 3; step++)
        {
            game.Cook.AwaitStep();
            game.WaitUntil(() => game.Cook.Session.IsUncovered, seconds: 7);
            Assert.Equal(step == 2, letGo.Contains(Frost));
            Assert.Equal(
                step > 0,
                letGo.Exists(path => path.StartsWith("scenes/transition/flood.svg", StringComparison.Ordinal))
            );
            game.Cook.PlayStep();
        }
    }

    [Fact]
    public void The_exit_popup_holds_no_pixels_while_hidden_and_has_them_made_as_a_finger_comes_down_on_home()
    {
        var setup = InWindowOfItsOwn;
        var cache = RasterCache.Of(setup.Content);
        cache.WindowDensity = 1;
        using var game = TestGame.AtDish("transitions", setup);
        var stage = game.App.Get<Stage>();
        using var surface = SKSurface.Create(new SKImageInfo(64, 40));
        game.Stepped += () => stage.DrawScreen(surface.Canvas, new Rect(Vector2.Zero, new Vector2(64, 40)));
        bool IsStayMade() => cache.Held(int.MaxValue).Largest.Exists(held => held.Path == StayPicture);
        game.Cook.AwaitStep();
        game.WaitUntil(() => game.Cook.Session.IsUncovered, seconds: 7);
        game.Wait(0.1f);
        Assert.False(IsStayMade());

        // The workers make them while the finger is down, before the click shows the popup.
        var finger = game.Finger;
        finger.Press(game.Find("Home"));
        game.WaitUntil(IsStayMade, seconds: 1);
        Assert.False(game.Cook.Session.PopupExit!.IsPopupActive);
        finger.Lift();
        game.WaitUntil(() => game.Cook.Session.PopupExit!.IsPopupActive, seconds: 1);

        finger.Tap(game.Find("Stay"));
        game.WaitUntil(() => !game.Find("ExitPopup").Find("Panel", includeInactive: true)!.Active, seconds: 2);
        game.Wait(0.1f);
        Assert.False(IsStayMade());
    }

    [Fact]
    public void An_overlay_that_a_later_step_ends_with_has_no_pixels_until_that_step_and_has_them_as_it_shows()
    {
        using var game = TestGame.AtDish("transitions", InWindowOfItsOwn);
        var (cache, stage) = (RasterCache.Of(game.App.Content.Library), game.App.Get<Stage>());
        using var surface = SKSurface.Create(new SKImageInfo(64, 40));
        cache.WindowDensity = 1;
        bool IsFrostMade() => cache.Held(int.MaxValue).Largest.Exists(held => held.Path == Frost);
        bool? madeAsShown = null;
        game.Stepped += () =>
        {
            if (madeAsShown is null && game.App.Scenes.Find<FreezeTransitionEffect>() is not null)
                madeAsShown = IsFrostMade();
            stage.DrawScreen(surface.Canvas, new Rect(Vector2.Zero, new Vector2(64, 40)));
        };

        // The flood, which the first step ends with, waits made; the freeze, which the second does, does not.
        game.Cook.AwaitStep();
        game.WaitUntil(() => game.Cook.Session.IsUncovered, seconds: 7);
        game.Wait(0.1f);
        Assert.False(IsFrostMade());
        game.Cook.PlayStep();
        game.Cook.AwaitStep();
        game.WaitUntil(() => game.Cook.Session.IsUncovered, seconds: 7);
        game.Cook.PlayStep();
        game.WaitUntil(() => madeAsShown is not null, seconds: 7);

        Assert.True(madeAsShown);
    }

    // A freeze's ice and frost, 16 MB at full HD, were made as the step that ends with it came in, and lay in memory,
    // never drawn, all through it. A step that says when its end is near has them made only then, a second or more
    // before the freeze begins: the mixer's as it takes its bow, the whisk's as the dough is done. So does a dish's
    // first step with the flood that covers it: the batter's as the batter is whisked.
    public static TheoryData<string, MechanicType> StepsThatEndWithAnOverlay =>
        new()
        {
            { "DinoCream", MechanicType.FrontMixer },
            { "TropicIceCream", MechanicType.Mixer },
            { "Owl", MechanicType.Mixer },
        };

    [Theory]
    [MemberData(nameof(StepsThatEndWithAnOverlay))]
    public void In_a_window_the_overlay_is_made_only_once_the_step_that_ends_with_it_says_its_end_is_near(
        string dish,
        MechanicType type
    )
    {
        using var game = TestGame.AtDish(dish, InWindowOfItsOwn);
        using var window = new CachedWindow(game);
        var isNear = false;
        var step = game.Cook.CookUpTo(data => data.Type == type);
        var overlay = Assert.IsAssignableFrom<OverlayTransition>(game.Cook.Session.CurrentMechanicData!.EndTransition);
        var pictures = game.App.Get<Stage>().PicturesNow(overlay.TransitionPrefab!).OfType<SvgTexture>();
        var paths = pictures.Select(picture => picture.Path).ToHashSet();
        Assert.NotEmpty(paths);
        step.OnEndNear += () => isNear = true;
        game.WaitUntil(() => game.Cook.Session.IsUncovered, seconds: 7);
        TextureTests.AwaitWorkers(game, window.Cache);
        Assert.DoesNotContain(MapTests.HeldPaths(window.Cache), paths.Contains);

        game.Cook.PlayUntil(() => isNear);
        TextureTests.AwaitWorkers(game, window.Cache);

        Assert.False(step.HasEnded);
        Assert.Contains(MapTests.HeldPaths(window.Cache), paths.Contains);
    }

    // The final effect is built as a dish begins, and waits, set aside, for the last step (the glaze's Draw here).
    // Made as it was read, its backdrop, plate, rays and host were still in memory, made or being made, as the first
    // step's pictures came in, some 14 MB at full HD, and set the dish's peak.
    [Fact]
    public void In_a_window_the_final_effect_has_no_pixels_until_the_last_step_makes_them()
    {
        using var game = TestGame.AtDish("OrangeGlagedCarrots", InWindowOfItsOwn);
        using var window = new CachedWindow(game);
        var heldBeforeLast = new HashSet<string>();
        game.Stepped += () =>
        {
            window.DrawFrame();
            if (game.Cook.Session.CurrentMechanicData?.Type is not MechanicType.Draw)
                heldBeforeLast.UnionWith(MapTests.HeldPaths(window.Cache));
        };
        game.Cook.AwaitStep();
        TextureTests.AwaitWorkers(game, window.Cache);
        var shown = game
            .App.Get<Stage>()
            .PicturesNow(game.Cook.Session.GetFinalEffectController()!.Node)
            .OfType<SvgTexture>()
            .Select(picture => picture.Path);
        Assert.Subset(shown.ToHashSet(), EffectOnly);
        Assert.DoesNotContain(heldBeforeLast, EffectOnly.Contains);

        while (game.Cook.AwaitStep() is { } step)
        {
            game.Cook.Session.SkipMechanic();
            game.WaitUntil(() => step.HasEnded, seconds: 7);
        }
        TextureTests.AwaitWorkers(game, window.Cache);

        Assert.DoesNotContain(heldBeforeLast, EffectOnly.Contains);
        Assert.Subset(MapTests.HeldPaths(window.Cache).ToHashSet(), EffectOnly);
    }

    // A last step that does not say when its end is near, as the glaze's Draw, held the effect's backdrop, plate and
    // rays in memory, never drawn, all the while the child drew, some 13 MB at full HD: they are made as it ends, and
    // the effect begins once they are.
    [Fact]
    public void In_a_window_a_last_step_that_tells_no_end_holds_the_final_effect_unmade_until_it_ends()
    {
        using var game = TestGame.AtDish("OrangeGlagedCarrots", InWindowOfItsOwn);
        using var window = new CachedWindow(game);
        var step = game.Cook.CookUpTo(data => data.Type == MechanicType.Draw);
        Assert.False(step.TellsEndNear);
        game.WaitUntil(() => game.Cook.Session.IsUncovered, seconds: 7);
        game.Cook.PlayFor(1);
        TextureTests.AwaitWorkers(game, window.Cache);
        Assert.False(step.HasEnded);
        Assert.DoesNotContain(MapTests.HeldPaths(window.Cache), EffectOnly.Contains);

        game.Cook.PlayStep();
        game.WaitUntil(() => game.Cook.Session.IsFinalEffectPlaying, seconds: 7);

        Assert.Subset(MapTests.HeldPaths(window.Cache).ToHashSet(), EffectOnly);
    }

    // A skipped step ends at once, or after a last move: it says its end is near as the skip begins, so that the overlay
    // it ends with is made then, and not first drawn unmade.
    [Fact]
    public void In_a_window_a_skipped_step_has_the_overlay_it_ends_with_made_as_the_skip_begins()
    {
        using var game = TestGame.AtDish("DinoCream", InWindowOfItsOwn);
        using var window = new CachedWindow(game);
        var isNear = false;
        var step = game.Cook.CookUpTo(data => data.Type == MechanicType.FrontMixer);
        var overlay = Assert.IsAssignableFrom<OverlayTransition>(game.Cook.Session.CurrentMechanicData!.EndTransition);
        var paths = game
            .App.Get<Stage>()
            .PicturesNow(overlay.TransitionPrefab!)
            .OfType<SvgTexture>()
            .Select(picture => picture.Path)
            .ToHashSet();
        step.OnEndNear += () => isNear = true;
        game.WaitUntil(() => game.Cook.Session.IsUncovered, seconds: 7);

        step.SkipMechanic();
        TextureTests.AwaitWorkers(game, window.Cache);

        Assert.True(isNear);
        Assert.Contains(MapTests.HeldPaths(window.Cache), paths.Contains);
    }

    // A hob's cooked dish and a freezer's frosted door lay in memory, never drawn, from the step's cover on, though they
    // show only as the child bursts bubbles; and the oil that a boil never shows.
    [Theory]
    [InlineData(
        "Ratatouille",
        MechanicType.TimeHobBubble,
        "restaurants/Healthyfood/dishes/Ratatouille/cooked.svg",
        true
    )]
    [InlineData("Ratatouille", MechanicType.TimeHobBubble, "mechanics/TimeHob/art/oil.svg", false)]
    [InlineData(
        "DinoCream",
        MechanicType.TimingBubble,
        "restaurants/Icecream/dishes/DinoCream/freezer.svg#door-frosted",
        true
    )]
    public void In_a_window_what_a_step_shows_later_is_made_only_once_it_begins_to_come(
        string dish,
        MechanicType type,
        string picture,
        bool isShown
    )
    {
        using var game = TestGame.AtDish(dish, InWindowOfItsOwn);
        using var window = new CachedWindow(game);
        var step = game.Cook.CookUpTo(data => data.Type == type);
        game.WaitUntil(() => game.Cook.Session.IsUncovered, seconds: 7);
        TextureTests.AwaitWorkers(game, window.Cache);
        Assert.DoesNotContain(picture, MapTests.HeldPaths(window.Cache));

        var isNear = false;
        step.OnEndNear += () => isNear = true;
        game.Cook.PlayUntil(() => isNear || MapTests.HeldPaths(window.Cache).Contains(picture));
        TextureTests.AwaitWorkers(game, window.Cache);

        Assert.False(step.HasEnded);
        Assert.Equal(isShown, MapTests.HeldPaths(window.Cache).Contains(picture));
    }

    [Fact]
    public void A_dish_cooked_again_leaves_the_overlay_of_a_later_step_without_pixels_until_that_step()
    {
        using var game = TestGame.AtDish("transitions", InWindowOfItsOwn);
        var (cache, stage) = (RasterCache.Of(game.App.Content.Library), game.App.Get<Stage>());
        using var surface = SKSurface.Create(new SKImageInfo(64, 40));
        cache.WindowDensity = 1;
        bool IsFrostMade() => cache.Held(int.MaxValue).Largest.Exists(held => held.Path == Frost);
        var isWatching = false;
        string? earlyAt = null;
        bool? madeAsShown = null;
        game.Stepped += () =>
        {
            stage.DrawScreen(surface.Canvas, new Rect(Vector2.Zero, new Vector2(64, 40)));
            if (!isWatching)
                return;

            // The step that ends with the freeze has its frost made as it begins.
            if (game.App.Scenes.Find<GameController>() is not { StepIndex: > 0 } && IsFrostMade())
                earlyAt ??= $"{game.App.Scenes.Active.Name}, step {game.App.Scenes.Find<GameController>()?.StepIndex}";
            else if (game.App.Scenes.Find<FreezeTransitionEffect>() is not null)
                madeAsShown ??= IsFrostMade();
        };
        game.Cook.Finish();
        game.WaitUntil(() => game.App.Scenes.Active.Name != "GameScene" && !SceneTransition.Instance.IsChanging);

        // The first dish showed the frost and let it go; the second's load names it, and its start sets it aside.
        isWatching = true;
        var again = new Cook(game, DishFile.Find("transitions")!);
        again.PlayStep();
        again.PlayStep();
        game.WaitUntil(() => madeAsShown is not null, seconds: 7);

        Assert.Null(earlyAt);
        Assert.True(madeAsShown);
    }

    [Fact]
    public void A_dish_left_while_an_overlay_lifts_is_left_without_a_fault()
    {
        using var game = TestGame.AtDish("transitions");
        var first = game.Cook.AwaitStep();
        game.Cook.PlayStep();

        // The flood is lifting as the second step comes in, when the dish and its controller go.
        var session = game.Cook.Session;
        game.WaitUntil(() => session.CurrentMechanic is { } step && step != first);
        Assert.False(session.IsUncovered);
        session.Node.DestroyNow();
        game.Wait(3);
    }

    [Fact]
    public void Steps_that_end_as_they_begin_hand_their_input_on()
    {
        using var game = TestGame.WithDish(Dish(Tomato, "!TemplateData {}", Tomato, "!TemplateData {}"));

        game.Cook.CookUpTo(step => step.Subtype == 2);
        Assert.Single(game.Find<MechanicTemplate>().Input!.GetMonoLayers());
        game.Cook.Finish();

        game.ExpectError("There is no ingredient");
        Assert.Equal(1, PixelTexture.Decode("", DataFiles.ReadBytes(Picture)!)!.PixelAt(512, 512).A);
    }

    [Fact]
    public void A_step_that_is_skipped_while_it_ends_ends_once()
    {
        using var game = TestGame.AtStep(Fixture, MechanicType.MechanicTemplate);
        var (step, endings) = (game.Find<MechanicTemplate>(), 0);
        step.OnEndCooking += _ => endings++;

        game.Cook.Hand.Tap(step.Item);
        game.Wait(1);
        game.Cook.Session.SkipMechanic();
        step.SkipMechanic();
        game.Wait(0.2f);
        Assert.Equal(1, game.Cook.Session.StepIndex);
        game.Wait(3);

        Assert.Equal((1, 1), (endings, game.Cook.Session.StepIndex));
        Assert.True(step.Token.IsCancellationRequested);
    }

    [Fact]
    public void A_skipped_step_changes_at_once_and_the_change_after_it_takes_the_curtain_again()
    {
        using var game = TestGame.AtStep(Fixture, MechanicType.MechanicTemplate);
        var session = game.Cook.Session;

        session.SkipMechanic();
        var skippedAt = Time.Now;
        game.WaitUntil(() => session is { StepIndex: 1, IsUncovered: true }, seconds: 1);
        Assert.InRange(Time.Now - skippedAt, 0, 0.1f);

        game.Cook.Hand.Tap(((MechanicTemplate)session.CurrentMechanic!).Item);
        game.WaitUntil(() => !session.IsUncovered, seconds: 3);
        var endedAt = Time.Now;
        game.WaitUntil(() => session is { StepIndex: 2, IsUncovered: true }, seconds: 4);
        Assert.InRange(Time.Now - endedAt, 0.9f, 2.1f);
    }

    [Fact]
    public void A_skipped_step_is_uncovered_at_once_also_when_the_next_waits_for_its_pictures()
    {
        using var game = TestGame.AtStep(Fixture, MechanicType.MechanicTemplate, setup: InWindowOfItsOwn);
        var (session, curtain) = (game.Cook.Session, ScreenTransition.Instance.ImageForTransition);
        var cache = RasterCache.Of(game.App.Content.Library);
        var halfDrawn = 0;
        game.Stepped += () => halfDrawn += curtain.Node.IsActiveInScene && curtain.Alpha is > 0.05f and < 0.95f ? 1 : 0;

        // As in a window: the next step's pictures are made before it is uncovered, which takes a frame at least.
        cache.WindowDensity = 1;
        session.SkipMechanic();
        game.WaitUntil(() => session is { StepIndex: 1, IsUncovered: true }, seconds: 3);

        Assert.Equal(0, halfDrawn);
    }

    [Fact]
    public void Steps_of_one_type_in_a_row_keep_their_sounds_and_background_loaded_until_the_dish_ends()
    {
        using var game = TestGame.AtDish(Fixture);
        const string sounds = "mechanics/MechanicTemplate/sounds.yaml";
        var fewest = int.MaxValue;
        game.Stepped += () =>
        {
            if (game.Cook.Session.CurrentMechanic is { HasEnded: false })
                fewest = Math.Min(fewest, Addresses.HandleCount(sounds));
        };

        game.Cook.CookUpTo(step => step.Subtype == 2);
        Assert.DoesNotContain(game.Logged, line => line.Message.StartsWith("------- UNLOAD asset:"));
        game.Cook.Finish();

        Assert.Equal(1, fewest);
        Assert.Equal(0, Addresses.HandleCount(sounds));
    }

    [Fact]
    public void A_step_of_the_same_type_seen_from_elsewhere_gets_its_own_background()
    {
        using var game = TestGame.WithDish(
            Dish(Tomato, Tomato.Replace("!TemplateData {", "!ViewedTemplateData { viewType: Front,"), Tomato)
        );

        var backgrounds = Enumerable
            .Range(0, 3)
            .Select(index =>
                game.Cook.CookUpTo(step => step.Subtype == index).View.Require<SpriteRenderer>().Sprite?.Name
            );

        Assert.Equal(["top", "front", "top"], backgrounds);
    }

    [Fact]
    public void A_step_of_a_kind_that_the_restaurant_gives_no_background_plays_on_none()
    {
        const string pack = "restaurants/Pizzeria/pack.yaml";
        var withoutTop = File.ReadAllText(Path.Combine(Repository.ContentFolder, pack))
            .Replace("    - { type: MechanicTemplate, mechanicBg: backgrounds/top.svg }\n", "");
        using var game = TestGame.WithDish(
            Dish(Tomato, Tomato.Replace("!TemplateData {", "!ViewedTemplateData { viewType: Front,")),
            (pack, withoutTop)
        );

        var backgrounds = Enumerable
            .Range(0, 2)
            .Select(index =>
                game.Cook.CookUpTo(step => step.Subtype == index).View.Require<SpriteRenderer>().Sprite?.Name
            )
            .ToList();

        Assert.Equal([null, "front"], backgrounds);
        game.ExpectError("[GameModel] No BackgroundReference found for mechanic 'MechanicTemplate'.");
        game.ExpectError("[GameModel] Background reference is missing for mechanic 'MechanicTemplate'.");
    }

    [Theory]
    [InlineData("!StepWithoutTemplate {}", Tomato)]
    [InlineData(Tomato, "!StepWithoutTemplate {}")]
    public void A_missing_template_leads_back_to_the_restaurant(string first, string second)
    {
        using var game = TestGame.WithDish(Dish(first, second));

        if (first == Tomato)
            game.Cook.PlayStep();

        AssertBackInRestaurant(game);
        game.ExpectError(
            "mechanic prefab for 'None'. Register the mechanic's template in the content at 'Assets/Prefabs/Mechanics/None/None.prefab'"
        );
        game.ExpectError("None");
        Assert.False(DishProgressManager.IsDishCooked(nameof(DishType.VeggiePizza)));
    }

    [Fact]
    public void A_picture_that_cannot_be_written_does_not_stop_the_dish()
    {
        using var data = new ScratchFolder();
        data.Write($"{Picture}/in-the-way", "");
        using var game = TestGame.AtDish(Fixture, new GameSetup { DataFolder = data.Path });

        game.Cook.Finish();

        AssertBackInRestaurant(game);
        Assert.True(DishProgressManager.IsDishCooked(nameof(DishType.VeggiePizza)));
    }

    [Fact]
    public void Damaged_progress_does_not_stop_the_dish()
    {
        using var game = new TestGame();
        foreach (
            var key in (string[])
                ["dishes_progress", "character_preferences_data", "key_completed_games", "key_cooked_dishes"]
        )
            Prefs.SetString(key, "{\"broken\": [");

        game.Begin(DishFile.Find(Fixture)!).Cook.Finish();

        AssertBackInRestaurant(game);
        Assert.True(DishProgressManager.IsDishCooked(nameof(DishType.VeggiePizza)));
    }

    [Fact]
    public void The_popup_holds_the_step_until_the_child_stays()
    {
        using var game = TestGame.AtStep(Fixture, MechanicType.MechanicTemplate);
        var item = game.Find<MechanicTemplate>().Item;
        var home = item.XY;

        game.PressBack();
        game.Wait(1.5f);
        Assert.False(InputController.s_isEnabled);
        game.Finger.Tap(game.Find("Stay"));
        game.Wait(1);

        Assert.False(game.Cook.Session.PopupExit!.IsPopupActive);
        Assert.Equal(home, item.XY);
        game.Cook.Finish();
    }

    [Fact]
    public void Leaving_in_the_middle_saves_no_dish_and_frees_its_snapshots()
    {
        using var game = TestGame.AtStep(Fixture, MechanicType.MechanicTemplate, nth: 2);
        var step = game.Find<MechanicTemplate>();
        var snapshot = step.Input!.GetTopLayer()!.Texture;

        // The last step is about to end, and must not finish the dish behind the child's back.
        game.Cook.Hand.Tap(step.Item);
        game.Finger.Tap(game.Find("Home"));
        game.Wait(0.5f);
        game.Finger.Tap(game.Find("Leave"));

        AssertBackInRestaurant(game);
        Assert.True(snapshot.IsDestroyed);
        Assert.False(DataFiles.Exists(Picture));
        Assert.False(DishProgressManager.IsDishCooked(nameof(DishType.VeggiePizza)));
    }

    [Fact]
    public void A_finished_dish_leaves_its_kitchen_to_the_collector_once_the_table_is_back()
    {
        using var game = new TestGame();
        var kitchen = Cooked(game);
        AssertBackInRestaurant(game);

        for (var round = 0; round < 2; round++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        Assert.False(kitchen.TryGetTarget(out _));
    }

    // Apart, so that nothing of the test's own holds the kitchen.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<GameController> Cooked(TestGame game)
    {
        var cook = new Cook(game, DishFile.Find(Fixture)!);
        cook.Finish();
        return new(cook.Session);
    }

    [Theory]
    [InlineData(4.9f, "1-5")]
    [InlineData(5, "6-10")]
    [InlineData(12, "11-15")]
    public void A_step_s_time_is_reported_in_fives(float seconds, string bucket) =>
        Assert.Equal(bucket, SessionReport.Bucket(seconds));

    private static string Dish(params string[] steps) =>
        $"!DishData\ntype: VeggiePizza\nmechanics: [{string.Join(", ", steps)}]";

    private static void AssertBackInRestaurant(TestGame game)
    {
        game.WaitUntil(() => game.App.Scenes.Active.Name == nameof(State.CharacterScene));
        game.WaitUntil(() => ScreenTransition.Instance.ImageForTransition is { Alpha: 0, CatchesPointer: false });
        Assert.True(InputController.s_isEnabled);
    }

    /// <summary>Each step, as it first shows, with the last thing that covered the screen before it.</summary>
    private static List<string> WatchCovers(TestGame game)
    {
        var (session, steps, cover) = (game.Cook.Session, new List<string>(), "");
        game.Stepped += () =>
        {
            cover = CoverOf(session.Node) ?? cover;
            if (!session.IsUncovered || steps.Count != session.StepIndex)
                return;
            steps.Add($"{session.StepIndex} {cover}".Trim());
            cover = "";
        };
        return steps;
    }

    private static string? CoverOf(Node kitchen) =>
        kitchen.Find("overlay") switch
        {
            { } overlay when overlay.Get<FloodFillTransitionEffect>() is not null => "flood",
            { } overlay when overlay.Get<FreezeTransitionEffect>() is not null => "freeze",
            { } overlay when overlay.Get<SpriteRenderer>()?.Sprite?.Name == "popcorn" => "popcorn",
            _ when ScreenTransition.Instance.ImageForTransition.Alpha > 0 => "curtain",
            _ => null,
        };

    private sealed class StepWithoutTemplate() : MechanicData(MechanicType.None);

    /// <summary>A template step that says itself from where it is seen, as the template takes any step's record.</summary>
    private sealed class ViewedTemplateData() : ViewTypedMechanicData(MechanicType.MechanicTemplate);
}
