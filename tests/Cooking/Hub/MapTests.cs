using System.Runtime.InteropServices;
using SkiaSharp;
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Hub;
using Tamsel.Cooking.Hub.MainScene;
using Tamsel.Engine.Rendering;
using Tamsel.Tests.Engine.Rendering;
using Tamsel.Toolkit.ParentalGateMathUtils;
using Tamsel.Toolkit.Screens;
using Tamsel.Toolkit.Themes;
using Tamsel.Workbench;

namespace Tamsel.Tests.Cooking.Hub;

public class MapTests
{
    private const int ScrollFrames = 12;

    // How far below the street's kerb, where it turns opaque, the hills may reach.
    private const float HillsBelowKerb = 20;
    private const float ScrollStep = 25;

    // The sky and hills under the street and the hills in front: more than the screen a frame, layer on layer.
    private const double LeastHiddenShare = 0.5;

    // On the card, at most one level in one channel of a thousand.
    private const int MostApartShare = 1000;

    [Fact]
    public void A_tap_enters_one_restaurant_and_the_map_opens_there_afterwards()
    {
        using var game = new TestGame();
        game.ComeFrom(PackType.Sushi);
        game.OpenMap();

        game.Finger.Tap(game.OnScreen(game.Lot(PackType.Fastfood).Node.XY - new Vector2(2, 0)));
        game.Finger.Tap(game.Lot(PackType.Sushi).Node);
        game.WaitForScene("CharacterScene");

        var progress = ControllerProgressData.GetInstance();
        Assert.Equal(
            (PackType.Fastfood, CharType.Sarvi),
            (progress.GetCurrentPackType(), progress.GetCurrentCharacter())
        );
        Assert.DoesNotContain("street-loop", game.Playing);

        game.OpenMap();
        Assert.False(game.App.Get<Stage>().IsWorldVeiled);
        Assert.Equal(game.Lot(PackType.Fastfood).X, game.Map.CameraX, 0.01f);
        Assert.False(Prefs.Has(CameraData.LastPackKey));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Held_upright_the_map_is_as_wide_as_a_lying_screen_with_sky_above_and_ground_below(bool theme)
    {
        using var game = new TestGame(new GameSetup { Screen = ScreenShape.Phone });
        game.App.Screen.Turn(toPortrait: true);
        game.ComeFrom(PackType.Sushi);
        game.OpenMap(theme);

        Assert.Equal(2 * Camera.DefaultHalfHeight * 4 / 3, game.Map.MainCamera.View.Width, 0.01f);
        var (picture, room) = (game.Picture(), Color.Parse("FFF6E4"));
        foreach (var y in new[] { 1, picture.Height / 4, picture.Height * 3 / 4, picture.Height - 2 })
            Assert.NotEqual(room, picture.PixelAt(picture.Width / 2, y));

        game.Finger.Tap(game.Lot(PackType.Sushi).Node);
        game.WaitForScene("CharacterScene");
    }

    [Fact]
    public void Lots_far_from_the_camera_are_set_aside_and_each_is_made_again_before_it_comes_into_view()
    {
        using var game = new TestGame().OpenMap();
        var (near, visibility) = (game.Find<NearLots>(), game.Find<AnimationQueueController>().VisibilityManager);
        Assert.Contains(game.Lot(PackType.Icecream), near.Aside);
        Assert.DoesNotContain(game.Lot(PackType.Pizzeria), near.Aside);

        // Three lots on, the map is not about to show it, though a camera that has shown it keeps it a while.
        Assert.Contains(game.Lot(PackType.Fastfood), near.Aside);

        var seenAside = new List<PackType>();
        game.Stepped += () =>
            seenAside.AddRange(
                visibility.GetVisibleRestaurants().Where(near.Aside.Contains).Select(lot => lot.PackType)
            );
        game.ScrollTo(game.Lot(PackType.Icecream).Node);

        Assert.Empty(seenAside);
        Assert.Contains(game.Lot(PackType.Pizzeria), near.Aside);
        Assert.DoesNotContain(game.Lot(PackType.Icecream), near.Aside);
    }

    // Made ahead by its share of the street, which is wider than its pictures, a lot was made while the one before it
    // had not yet come into view, and the two were held undrawn at once.
    [Fact]
    public void A_lot_is_made_ahead_only_once_the_one_before_it_shows_some_of_its_pictures()
    {
        using var game = new TestGame().OpenMap();
        var near = game.Find<NearLots>();
        var (shown, mostUnseen) = (new HashSet<PackItemView>(), 0);
        game.Stepped += () =>
        {
            var view = game.Map.MainCamera.View;
            shown.ExceptWith(near.Aside);
            shown.UnionWith(game.Map.PackItems.Where(lot => Shows(lot, view)));
            var made = game.Map.PackItems.Where(lot => !near.Aside.Contains(lot) && !shown.Contains(lot)).ToList();
            var onEitherSide = Math.Max(made.Count(lot => lot.X < view.Min.X), made.Count(lot => lot.X > view.Max.X));
            mostUnseen = Math.Max(mostUnseen, onEitherSide);
        };

        game.ScrollTo(game.Lot(PackType.Icecream).Node);
        game.ScrollTo(game.Lot(PackType.Pizzeria).Node);

        Assert.Equal(1, mostUnseen);

        static bool Shows(PackItemView lot, Rect view) =>
            lot
                .Node.GetAllInChildren<Renderer>()
                .Any(renderer => renderer.Bounds.Max.X > view.Min.X && renderer.Bounds.Min.X < view.Max.X);
    }

    [Fact]
    public void Coming_back_from_a_restaurant_makes_the_near_lots_under_the_cover_and_not_the_far_ones()
    {
        using var game = new TestGame(new GameSetup { Content = Repository.NewContent() });
        using var surface = DrawnAsInAWindow(game, out var cache);
        bool IsHeld(SvgTexture picture) => cache.Held(int.MaxValue).Largest.Exists(held => held.Path == picture.Path);
        game.OpenMap();
        HashSet<SvgTexture> PicturesOf(PackType pack) =>
            [
                .. game.Lot(pack)
                    .Node.GetAllInChildren<Renderer>()
                    .SelectMany(renderer => renderer.Pictures.OfType<SvgTexture>()),
            ];
        var elsewhere = game
            .App.Scenes.Nodes(includeInactive: true)
            .Where(node => !node.IsWithin(game.Lot(PackType.Icecream).Node))
            .SelectMany(node => node.Components.OfType<Renderer>())
            .SelectMany(renderer => renderer.Pictures.OfType<SvgTexture>())
            .ToHashSet();
        var farOnly = PicturesOf(PackType.Icecream).Except(elsewhere).ToList();
        var near = PicturesOf(PackType.Pizzeria).Where(IsHeld).ToList();
        Assert.NotEmpty(farOnly);

        game.Finger.Tap(game.Lot(PackType.Pizzeria).Node);
        game.WaitForScene("CharacterScene");
        var madeFar = new List<string>();
        game.Stepped += () => madeFar.AddRange(farOnly.Where(IsHeld).Select(picture => picture.Path));
        game.OpenMap();

        Assert.Empty(madeFar);
        Assert.Contains(game.Lot(PackType.Icecream), game.Find<NearLots>().Aside);
        Assert.All(near, picture => Assert.True(IsHeld(picture), picture.Path));
    }

    [Fact]
    public void A_host_blinks_on_the_map_without_having_the_faces_that_only_the_table_shows_made()
    {
        using var game = new TestGame(new GameSetup { Content = Repository.NewContent() });
        using var surface = DrawnAsInAWindow(game, out var cache);
        var host = default(Rig);
        var blinks = 0;
        game.Stepped += () => blinks += host?.Current(track: 1)?.Name == Blinker.Blink ? 1 : 0;
        game.OpenMap();
        host = game.Lot(PackType.Pizzeria).CharactersAnimation[0];
        var tableOnly = host.Data!.Pictures.Except(host.Pictures).OfType<SvgTexture>().Select(p => p.Path).ToHashSet();
        Assert.NotEmpty(tableOnly);

        game.Wait(6);
        Assert.NotEqual(0, blinks);
        Assert.DoesNotContain(cache.Held(int.MaxValue).Largest, held => tableOnly.Contains(held.Path));
    }

    // A lot shows its host at half its size: the pixels made ahead for the host are of that size, where the window's
    // would hold four times as many.
    [Fact]
    public void A_host_has_its_pictures_made_at_the_half_size_that_its_lot_shows_it_at()
    {
        using var game = new TestGame(new GameSetup { Content = Repository.NewContent() });
        using var surface = DrawnAsInAWindow(game, out var cache);
        game.OpenMap();
        game.Wait(1);
        var host = game.Lot(PackType.Pizzeria).CharactersAnimation[0];
        var head = host
            .Pictures.OfType<SvgTexture>()
            .Single(picture => picture.Path.EndsWith("#head", StringComparison.Ordinal));
        var widths = cache
            .Held(int.MaxValue)
            .Largest.Where(held => held.Path == head.Path)
            .Select(held => held.Size.Width);
        using var whole = head.Rasterise(1, whole: false)!.Value.Image;

        Assert.Contains(widths, width => width >= whole.Width * 0.45f);
        Assert.All(widths, width => Assert.True(width <= whole.Width * 0.55f + 2, $"{width} of {whole.Width}"));
    }

    // Only a dish's steps show the hint hand, which the app keeps across scenes.
    [Fact]
    public void The_map_holds_no_pixels_of_the_hint_hand()
    {
        using var game = new TestGame(new GameSetup { Content = Repository.NewContent() });
        using var surface = DrawnAsInAWindow(game, out var cache);
        game.OpenMap();
        game.Wait(1);

        Assert.NotNull(game.App.Scenes.Find<HintCursorViewBase>(includeInactive: true));
        Assert.DoesNotContain(
            cache.Held(int.MaxValue).Largest,
            held => held.Path.StartsWith("ui/hand.svg", StringComparison.Ordinal)
        );
    }

    // Each lot names a ground for either look of the map, and shows one of them for the whole visit.
    [Theory]
    [InlineData(false, "scenes/map/forecourt.svg", "scenes/map/winter/forecourt.svg")]
    [InlineData(true, "scenes/map/winter/forecourt.svg", "scenes/map/forecourt.svg")]
    public void The_lots_hold_pixels_of_the_ground_that_they_show_and_none_of_the_other(
        bool theme,
        string shown,
        string other
    )
    {
        using var game = new TestGame(new GameSetup { Content = Repository.NewContent() });
        using var surface = DrawnAsInAWindow(game, out var cache);
        game.OpenMap(theme);
        game.Wait(1);

        var held = cache.Held(int.MaxValue).Largest.Select(held => held.Path).ToList();
        Assert.Contains(shown, held);
        Assert.DoesNotContain(other, held);
    }

    // The near hills hide all below their valleys, and the street what lies along their seams below its kerb: the far
    // hills reach under the kerb, in either look of the map, and no further down, where no showing of them would
    // need their pixels. The near hills end there too: the street hides them below it, and under the seams of its
    // tiles a band of ground goes on in the colour of their front slope.
    [Theory]
    [InlineData("scenes/map", "AEE096")]
    [InlineData("scenes/map/winter", "E2EDF9")]
    public void The_hills_end_under_the_street_where_nothing_of_them_shows(string folder, string slope)
    {
        using var game = new TestGame();
        SvgTexture Opened(string name) =>
            SvgTexture.Open(game.App.Content.Library, $"{folder}/{name}", new Place(name));
        var (far, near, street) = (Opened("hills-far.svg"), Opened("hills-near.svg"), Opened("street.svg"));

        Assert.NotNull(street.RasterAt(1));
        Assert.All(
            new[] { far, near },
            hills => Assert.InRange(hills.Ink.Bottom, street.Opaque.Top, street.Opaque.Top + HillsBelowKerb)
        );

        game.OpenMap(theme: folder.EndsWith("winter", StringComparison.Ordinal));
        var (hills, ground) = (
            game.Find("NearHills").Require<SpriteRenderer>(),
            game.Find("Ground").Require<SpriteRenderer>()
        );
        var hillsEnd = hills.Bounds.Max.Y - near.Ink.Bottom / near.Size.Y * hills.Bounds.Height;
        Assert.Equal(Color.Parse(slope), ground.Color);
        Assert.InRange(hillsEnd, ground.Bounds.Min.Y, ground.Bounds.Max.Y);
        Assert.True(ground.Bounds.Min.Y <= game.Find("Street").Require<SpriteRenderer>().Bounds.Min.Y);
    }

    // The seasonal offer shows once a run: closed, its firs and snowman go, and the panel that the hidden quit popup
    // shares stays for it.
    [Fact]
    public void The_seasonal_offer_once_answered_holds_no_pixels_but_those_that_another_popup_shares()
    {
        using var game = new TestGame(new GameSetup { Content = Repository.NewContent() });
        using var surface = OfferShown(game, out var cache);
        Assert.Contains("scenes/map/winter/fir.svg", HeldPaths(cache));

        game.Finger.Tap(ThematicPopUp.Instance!.Node.Find("Close")!);
        game.Wait(1);

        var held = HeldPaths(cache);
        Assert.DoesNotContain("scenes/map/winter/fir.svg", held);
        Assert.DoesNotContain(held, path => path.StartsWith("scenes/map/winter/snowman.svg", StringComparison.Ordinal));
        Assert.Contains("ui/panel.svg", held);
    }

    // Accepted, the offer brings the map back in its winter look, whose street shows the offer's firs and snowman
    // again: the load that brings it back has them made under the curtain, as it does its other pictures.
    [Fact]
    public void The_seasonal_offer_once_accepted_leaves_its_firs_and_snowman_to_the_winter_map_that_shows_them()
    {
        using var game = new TestGame(new GameSetup { Content = Repository.NewContent() });
        using var surface = OfferShown(game, out var cache);

        game.Finger.Tap(ThematicPopUp.Instance!.Node.Find("Accept")!);
        game.WaitUntil(() => game.App.Scenes.Find("WinterSky") is not null);
        Assert.True(
            SpinWait.SpinUntil(() => !cache.IsBusy, TextureTests.WorkersPatience),
            "The workers were still busy."
        );

        var held = HeldPaths(cache);
        Assert.All(
            new[] { "scenes/map/winter/fir.svg", "scenes/map/winter/snowman.svg" },
            picture => Assert.Contains(held, path => path.StartsWith(picture, StringComparison.Ordinal))
        );
    }

    // A restaurant still wrapped is shrunk away inside its box, and draws nothing until the box is opened.
    [Fact]
    public void A_wrapped_restaurant_holds_no_pixels_until_its_box_is_tapped_and_has_them_as_it_grows()
    {
        using var game = new TestGame(new GameSetup { Content = Repository.NewContent() });
        using var surface = DrawnAsInAWindow(game, out var cache);
        game.ComeFrom(PackType.Icecream);
        game.OpenMap();
        game.Wait(1);
        var lot = game.Lot(PackType.Icecream);
        const string House = "restaurants/Icecream/building.svg#house";
        bool IsHouseMade() => cache.Held(int.MaxValue).Largest.Exists(held => held.Path == House);
        Assert.False(IsHouseMade());

        bool? madeAsItGrows = null;
        game.Stepped += () => madeAsItGrows ??= lot.RestaurantParts[0].LocalScale.X > 0 ? IsHouseMade() : null;
        game.Finger.Tap(lot.Node);
        game.Finger.Tap(lot.Node);
        game.WaitUntil(() => madeAsItGrows is not null, seconds: 3);
        Assert.True(madeAsItGrows);
    }

    // Only the first restaurant still wrapped sits out the turns: a second one, hidden in its box, takes its turn as the
    // others do, hands it on, and still holds no pixels.
    [Fact]
    public void A_second_restaurant_in_its_box_takes_its_turn_and_hands_it_on()
    {
        using var game = TestGame.WithFiles(
            (
                "data/NewRestaurantData.yaml",
                "!NewRestaurantData\ngiftOpeningSound: /scenes/map/sounds/gift.ogg\nrestaurants: [Icecream, Magic]"
            )
        );
        using var surface = DrawnAsInAWindow(game, out var cache);
        game.OpenMap();
        var magic = game.Lot(PackType.Magic);
        game.ScrollTo(magic.Node);
        Assert.False(magic.RestaurantAnimation.Node.IsActiveInScene);
        var before = game.Heard.Count;

        game.Wait(20);

        var actions = game.Heard.Skip(before).Where(sound => sound.EndsWith("-action")).ToList();
        Assert.Contains("magic-action", actions);
        Assert.Contains(actions.SkipWhile(sound => sound != "magic-action"), sound => sound != "magic-action");
        Assert.DoesNotContain("icecream-action", actions);
        Assert.DoesNotContain(
            cache.Held(int.MaxValue).Largest,
            held => held.Path == "restaurants/Magic/building.svg#house"
        );
    }

    [Fact]
    public void The_street_keeps_pace_with_a_finger_glides_on_and_ends_at_its_edges()
    {
        using var game = new TestGame().OpenMap();
        var start = game.Map.CameraX;

        game.Swipe(-600);
        var lifted = game.Map.CameraX;
        game.Wait(3);
        Assert.InRange(lifted - start, 5, 7);
        Assert.InRange(game.Map.CameraX - lifted, 0.5f, 4);
        Assert.False(game.Find<UIBlocker>().IsActive);

        for (var swipe = 0; swipe < 18; swipe++)
            game.Swipe(-800);
        Assert.Equal(game.Map.Background.Bounds.Max.X, game.Map.MainCamera.View.Max.X, 0.01f);
    }

    // As the street slides under a finger, its sky and hills are drawn only where the layers in front of them leave
    // them to show, and the frame is the same as one with every layer drawn whole; so is the street at rest after.
    [Fact]
    public void A_scrolling_street_draws_no_hidden_layer_and_looks_as_drawn_whole()
    {
        using var game = new TestGame().OpenMap();
        using var window = new WindowPixels(game, width: 864, height: 540);
        var stage = game.App.Get<Stage>();
        window.Draw();
        game.Finger.Press(new Vector2(1200, 500));
        var hiddenBefore = stage.PixelsDrawn.LeftUnder;
        for (var frame = 0; frame < ScrollFrames; frame++)
        {
            game.Finger.MoveTo(game.Finger.Position - new Vector2(ScrollStep, 0), seconds: 0);
            window.Draw();
        }

        var hidden = stage.PixelsDrawn.LeftUnder - hiddenBefore;
        Assert.True(hidden / (double)ScrollFrames > LeastHiddenShare * 864 * 540);
        Assert.Equal(window.DrawnAfresh(), window.Pixels);

        game.Finger.Lift();
        game.Wait(3);
        window.Draw();
        Assert.Equal(window.DrawnAfresh(), window.Pixels);
    }

    // The same on a graphics card, whose filter reads the pictures' edges and seams as the window's does.
    [CardFact]
    public void On_the_card_too_a_scrolling_street_looks_as_drawn_whole()
    {
        using var card = OffscreenCard.TryOpen();
        Assert.NotNull(card);
        using var game = new TestGame().OpenMap();
        var target = new Rect(Vector2.Zero, game.App.Screen.Size / 2);
        var info = new SKImageInfo((int)target.Width, (int)target.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var window = SKSurface.Create(card.Card, budgeted: false, info);
        var stage = game.App.Get<Stage>();
        stage.DrawScreen(window.Canvas, target, card.Card);
        game.Finger.Press(new Vector2(1200, 500));
        for (var frame = 0; frame < ScrollFrames; frame++)
        {
            game.Finger.MoveTo(game.Finger.Position - new Vector2(ScrollStep, 0), seconds: 0);
            stage.DrawScreen(window.Canvas, target, card.Card);
        }

        // A stage's first frame on a card is bare, and it knows no cover in the next.
        using var afresh = new Stage();
        using var whole = SKSurface.Create(card.Card, budgeted: false, info);
        afresh.DrawScreen(whole.Canvas, target, card.Card);
        afresh.DrawScreen(whole.Canvas, target, card.Card);
        Assert.Equal(0, afresh.PixelsDrawn.LeftUnder);
        Assert.True(stage.PixelsDrawn.LeftUnder > 0);
        // The card crops a drawing to its clip and interpolates the picture's place from the new corners: a few pixels
        // on the slopes of the hills above a cover come out a level apart, and nothing more.
        var (drawn, scrolled) = (PixelsOf(whole, info), PixelsOf(window, info));
        var apart = drawn.Zip(scrolled, static (one, other) => Math.Abs(one - other)).ToArray();
        Assert.InRange(apart.Max(), 0, 1);
        Assert.InRange(apart.Count(static levels => levels > 0), 0, apart.Length / MostApartShare);
    }

    private static byte[] PixelsOf(SKSurface surface, SKImageInfo info)
    {
        var pixels = new byte[info.BytesSize];
        using var image = surface.Snapshot();
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            Assert.True(image.ReadPixels(info, handle.AddrOfPinnedObject(), info.RowBytes));
        }
        finally
        {
            handle.Free();
        }
        return pixels;
    }

    [Fact]
    public void Only_a_rest_after_scrolling_counts_as_an_impression()
    {
        using var game = new TestGame().OpenMap();
        var reports = 0;
        game.Find<CameraController>().CameraScroller.OnScrollFinished += () => reports++;

        game.Wait(3);
        game.Swipe(-300);
        game.Wait(2);
        Assert.Equal(0, reports);

        game.Swipe(-300);
        game.Wait(8);
        Assert.Equal(1, reports);
    }

    [Theory]
    [InlineData(State.Intro, true, PackType.Pizzeria)]
    [InlineData(State.ForParents, true, PackType.Icecream)]
    [InlineData(State.ForParents, false, PackType.Kids)]
    public void The_camera_starts_on_what_matters_most(State from, bool hasGift, PackType expected)
    {
        using var game = new TestGame();
        game.BringNewDishes(DishType.Owl, DishType.LovePotion);
        Prefs.SetInt(NewRestaurantManager.KeyOf(PackType.Icecream), hasGift ? 5 : 1);
        ControllerProgressData.GetInstance().State = from;

        game.OpenMap();

        Assert.Equal(game.Lot(expected).X, game.Map.CameraX, 1f);
    }

    [Fact]
    public void A_failed_entry_hands_the_map_back_as_it_was()
    {
        using var game = new TestGame().OpenMap();
        var view = game.Map.MainCamera.View;

        game.Finger.Tap(game.Lot(PackType.Pizzeria).Node);
        game.WaitUntil(() => game.Find<Preloader>().IsShown);
        ScreenTransition.Instance.ForceToHide();
        game.Wait(2);

        game.ExpectError("Failed to enter restaurant");
        Assert.False(game.App.Get<Stage>().IsWorldVeiled);
        Assert.Equal(view, game.Map.MainCamera.View);
        game.Swipe(-400);
        Assert.True(game.Map.CameraX > view.Center.X + 2);
        game.Finger.Tap(game.Lot(PackType.Sweets).Node);
        game.WaitForScene("CharacterScene");
    }

    [Fact]
    public void A_fault_while_furnishing_the_lots_or_placing_the_camera_is_logged_and_the_map_opens_all_the_same()
    {
        using var game = new TestGame();
        // A pack whose list of dishes is missing: both the badges and the camera's start read it.
        game.App.Content.Load<DishManifest>(DishManifest.Address)
            .Packs.Insert(0, new PackMetaData { PackType = PackType.Pizzeria, Dishes = null! });
        Prefs.SetInt(NewRestaurantManager.KeyOf(PackType.Icecream), 1);
        ControllerProgressData.GetInstance().State = State.ForParents;

        game.OpenMap();

        game.ExpectError("MainSceneContent: Object reference");
        game.ExpectError("CameraController: Object reference");
        var start = game.Map.CameraX;
        game.Swipe(-300);
        Assert.True(game.Map.CameraX > start + 1);
        game.Finger.Tap(game.Lot(PackType.Tropicfood).Node);
        game.Wait(0.3f);
        Assert.Equal("tropicfood", Prefs.GetString(CameraData.LastPackKey));
        game.ExpectError("NewContentManager.UpdateIndicators"); // the arrows meet it as well
    }

    [Fact]
    public void The_buttons_keep_clear_of_a_notch_and_still_open_the_adult_check()
    {
        using var plain = new TestGame().OpenMap();
        using var game = new TestGame();
        game.App.Screen.SafeInsets = new Edges(Left: 90, Bottom: 0, Right: 0, Top: 50);
        game.OpenMap();

        Assert.Equal(plain.OnScreen(plain.Find("Parents")) + new Vector2(0, -50), game.OnScreen(game.Find("Parents")));
        Assert.Equal(plain.OnScreen(plain.Find("LeftArrow")).X + 90, game.OnScreen(game.Find("LeftArrow")).X, 0.01f);
        game.Finger.Tap(game.Find("Parents"));
        game.WaitUntil(() => ParentalGateMath.Instance.IsPopupShown);
    }

    [Fact]
    public void The_restaurants_in_view_take_turns_and_the_others_keep_quiet()
    {
        using var game = new TestGame().OpenMap();

        game.Wait(19);

        Assert.Equal(
            ["pizzeria-action", "sweets-action", "pizzeria-action"],
            game.Heard.Where(sound => sound.EndsWith("-action"))
        );
        Assert.Contains("sweets-loop", game.Playing);
        Assert.Contains("map", game.Playing);
        Assert.DoesNotContain("sushi-loop", game.Heard);
    }

    [Fact]
    public void The_adult_check_holds_the_map_still_and_giving_up_frees_it()
    {
        using var game = new TestGame().OpenMap();
        var start = game.Map.CameraX;

        game.Finger.Tap(game.Find("Parents"));
        game.WaitUntil(() => ParentalGateMath.Instance.IsTouchEnabled);
        game.Swipe(-600);
        Assert.Equal(start, game.Map.CameraX);

        game.PressBack();
        game.WaitUntil(() => !ParentalGateMath.Instance.IsPopupShown);
        game.Finger.Tap(game.Lot(PackType.Pizzeria).Node);
        game.WaitForScene("CharacterScene");
    }

    /// <summary>Draws each step onto a small surface, as a window does, with the cache making pixels for it.</summary>
    // The map in a window, the seasonal offer on it.
    private static SKSurface OfferShown(TestGame game, out RasterCache cache)
    {
        var surface = DrawnAsInAWindow(game, out cache);
        ThematicMode.DisableThematicMode();
        game.OpenMap(theme: null);
        game.WaitUntil(() => ThematicPopUp.Instance is { IsPopupShowed: true });
        game.Wait(1);
        return surface;
    }

    internal static List<string> HeldPaths(RasterCache cache) =>
        [.. cache.Held(int.MaxValue).Largest.Select(held => held.Path)];

    internal static SKSurface DrawnAsInAWindow(TestGame game, out RasterCache cache)
    {
        var stage = game.App.Get<Stage>();
        var surface = SKSurface.Create(new SKImageInfo(64, 40));
        (cache = RasterCache.Of(game.App.Content.Library)).WindowDensity = 1;
        game.Stepped += () => stage.DrawScreen(surface.Canvas, new Rect(Vector2.Zero, new Vector2(64, 40)));
        return surface;
    }
}
