/*
 * Plays the oven, hob and front oven steps in the simulated game and checks the pictures, sizes,
 * sounds and positions that come of them. A test opens a step of a named dish with AtStep, or
 * writes a dish of its own as YAML for WithDish, where CookUpTo plays the steps that come before.
 * It then works the controls by touch where the timing matters, or lets PlayStep carry the step to
 * its end. Pictures, InkOf and Near turn the result into values that can be compared.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Shared;
using Tamsel.Cooking.Mechanics.Timings;
using Tamsel.Cooking.Services;
using Tamsel.Engine.Particles;
using Tamsel.Engine.Rigs;

namespace Tamsel.Tests.Cooking.Mechanics;

public sealed class ApplianceTests
{
    [Fact]
    public void The_oven_ignores_a_tap_while_the_dish_rides_in_and_hands_the_cooked_dish_on_unsquashed()
    {
        using var game = TestGame.AtStep("appliances", MechanicType.TimeOven);
        var oven = game.Find<TimeOven>();

        // This tap comes as the step opens, with the dish still on its way, so the bar must not
        // start and the picture must stay raw.
        game.Finger.Tap(oven.PowerButton.Node);
        Assert.False(oven.ProgressBar.IsActive);
        Assert.Equal(["heart-raw"], Pictures(oven));

        game.Cook.PlayStep();
        Assert.Equal(["heart-cooked"], Pictures(oven));
        // Equal scales on both axes show that no squash from the cooking is left on the dish that
        // the next step receives.
        Assert.Equal(oven.Result.Node.WorldScale.X, oven.Result.Node.WorldScale.Y);
        Assert.DoesNotContain("oven-fire-loop", game.Playing);
    }

    // An egg cracked onto the dish lies on top as the cracking step's own picture, and sets in the oven as the yolk
    // that the dish names for its top.
    [Fact]
    public void The_egg_cracked_onto_the_dish_comes_out_of_the_oven_set()
    {
        using var game = TestGame.AtStep(nameof(DishType.Khachapuri), MechanicType.TimeOven);
        var oven = game.Find<TimeOven>();
        // The renderer is kept from before the baking, so the last checks show that the egg itself
        // changes its picture and is not covered by a new one.
        var top = oven.Result.GetTopLayerObject()!.Require<SpriteRenderer>();
        Assert.NotEqual("yolk-cooked", top.Sprite!.Name);

        game.Cook.PlayStep();

        Assert.Equal("yolk-cooked", top.Sprite!.Name);
        Assert.Equal(["boat-cooked-boat", "gratedcheese-melted-spread", "yolk-cooked"], Pictures(oven));
    }

    // The playroom bakes cookies on the tray they were laid on; the pizzeria slides its pizza in on the peel.
    [Theory]
    [InlineData("VeggiePizza", "peel")]
    [InlineData("MonsterCookies", "baking-tray")]
    public void The_oven_carries_the_dish_in_on_its_restaurants_own_pallet(string dish, string pallet)
    {
        // Both oven steps are left empty, so only the type of the dish can decide the pallet.
        using var game = TestGame.WithDish($"!DishData {{ type: {dish}, mechanics: [!TimeOvenData {{}}] }}");
        var oven = (TimeOven)game.Cook.AwaitStep()!;

        // The dish hangs beneath its pallet, which makes the parent the thing that carries it.
        var carrier = oven.Result.Node.Parent!.Require<SpriteRenderer>();

        Assert.Equal(pallet, carrier.Sprite!.Name);
    }

    // The dish rides in from below the screen and comes to rest in its middle, on the peel or the tray, whole, on
    // every screen: the peel's handle too. It comes to rest there wherever the oven around it stands.
    [Theory]
    [InlineData(nameof(DishType.Pepperoni), false)]
    [InlineData(nameof(DishType.Pepperoni), true)]
    [InlineData(nameof(DishType.MonsterCookies), false)]
    [InlineData(nameof(DishType.MonsterCookies), true)]
    public void The_pallet_rides_in_from_below_the_screen_to_its_middle(string dish, bool isPhone)
    {
        var setup = new GameSetup { Screen = isPhone ? ScreenShape.Phone : ScreenShape.Tablet };
        using var game = TestGame.AtStep(dish, MechanicType.TimeOven, setup: setup);
        var oven = game.Find<TimeOven>();
        var pallet = oven.Result.Node.Parent!.Require<SpriteRenderer>();
        var view = Camera.Main.View;
        Assert.True(pallet.Node.XY.Y < -1, $"The pallet is at {pallet.Node.XY.Y} as the step opens.");
        Assert.False(oven.PowerButton.Interactable);
        // The oven is shifted half a unit while the pallet is still moving. If the pallet took its
        // goal from the oven, it would stop at 0.5 and not at 0.
        game.Find("Oven").LocalPosition += new Vector3(0, 0.5f, 0);

        game.Wait(2);

        Assert.Equal(0, pallet.Node.XY.Y, 0.001f);
        Assert.True(oven.PowerButton.Interactable);
        // The bounds take in the whole picture, so a handle that sticks out over the edge of the
        // screen fails here even with the pallet's middle in place.
        Assert.True(
            pallet.Bounds.Min.Y >= view.Min.Y && pallet.Bounds.Max.Y <= view.Max.Y,
            $"The pallet spans {pallet.Bounds.Min.Y} to {pallet.Bounds.Max.Y}, the screen {view.Min.Y} to {view.Max.Y}."
        );
    }

    /// <summary>
    /// Each row gives the window's density and the detail expected from it: 0, where no density is
    /// known, counts as 1, while 0.74 is raised to 0.75 and 1.5 is used as it is.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(0.74f, 0.75f)]
    [InlineData(1.5f, 1.5f)]
    public void A_melted_spread_is_cut_as_finely_as_the_window_shows_it(float window, float detail)
    {
        using var game = TestGame.WithDish("!DishData { type: VeggiePizza, mechanics: [!TimeOvenData {}] }");
        game.Cook.AwaitStep();
        var snapshooter = game.Find<Snapshooter>();
        RasterCache.Of(game.App.Content.Library).WindowDensity = window;
        // The dough only lends its outline to the depth map, and it is destroyed at once so that
        // it does not stay in the scene.
        var dough = new Node("Dough");
        dough.Add(new SpriteRenderer { Sprite = game.App.Content.Load<Sprite>("/ingredients/dough/round-raw.svg") });
        var shape = DepthMap.Of(dough, snapshooter)!;
        dough.DestroyNow();

        var spread = game.App.Content.Load<Sprite>("/ingredients/cheese/cheese-melted-spread.svg");
        var cut = game.Find<SpreadCutter>().Cut(spread, shape, margin: 0, snapshooter);

        // Detail changes the pixels but not the size in units. A frame 4 units wide at a detail of
        // 0.75 gives a texture of 3 times DefaultPixelsPerUnit pixels, still 4 units wide.
        Assert.Equal(MathF.Round(shape.Frame.Width * Sprite.DefaultPixelsPerUnit * detail), cut.Texture.Width);
        Assert.Equal(shape.Frame.Size.X, cut.Size.X, 0.01f);
    }

    [Fact]
    public void An_oven_with_nothing_in_it_still_lights_and_ends()
    {
        // The oven is the dish's first step and names no ingredients, so there is neither an input
        // nor a picture to bake into.
        using var game = TestGame.WithDish("!DishData { type: VeggiePizza, mechanics: [!TimeOvenData {}] }");
        var oven = (TimeOven)game.Cook.AwaitStep()!;

        game.Cook.PlayStep();

        Assert.True(oven.HasEnded);
        // The step is over and its loop may have stopped, so Heard is asked and not Playing.
        Assert.Contains("oven-fire-loop", game.Heard);
    }

    // A photograph of the toppings has no name to cook by, so the dish may name the picture that it bakes into.
    [Theory]
    [InlineData("", false)]
    [InlineData("customToppingName: tomato,", true)]
    public void The_oven_bakes_a_photographed_topping_only_into_the_picture_that_it_is_told(
        string setting,
        bool isBaked
    )
    {
        using var game = PhotographedTomatoIntoOven(
            $"!TimeOvenData {{ {setting} ingredients: {{ quantity: 0, sprites: /ingredients/tomato/tomato-cooked.svg }} }}"
        );
        var oven = (TimeOven)game.Cook.CookUpTo(step => step.Type == MechanicType.TimeOven);
        // The name is read before the baking, since without a custom name the photograph has to
        // keep it.
        var photograph = oven.Result.GetTopLayer()!.Name;

        game.Cook.PlayStep();

        // Were the photograph already called tomato-cooked, the check below would prove nothing.
        Assert.NotEqual("tomato-cooked", photograph);
        Assert.Equal(isBaked ? "tomato-cooked" : photograph, oven.Result.GetTopLayer()!.Name);
    }

    // The dish rides in at the pallet's scale; the cooked topping shows at its own size while its raw copy fades at the dish's.
    [Fact]
    public void On_a_pallet_of_double_scale_the_cooked_topping_shows_at_its_own_size_under_a_raw_copy_at_the_dishs()
    {
        using var game = PhotographedTomatoIntoOven(
            "!TimeOvenData { scale: 2, customToppingName: tomato, "
                + "ingredients: { quantity: 0, cookingTime: 0, sprites: /ingredients/tomato/tomato-cooked.svg } }"
        );
        var oven = (TimeOven)game.Cook.CookUpTo(step => step.Type == MechanicType.TimeOven);
        var topping = oven.Result.GetTopLayerObject()!;
        Assert.Equal(new Vector2(2), oven.Result.Node.LocalScale);

        game.WaitUntil(() => oven.PowerButton.Interactable, seconds: 3);
        game.Finger.Tap(oven.PowerButton.Node);
        // The raw copy lives only while it fades, so the test looks for it on each frame instead
        // of after a fixed wait.
        game.WaitUntil(() => topping.Children.Any(child => child.Name.StartsWith("Raw-")), seconds: 2);

        var raw = topping.Children.First(child => child.Name.StartsWith("Raw-"));
        // The dish is at 2, so a topping at 0.5 shows at 2 × 0.5 = 1, its own size. The raw copy
        // hangs beneath the topping and needs a 2 of its own to show at 2 × 0.5 × 2 = 2, the scale
        // of the dish.
        Assert.Equal(new Vector2(0.5f), topping.LocalScale);
        Assert.Equal(new Vector2(2), raw.LocalScale);
        Assert.Equal("tomato-cooked", topping.Require<SpriteRenderer>().Sprite?.Name);
    }

    // A pizza whose tapped tomato is photographed into one picture, and the oven step that bakes it.
    private static TestGame PhotographedTomatoIntoOven(string oven) =>
        TestGame.WithDish(
            $$"""
            !DishData
            type: VeggiePizza
            mechanics:
              - !TTPData
                inputCanvas: /ingredients/dough/round-raw.svg
                resultAsTexture: true
                resultAsSingleTexture: true
                ingredients: { sprites: /ingredients/tomato/tomato-raw.svg }
              - {{oven}}
            """
        );

    // A tray's pieces are laid larger than they are drawn; they bake at that size, where and as they lay, unless their
    // cooked picture is drawn at a size of its own.
    [Fact]
    public void Pieces_laid_at_a_scale_of_their_own_bake_at_it()
    {
        using var game = TestGame.WithDish(
            """
            !DishData
            type: RoastedSalad
            mechanics:
              - !ShapesDataPlus
                extends: /mechanics/Shapes/_presets.yaml#for-oven
                pieces:
                  - { sprite: /ingredients/tomato/tomato-raw.svg, scale: 1.5, at: [[-1.5, 1, 30], [1.5, -1, -20]] }
                  - { sprite: /ingredients/pepper/pepper-raw.svg, scale: 1.3, at: [[0, 2]] }
              - !TimeOvenData
                ingredients:
                  - { quantity: 0, sprites: /ingredients/tomato/tomato-cooked.svg }
                  - { quantity: 0, sprites: { file: /ingredients/pepper/pepper-cooked.svg, scale: 1.2 } }
            """
        );
        var oven = (TimeOven)game.Cook.CookUpTo(step => step.Type == MechanicType.TimeOven);
        // The poses are copied out as plain values before the baking, because the same nodes may
        // change during it.
        var laid = oven.Result.GetIngredients().ConvertAll(Pose);

        game.Cook.PlayStep();

        // The oven gives the tomato no scale, so it keeps the 1.5 it was laid at; the pepper's
        // cooked picture names 1.2, which takes the place of its 1.3.
        var tomato = game.App.Content.Load<Sprite>("/ingredients/tomato/tomato-cooked.svg").Size * 1.5f;
        var pepper = game.App.Content.Load<Sprite>("/ingredients/pepper/pepper-cooked.svg").Size * 1.2f;
        var baked = oven.Result.GetIngredients().ConvertAll(Pose);
        Assert.Equal(["tomato-cooked", "tomato-cooked", "pepper-cooked"], baked.Select(pose => pose.Name));
        // Place leaves out name and size. Position, turn and the node's scale stay as they were,
        // so the size of a piece is carried by its sprite here and not by its node.
        Assert.Equal(laid.Select(Place), baked.Select(Place));
        Assert.All(baked[..2], pose => Assert.Equal(tomato, pose.Size, Near));
        Assert.Equal(pepper, baked[2].Size, Near);

        static (string Name, Vector3 At, float Turn, Vector2 Scale, Vector2 Size) Pose(SpriteRenderer view) =>
            (
                view.Sprite!.Name,
                view.Node.LocalPosition,
                view.Node.LocalRotation,
                view.Node.LocalScale,
                view.Sprite.Size
            );
        static (Vector3, float, Vector2) Place((string, Vector3 At, float Turn, Vector2 Scale, Vector2) pose) =>
            (pose.At, pose.Turn, pose.Scale);
    }

    // A topping stamped smaller than it is drawn carries its size on its node, which cooking sets anew: it bakes at
    // that size all the same.
    [Fact]
    public void Toppings_stamped_at_a_scale_of_their_own_bake_at_it()
    {
        using var game = TestGame.WithDish(
            """
            !DishData
            type: VeggiePizza
            mechanics:
              - !TTPData
                extends: /mechanics/TTP/_presets.yaml#pizza
                ingredients: { sprites: /ingredients/olive/olive-raw.svg, scale: 0.6 }
              - !TimeOvenData { ingredients: { quantity: 0, sprites: /ingredients/olive/olive-cooked.svg } }
            """
        );
        var oven = (TimeOven)game.Cook.CookUpTo(step => step.Type == MechanicType.TimeOven);
        // The list can also hold pieces far below the board, at -1000 or lower; they are not among
        // the stamped ones and are left out.
        var stamped = oven.Result.GetIngredients().FindAll(piece => piece.Node.XY.Y > -1000);
        var raw = game.App.Content.Load<Sprite>("/ingredients/olive/olive-raw.svg").Size * 0.6f;
        // Assert.All passes on an empty list, so the checks that follow mean something only when a
        // topping was stamped.
        Assert.NotEmpty(stamped);
        // The sprite keeps its drawn size and the node carries the 0.6, so only the product of the
        // two is the size on screen.
        Assert.All(stamped, piece => Assert.Equal(raw, piece.Sprite!.Size * piece.Node.LocalScale, Near));

        game.Cook.PlayStep();

        var cooked = game.App.Content.Load<Sprite>("/ingredients/olive/olive-cooked.svg").Size * 0.6f;
        // These are the renderers found before the baking, so each stamped topping has to change
        // in place.
        Assert.All(stamped, piece => Assert.Equal("olive-cooked", piece.Sprite!.Name));
        Assert.All(stamped, piece => Assert.Equal(cooked, piece.Sprite!.Size * piece.Node.LocalScale, Near));
    }

    [Fact]
    public void The_oven_melts_cheese_in_its_shape_and_a_layer_takes_the_first_form_of_its_first_word()
    {
        using var game = TestGame.WithDish(
            """
            !DishData
            type: VeggiePizza
            mechanics:
              - !DrawData
                extends: /mechanics/Draw/_presets.yaml#pizza
                inputCanvas: /ingredients/dough/star-raw.svg
                ingredients:
                  - extends: /mechanics/Draw/_presets.yaml#chocolate
                  - extends: /mechanics/Draw/_presets.yaml#cheese
              - !TimeOvenData
                ingredients:
                  - { quantity: 0, sprites: /ingredients/chocolatechip/chocolatechip-cooked.svg }
                  - { quantity: 0, sprites: /ingredients/cheese/cheese-melted-spread.svg }
            """
        );
        var oven = (TimeOven)game.Cook.CookUpTo(step => step.Type == MechanicType.TimeOven);
        // The grated cheese is measured before the oven swaps its layer for the melted one.
        var grated = AreaOf(oven.Result.GetTopLayer()!);

        game.Cook.PlayStep();

        Assert.Equal(["star-raw", "chocolatechip-cooked", "cheese-melted-spread"], Pictures(oven));
        // The melted spread may cover 5% more or less than the grated cheese did; an uncut spread
        // would not follow the shape that was drawn.
        Assert.InRange(AreaOf(oven.Result.GetTopLayer()!) / grated, 0.95f, 1.05f);

        // Adds up the alpha of a close-up at half detail, so a half-clear pixel counts as half.
        // Both layers are taken in the same frame, which makes their sums comparable.
        float AreaOf(Sprite layer)
        {
            var view = new Node("View");
            view.Add(new SpriteRenderer { Sprite = layer });
            var picture = oven.Node.Require<Snapshooter>().GetCloseUp(view, Snapshooter.Frame, detail: 0.5f);
            view.DestroyNow();
            return picture.ReadAlpha().Sum(alpha => (float)alpha);
        }
    }

    [Fact]
    public void The_hob_waits_for_the_flip_and_then_cooks_the_other_side()
    {
        using var game = TestGame.AtStep("appliances", MechanicType.TimeHob);
        var hob = game.Find<TimeHob>();

        game.Finger.Tap(hob.PowerButton.Node);
        // Fifteen seconds are more than the first side needs. The hob must neither end by itself
        // nor fall silent while it waits for the flip.
        game.Wait(15);
        Assert.Equal((false, "flower-cooked"), (hob.IsDone, hob.Result.GetTopLayer()!.Name));
        Assert.Contains("sizzle-loop", game.Playing);

        game.Finger.Tap(hob.ButtonFlip.Node);
        game.Wait(0.4f);
        // The flip shows the raw underside, which then cooks without another touch of the power
        // button.
        Assert.Equal("flower-raw", hob.Result.GetTopLayer()!.Name);

        game.WaitUntil(() => hob.HasEnded, seconds: 6);
        Assert.Equal("flower-cooked", hob.Result.GetTopLayer()!.Name);
        Assert.DoesNotContain("sizzle-loop", game.Playing);
    }

    // The steam rises from what is cooking; it must not hang on over an empty pan once the dish has gone on.
    [Fact]
    public void The_hob_steams_while_it_cooks_and_the_steam_has_settled_when_the_dish_leaves_the_pan()
    {
        using var game = TestGame.AtStep("appliances", MechanicType.TimeHob);
        var hob = game.Find<TimeHob>();
        var steam = game.Find("Steam").Require<ParticleEmitter>();

        game.Finger.Tap(hob.PowerButton.Node);
        game.Wait(3);
        // Three seconds in, there must be puffs in the air and the emitter must be almost fully
        // opaque, so that the check at the end is about steam that was really there.
        Assert.True(steam.ParticleCount > 0 && steam.Alpha > 0.99f, $"{steam.ParticleCount} puffs at {steam.Alpha}");

        game.Cook.PlayStep();
        // Either sign will do: no puffs left, or puffs too faint to be seen.
        Assert.True(steam.ParticleCount == 0 || steam.Alpha < 0.01f, $"{steam.ParticleCount} puffs at {steam.Alpha}");
    }

    // What the child rolled goes onto the griddle as it lay on the board, and toasts without changing its outline:
    // turned, its other side shows the same sheet raw again, mirrored, and toasts as well.
    [Theory]
    [InlineData(DishType.Doner)]
    [InlineData(DishType.Taco)]
    public void Dough_rolled_by_hand_toasts_on_the_griddle_in_the_outline_and_size_it_was_rolled_to(DishType dish)
    {
        using var game = TestGame.AtStep(dish, MechanicType.TimeHob);
        var hob = game.Find<TimeHob>();
        var rolled = hob.Input!.GetTopLayer()!;
        // The hob shows the very sprite that the rolling step made and not a redrawn one, which is
        // why the outline can be compared later.
        Assert.Same(rolled, hob.Result.GetTopLayer());
        var (area, size) = InkOf(hob, rolled);

        game.Finger.Tap(hob.PowerButton.Node);
        game.Wait(15);
        Assert.Equal("flatbread-toasted-spread", hob.Result.GetTopLayer()!.Name);
        game.Finger.Tap(hob.ButtonFlip.Node);
        game.Wait(0.4f);
        // The other side is the same sprite again, so the mirroring has to come from how it is
        // shown.
        Assert.Same(rolled, hob.Result.GetTopLayer());
        game.WaitUntil(() => hob.HasEnded, seconds: 6);

        var (toastedArea, toastedSize) = InkOf(hob, hob.Result.GetTopLayer()!);
        // The area may differ by 5% and each side of the box by 0.15 units, which leaves room for
        // soft edges but not for another outline.
        Assert.InRange(toastedArea / area, 0.95f, 1.05f);
        Assert.Equal(size.X, toastedSize.X, 0.15f);
        Assert.Equal(size.Y, toastedSize.Y, 0.15f);
    }

    [Fact]
    public void After_the_flip_a_second_run_of_bubbles_joins_the_first()
    {
        using var game = TestGame.AtStep("appliances", MechanicType.TimeHob);
        var hob = game.Find<TimeHob>();
        // Counts the bubbles that are active at the moment of the call, so it has to be called
        // again for each frame.
        int Bubbles() => game.App.Scenes.FindAll<OilBubbleItem>().Count(bubble => bubble.Node.Active);
        // Bubbles come and go, so a single count would depend on the frame it fell on; the highest
        // count over the whole span is steadier. The loop steps the game itself, frame by frame.
        int MostBubblesIn(float seconds)
        {
            var most = 0;
            for (var frame = 0; frame < seconds * Clock.FramesPerSecond; frame++, game.Step())
                most = Math.Max(most, Bubbles());
            return most;
        }

        game.Finger.Tap(hob.PowerButton.Node);
        game.Wait(1);
        var before = MostBubblesIn(3);
        game.WaitUntil(() => hob.ButtonFlip.Node.Active, seconds: 15);
        game.Finger.Tap(hob.ButtonFlip.Node);
        game.Wait(1);

        // The second run adds to the first without quite having to double it: with a most of 6
        // before the flip, 9 to 14 are accepted after it.
        Assert.InRange(MostBubblesIn(3), before * 3 / 2, before * 2 + 2);
    }

    [Fact]
    public void A_fire_bubble_speeds_the_bar_up_and_a_bubble_of_no_kind_is_refused()
    {
        using var game = TestGame.AtStep("appliances", MechanicType.TimeHob);
        var hob = game.Find<TimeHob>();
        var (half, seconds) = (hob.ProgressBar.TotalTime, 0f);
        // The variable serves twice: it holds the time of the start until the bar finishes, and
        // the time taken from then on. A start at 2 and a finish at 5 leave 3.
        hob.ProgressBar.OnFinish += () => seconds = game.App.Clock.Now - seconds;

        game.Finger.Tap(hob.PowerButton.Node);
        seconds = game.App.Clock.Now;
        // The burst is reported to the hob directly, right after the start, so nearly the whole
        // bar runs at the higher speed.
        hob.OnBurst(BubbleType.Fire);
        game.WaitUntil(() => hob.ButtonFlip.Node.Active, seconds: half);

        // At double speed the side takes half its time, with 0.2 seconds allowed either way.
        Assert.InRange(seconds, half / 2 - 0.2f, half / 2 + 0.2f);
        // The cast makes a value that OnBurst has no case for, and it has to throw rather than
        // pass over it.
        Assert.Throws<ArgumentOutOfRangeException>(() => hob.OnBurst((BubbleType)2));
    }

    [Fact]
    public void A_skip_before_the_flip_ends_the_step_with_the_dish_cooked()
    {
        using var game = TestGame.AtStep("appliances", MechanicType.TimeHob);
        var hob = game.Find<TimeHob>();

        // The power button has not been touched, so the skip has to bring both sides to their
        // cooked state by itself.
        hob.SkipMechanic();

        game.WaitUntil(() => hob.HasEnded, seconds: 2);
        Assert.Equal("flower-cooked", hob.Result.GetTopLayer()!.Name);
    }

    [Fact]
    public void In_the_boiling_pot_copies_of_the_pieces_circle_and_melt_while_coloured_bubbles_pop_in_bubbling_water()
    {
        using var game = HobAfterPiecesOf("pea", "extends: /mechanics/TimeHob/_presets.yaml#boil");
        var hob = (TimeHob)game.Cook.CookUpTo(step => step.Type == MechanicType.TimeHob);
        var pieces = game.App.Scenes.FindAll<TimeHobItem>();
        var dish = hob.Result.GetTopLayerObject()!;
        // ToList takes the positions now. Left as a lazy query, it would be read after the pieces
        // had moved, and each would be compared with itself.
        var start = pieces.Select(piece => piece.Node.LocalXY).ToList();

        game.Finger.Tap(hob.PowerButton.Node);
        game.Wait(2);

        Assert.NotEmpty(pieces);
        // There is one circling copy for each piece in the dish.
        Assert.Equal(pieces.Count, hob.Result.GetIngredients().Count);
        Assert.NotEqual(0, dish.LocalRotation);
        // Two seconds in, each copy has moved, keeps between 0.4 and 2.1 units from the centre it
        // circles, and is partly melted: neither gone nor untouched.
        Assert.All(
            pieces.Zip(start),
            pair =>
            {
                Assert.NotEqual(pair.Second, pair.First.Node.LocalXY);
                Assert.InRange(pair.First.Node.LocalXY.Length(), 0.4f, 2.1f);
                Assert.InRange(pair.First.Node.Require<SpriteRenderer>().Alpha, 0.05f, 0.95f);
            }
        );
        var bubbles = game.App.Scenes.FindAll<OilBubbleItemSkeleton>();
        Assert.NotEmpty(bubbles);
        // A bubble may be fading as it is looked at, so its alpha is set to 1 and only the colour
        // itself is compared.
        Assert.All(
            bubbles,
            bubble =>
                Assert.Equal(
                    Color.FromBytes(0xFF, 0xF0, 0xB8),
                    bubble.Node.Require<Rig>().FindSlot("dome")!.Color with
                    {
                        A = 1,
                    }
                )
        );

        Assert.Contains("boil-loop", game.Playing);
        // Heard is asked here, so a sizzle that sounded briefly and stopped would fail too.
        Assert.DoesNotContain("sizzle-loop", game.Heard);

        game.Cook.PlayStep();
        Assert.Equal("vegetable-soup", hob.Result.GetTopLayer()!.Name);
        Assert.DoesNotContain("boil-loop", game.Playing);
    }

    [Fact]
    public void In_the_pan_the_pieces_fry_in_the_dish_over_raw_copies_where_they_lay()
    {
        // The step's text is put in after a list dash by HobAfterPiecesOf, so its further lines
        // carry four spaces to stay within that entry.
        using var game = HobAfterPiecesOf(
            "broccoli",
            """
            !TimeHobData
                extends: /mechanics/TimeHob/_presets.yaml#fry
                ingredients:
                  - { extends: /mechanics/TimeOven/_presets.yaml#baked, sprites: /restaurants/Sushi/dishes/Wok/stirfry-cooked.svg }
                  - { extends: /mechanics/TimeOven/_presets.yaml#baked, sprites: /ingredients/broccoli/broccoli-cooked.svg }
            """
        );
        var hob = (TimeHob)game.Cook.CookUpTo(step => step.Type == MechanicType.TimeHob);
        var pieces = hob.Result.GetIngredients();
        var copies = game.App.Scenes.FindAll<TimeHobItem>();

        Assert.NotEmpty(pieces);
        // Both lists are compared in order, so each raw copy lies exactly where its own piece
        // does.
        Assert.Equal(pieces.Select(piece => piece.Node.XY), copies.Select(copy => copy.Node.XY));
        Assert.All(copies, copy => Assert.Equal("broccoli-raw", copy.View.Sprite?.Name));
        // A lower order is drawn beneath, which lets the cooked piece come through on top of its
        // raw copy.
        Assert.All(copies, copy => Assert.True(copy.View.Order < pieces[0].Order, "a raw copy covers its piece"));

        game.Cook.PlayStep();
        Assert.All(hob.Result.GetIngredients(), piece => Assert.Equal("broccoli-cooked", piece.Sprite?.Name));
    }

    [Fact]
    public void A_second_touch_on_the_closing_door_does_not_bring_the_power_button_back()
    {
        using var game = TestGame.AtStep("appliances", MechanicType.FrontTimeOven);
        var (oven, dish) = (game.Find<FrontTimeOven>(), game.Find<TimeDish>());
        var start = dish.Position;

        // The dish is first let go well away from the oven, and it has to go back to where it
        // started.
        game.Finger.Drag(game.OnScreen(dish.Node), new Vector2(300, 900));
        game.Wait(1);
        Assert.Equal(start, dish.Position);

        game.Finger.Drag(dish.Node, to: game.Find("Inside"));
        game.Wait(0.5f);
        game.Finger.Tap(game.Find("Inside"));
        // The second tap falls a quarter of a second after the first, with the door still closing.
        game.Wait(0.25f);
        game.Finger.Tap(game.Find("Inside"));
        game.WaitUntil(() => oven.PowerButton.Interactable, seconds: 1);
        game.Finger.Tap(oven.PowerButton.Node);
        game.Wait(1);

        Assert.True(oven.ProgressBar.IsActive);
        // Were the second touch to run the closing again, its end would wake the button after the
        // cooking had begun.
        Assert.False(oven.PowerButton.Interactable);
    }

    [Fact]
    public void With_the_dish_in_a_touch_on_bare_space_leaves_the_door_open_and_one_on_the_oven_shuts_it()
    {
        using var game = TestGame.AtStep("appliances", MechanicType.FrontTimeOven);
        var (oven, dish, inside, door) = (
            game.Find<FrontTimeOven>(),
            game.Find<TimeDish>(),
            game.Find("Inside"),
            game.Find("Door")
        );
        game.Wait(1);
        game.Finger.Drag(dish.Node, to: inside);
        game.Wait(0.5f);
        // The height of the open door is taken once the dish is in, to be compared after each
        // touch.
        var open = door.LocalXY.Y;

        game.Finger.Tap(game.OnScreen(new Vector2(-7, 3)));
        game.Wait(1);
        // CloseDoor is the phase that waits for the touch, so the door still stands at its open
        // height here.
        Assert.Equal((FrontTimeOven.CookingPhases.CloseDoor, open), (oven.CurrentPhase, door.LocalXY.Y));

        game.Finger.Tap(inside);
        game.Wait(1);
        Assert.Equal(FrontTimeOven.CookingPhases.Cooking, oven.CurrentPhase);
        // The door shuts by coming down, so a lower Y than before means that it has moved to
        // close.
        Assert.True(door.LocalXY.Y < open);
    }

    [Fact]
    public void The_dish_bakes_into_one_picture_where_it_stands_in_the_oven()
    {
        using var game = TestGame.AtStep("appliances", MechanicType.FrontTimeOven);
        var (oven, dish, inside) = (game.Find<FrontTimeOven>(), game.Find<TimeDish>(), game.Find("Inside"));
        game.Wait(1);
        game.Finger.Drag(dish.Node, to: inside);
        game.Wait(0.5f);
        game.Finger.Tap(inside);
        game.WaitUntil(() => oven.PowerButton.Interactable, seconds: 1);
        game.Finger.Tap(oven.PowerButton.Node);
        game.WaitUntil(() => oven.IsDone, seconds: 30);

        // The result stays inside the oven and in view, so the dish does not jump when the cooked
        // picture takes over.
        Assert.Equal(inside, oven.Result.Node.Parent);
        Assert.True(oven.Result.Node.Active);
        // Single both demands that there is just one layer and hands it on, so its name can be
        // checked at once.
        Assert.StartsWith("Tex-", Assert.Single(oven.Result.GetMonoLayers()).Sprite?.Name);
        // The toppings have become part of the one picture; left as ingredients, they would be
        // shown twice.
        Assert.Empty(oven.Result.GetIngredients());
        Assert.Null(inside.Find("Shown"));
    }

    /// <summary>
    /// The two rows stand on either side of the limit: a dish let go 1.2 units from its place
    /// settles, and one at 1.4 goes back.
    /// </summary>
    [Theory]
    [InlineData(1.2f, true)]
    [InlineData(1.4f, false)]
    public void The_dish_settles_in_the_oven_only_when_let_go_close_to_its_place(float away, bool settles)
    {
        using var game = TestGame.AtStep("appliances", MechanicType.FrontTimeOven);
        var (oven, dish) = (game.Find<FrontTimeOven>(), game.Find<TimeDish>());
        var (start, place) = (dish.Position, game.Find("Inside").XY);
        game.Wait(1);

        // The drag begins at the dish's own position, so the dish ends as far from its place as
        // the finger does.
        game.Finger.Drag(game.OnScreen(dish.Position), game.OnScreen(place + new Vector2(away, 0)));
        game.Wait(1);

        Assert.Equal(settles, oven.CurrentPhase == FrontTimeOven.CookingPhases.CloseDoor);
        // A second after the release the dish is exactly at one of the two points, and not
        // somewhere between them.
        Assert.Equal(settles ? place : start, dish.Position);
    }

    [Fact]
    public void The_dish_is_carried_at_its_own_size()
    {
        using var game = TestGame.AtStep("appliances", MechanicType.FrontTimeOven);
        var dish = game.Find<TimeDish>();
        game.Wait(1);

        game.Finger.Press(dish.Node);
        game.Wait(0.5f);
        // The size is checked twice, in the hand and after the dish has gone back, since a change
        // made on lifting could also be left behind on letting go.
        Assert.Equal(Vector2.One, dish.Node.LocalScale);
        game.Finger.Lift();
        game.Wait(1);
        Assert.Equal(Vector2.One, dish.Node.LocalScale);
    }

    [Fact]
    public void A_step_may_bring_an_oven_of_another_look()
    {
        using var game = TestGame.WithDish(
            """
            !DishData
            type: StrawberryCake
            mechanics:
              - extends: /mechanics/FrontTimeOven/_presets.yaml#sponge
                isChangeOven: true
                ovenTextureData:
                  buttonOn: /mechanics/TimeHob/art/flip.svg
                  buttonOff: /mechanics/TimeHob/art/bubble.svg
                  frontOven: /mechanics/Mixer/art/bowl.svg
                  ovenDoor: /mechanics/FrontTimeOven/art/sponge-raw.svg
                  ovenBackground: /mechanics/Soup/art/shelf.svg
            """
        );
        var oven = (FrontTimeOven)game.Cook.AwaitStep()!;

        string Shown(string name) => game.Find(name).Require<SpriteRenderer>().Sprite!.Name;
        // A sprite is named after its file without folder or ending, so bowl.svg shows as bowl.
        // None of these pictures belongs where it is used, so each must come from the step's own
        // settings.
        Assert.Equal(["bowl", "sponge-raw", "shelf"], new[] { Shown("Front"), Shown("Door"), Shown("Back") });
        Assert.Equal("flip", oven.PowerButton.Image?.Sprite?.Name);
        Assert.Equal("bubble", oven.PowerButton.DisabledSprite?.Name);

        // The button wakes with the door shut in the oven's own look, and keeps it pressed.
        var inside = game.Find("Inside");
        // The dish has to be in and the door shut before the button wakes, so the usual course is
        // played up to that point.
        game.Wait(1);
        game.Finger.Drag(game.Find<TimeDish>().Node, to: inside);
        game.Wait(0.5f);
        game.Finger.Tap(inside);
        game.WaitUntil(() => oven.PowerButton.Interactable, seconds: 1);
        Assert.Equal("flip", oven.PowerButton.Image?.Sprite?.Name);
        game.Finger.Tap(oven.PowerButton.Node);
        Assert.Equal("bubble", oven.PowerButton.DisabledSprite?.Name);
    }

    /// <summary>A soup of raw pieces tapped onto it, then the hob, whose step is written four spaces in.</summary>
    private static TestGame HobAfterPiecesOf(string piece, string hob) =>
        TestGame.WithDish(
            $$"""
            !DishData
            type: Soup
            mechanics:
              - !TTPData
                extends: /mechanics/TTP/_presets.yaml#round
                inputCanvas: /mechanics/Soup/art/vegetable-soup.svg
                ingredients: { extends: /mechanics/TTP/_presets.yaml#small, sprites: /ingredients/{{piece}}/{{piece}}-raw.svg }
              - {{hob}}
            """
        );

    /// <summary>
    /// Sizes come out of multiplied floats, so vectors less than 0.01 apart count as equal. The
    /// comparer has no hash function and throws when asked for one, so it serves for asserts but
    /// not for sets or dictionaries.
    /// </summary>
    private static readonly IEqualityComparer<Vector2> Near = EqualityComparer<Vector2>.Create(
        (a, b) => Vector2.Distance(a, b) < 0.01f
    );

    /// <summary>How much of a picture shows, and the size of the box round it, in units.</summary>
    private static (float Area, Vector2 Size) InkOf(Component step, Sprite picture)
    {
        var view = new Node("View");
        view.Add(new SpriteRenderer { Sprite = picture });
        // The frame and the detail are fixed, so two pictures with textures of different sizes are
        // measured on the same grid.
        var close = step.Node.Require<Snapshooter>().GetCloseUp(view, Snapshooter.Frame, detail: 0.5f);
        view.DestroyNow();
        // Only pixels above half alpha count towards the box, which keeps soft edges from widening
        // it. If no such area is found, Value throws and the test fails.
        var seen = close.FindVisibleArea(aboveAlpha: 0.5f)!.Value;
        var area = close.ReadAlpha().Sum(alpha => (float)alpha);
        // The close-up is destroyed only after both measures have been read from it.
        close.Destroy();
        // The box is turned from pixels into units by its share of the picture: 100 of 400 pixels
        // in a frame 8 units wide make 2 units. The area stays a sum of alphas, so it is good only
        // for ratios.
        return (area, seen.Size / close.Size * Snapshooter.Frame.Size);
    }

    /// <summary>
    /// The layers come first and the loose ingredients after them, which is the order that the
    /// expected lists follow.
    /// </summary>
    private static IEnumerable<string> Pictures(TimeOven oven) =>
        oven.Result.GetMonoLayers().Concat(oven.Result.GetIngredients()).Select(view => view.Sprite!.Name);
}
