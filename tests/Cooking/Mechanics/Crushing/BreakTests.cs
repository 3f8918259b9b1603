/*
 * Plays the egg-breaking step in a running game, by finger or by letting the cook play it, and
 * checks eggs, tray, slots and vessel. Ready opens a dish whose tray has come to rest, while
 * Cooking wraps the YAML of a single step into a dish, for tests that change its settings. Tests
 * about what happens along the way hook Stepped, gather places or names in a collection and judge
 * them after the play. Where the look of a picture matters, its alpha is sampled at points, and
 * Filled tells how many slots hold a picture.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Crushing;
using Tamsel.Cooking.Mechanics.Mixing;
using Tamsel.Cooking.Mechanics.Shared;
using Tamsel.Cooking.Mechanics.Timings;
using Tamsel.Cooking.Session;
using Tamsel.Engine.Physics;

namespace Tamsel.Tests.Cooking.Mechanics.Crushing;

public sealed class BreakTests
{
    /// <summary>
    /// Has no braces of its own, so that a test can put it first in a mapping and add further keys
    /// after it.
    /// </summary>
    private const string Pan = "extends: /mechanics/Break/_presets.yaml#pan";

    [Fact]
    public void An_egg_that_misses_goes_back_to_the_tray_where_that_came_to_rest()
    {
        using var game = Ready();
        var egg = game.Find<BreakItem>();
        // Read after the wait in Ready, so home is the place on the resting tray and not one on
        // its way in.
        var home = egg.Position;

        game.Finger.Press(egg.Node);
        game.Finger.MoveTo(game.OnScreen(new Vector2(7, -5)));
        game.Finger.Lift();
        game.Wait(1);

        Assert.False(egg.IsMoving);
        Assert.True(Vector2.Distance(home, egg.Position) < 0.01f);
    }

    // The boat that was spread with cheese lies on its board where it was spread, at the size it had. The egg's tray
    // stands whole on the screen: beside the board where there is room for it on the board's right (the phone), else on
    // its rim (the tablet by a little, 4:3 by more), low on it, clear of the boat's tip.
    [Theory]
    [InlineData("1024x768")]
    [InlineData("tablet")]
    [InlineData("phone")]
    public void The_board_stays_where_the_step_before_left_it_and_the_tray_stands_whole_on_every_screen(string screen)
    {
        Assert.True(ScreenShape.TryParse(screen, out var shape));
        using var game = TestGame.AtStep(DishType.Khachapuri, MechanicType.Draw, setup: new() { Screen = shape });
        // Measured before the drawing step is played, to have the place and size that the next
        // step must keep.
        var spread = game.App.Scenes.Find("Board")!.Require<SpriteRenderer>().Bounds;
        game.Cook.PlayStep();
        var step = (Break)game.Cook.AwaitStep()!;
        game.Wait(2);

        var view = Camera.Main.View;
        var board = step.Node.Find("Skin")!.Require<SpriteRenderer>().Bounds;
        var tray = step.Node.Find("Tray")!.Require<SpriteRenderer>().Bounds;
        Assert.Equal(spread.Size, board.Size);
        Assert.True(Vector2.Distance(spread.Center, board.Center) < 0.01f, $"{board} moved from {spread}");
        Assert.All([board, tray], part => Assert.True(view.Contains(part), $"{part} leaves {view}"));
        // With the board ending at 5, the view at 9 and a tray 3 wide, the 4 units of room are
        // enough and the tray must stand beside the board. With the view ending at 7 it may
        // overlap the board, but its top must stay below the middle of the boat.
        if (view.Max.X - board.Max.X >= tray.Size.X)
            Assert.True(tray.Min.X >= board.Max.X - 0.01f, $"{tray} lies on {board}");
        else
            Assert.True(tray.Max.Y < Boat(step).Center.Y, $"{tray} covers the tip of the boat at {Boat(step)}");

        // The tips of the boat lie on the line through its middle.
        static Rect Boat(Break step) => step.Result.GetMonoLayers()[0].Bounds;
    }

    [Fact]
    public void Two_fingers_on_one_egg_break_it_once()
    {
        using var game = Ready();
        var egg = game.Find<BreakItem>();

        // Both fingers are down on the egg before either lifts, so each of them makes a full tap
        // on it.
        game.Fingers[1].Press(egg.Node);
        game.Finger.Press(egg.Node);
        game.Fingers[1].Lift();
        game.Finger.Lift();
        game.Wait(4);

        Assert.Equal(1, Filled(game));
        Assert.Single(game.Heard, "crack");
        Assert.False(game.Find<Break>().HasEnded);
    }

    [Fact]
    public void An_egg_tapped_while_the_tray_slides_in_goes_back_onto_the_tray_and_breaks_at_the_next_tap()
    {
        using var game = Cooking($"{{ {Pan}, isVesselShowAnimated: true }}");
        // Catches the egg on its way in, before the tray has come to rest.
        game.WaitUntil(() => game.App.Scenes.Find<BreakItem>() is { Position.X: < 6 });
        var egg = game.Find<BreakItem>();

        game.Finger.Press(egg.Node);
        game.Finger.Lift();
        // Holds the premise of the test: at the time of the tap there is no slot yet for the egg
        // to go to.
        Assert.Empty(game.Find<Break>().Node.Find("Slots")!.Children);
        game.Wait(2);

        // The tablet shows 1.6 times its half height to each side.
        var halfWidth = Camera.DefaultHalfHeight * 1.6f;
        Assert.InRange(egg.Node.XY.X, -halfWidth, halfWidth);
        Assert.Equal(0, Filled(game));

        game.Finger.Tap(egg.Node);
        game.Wait(3);
        Assert.Equal(1, Filled(game));
    }

    [Fact]
    public void An_egg_held_while_the_tray_slides_in_goes_home_onto_the_tray_where_it_stands_now()
    {
        using var game = Cooking($"{{ {Pan}, isVesselShowAnimated: true }}");
        game.WaitUntil(() => game.App.Scenes.Find<BreakItem>() is { Position.X: < 8 });
        var egg = game.Find<BreakItem>().Node;
        var start = game.OnScreen(egg);

        // The finger presses at the spot read before and stays there while the tray slides on. The
        // egg's home therefore moves during the hold, and going back to where it was picked up
        // would leave it off the tray.
        game.Finger.Press(start);
        game.Wait(2);
        game.Finger.MoveTo(start + new Vector2(0, -200), 0.2f);
        game.Finger.Lift();
        game.Wait(3);

        // The tablet shows 1.6 times its half height to each side.
        var halfWidth = Camera.DefaultHalfHeight * 1.6f;
        Assert.InRange(egg.XY.X, -halfWidth, halfWidth);
        Assert.Equal(0, Filled(game));
    }

    [Fact]
    public void With_more_eggs_than_slots_the_step_says_so_and_ends()
    {
        // Three eggs are more than the preset has slots for. The error must not hold the game up,
        // so Finish has to reach the end of the dish.
        using var game = Cooking($"{{ {Pan}, ingredients: {{ quantity: 3 }} }}");

        game.Cook.Finish();

        Assert.True(game.Cook.IsFinished);
        game.ExpectError("a slot for each");
    }

    [Fact]
    public void A_skip_draws_nothing_into_the_result()
    {
        using var game = Ready();
        var step = game.Find<Break>();
        // The result may hold layers already, so the count before the skip is the measure and not
        // zero.
        var layers = step.Result.GetMonoLayers().Count;

        step.SkipMechanic();

        Assert.True(step.HasEnded);
        Assert.Equal(layers, step.Result.GetMonoLayers().Count);
        Assert.DoesNotContain("crack", game.Heard);
    }

    [Fact]
    public void A_tap_sends_an_egg_to_the_first_of_the_highest_free_slots()
    {
        using var game = Ready();
        var eggs = game.App.Scenes.FindAll<BreakItem>();

        game.Finger.Tap(eggs[0].Node);
        game.Wait(0.5f);
        // The first egg is still on its way after half a second, so the second tap has to look for
        // one that is at rest.
        game.Finger.Tap(eggs.First(egg => !egg.IsMoving).Node);
        game.Wait(3);

        // Two filled slots would not tell which was taken first. The log does: Left and then
        // Right, as the first one is no longer free at the second tap.
        Assert.Equal(
            ["Closest slot: Left", "Closest slot: Right"],
            game.Logged.Select(line => line.Message).Where(line => line.StartsWith("Closest slot"))
        );
        Assert.Equal(2, Filled(game));
    }

    // A held egg is the one picked: another finger's press on it sends it at once, unless a press on the bare table
    // put it down in between. A press on the vessel does not.
    [Theory]
    [InlineData("vessel", true)]
    [InlineData("table", false)]
    public void A_press_on_the_bare_table_puts_down_the_picked_egg_and_a_press_on_the_vessel_does_not(
        string between,
        bool sentAtPress
    )
    {
        using var game = Ready();
        // Eggs can overlap, and a press goes to the one on top. Asking the colliders at that point
        // gives the egg that the finger will really meet.
        var egg = Colliders.At(game.Find<BreakItem>().Node.XY)!.Node.Require<BreakItem>();
        // Low on the table, clear of the screen's buttons.
        var table = new Vector2(Camera.Main.View.Center.X, Camera.Main.View.Min.Y + 0.5f);
        var elsewhere = between == "vessel" ? game.Find<VesselSkin>().Node.XY : table;
        // Makes sure of both cases before the presses: the table spot has no collider under it and
        // the vessel spot has one.
        Assert.Equal(between == "table", Colliders.At(elsewhere) is null);

        game.Fingers[1].Press(egg.Node);
        game.Finger.Press(game.OnScreen(elsewhere));
        game.Finger.Lift();
        game.Finger.Press(egg.Node);

        // Asked while the finger is still down. After the vessel the egg is still picked and the
        // press sends it, while after the table this press only picks it anew and the egg has yet
        // to move. In both cases it ends up in a slot once.
        Assert.Equal(sentAtPress, egg.IsMoving);
        game.Finger.Lift();
        game.Fingers[1].Lift();
        game.Wait(4);
        Assert.Equal(1, Filled(game));
    }

    [Fact]
    public void A_dragged_egg_rides_in_front_and_one_let_go_beside_the_vessel_goes_home()
    {
        using var game = Ready();
        var egg = Colliders.At(game.Find<BreakItem>().Node.XY)!.Node.Require<BreakItem>();

        game.Finger.Press(egg.Node);
        game.Finger.MoveTo(game.OnScreen(egg.Node.XY + new Vector2(0.3f, 0.5f)));
        game.Step(2);
        Assert.Equal(-8.9f, egg.Node.Position.Z, 3);
        game.Finger.Lift();
        // The sound tells that the egg was laid back and did not go on to a slot.
        Assert.Contains("put-down", game.Heard);
    }

    /// <summary>
    /// The radii fit the width divided by 224 for an egg and by 180 for a fruit, up to 1.3 and
    /// 1.75. A width of 180 gives 0.8036 and 1, while 360 would give 1.607 and 2 and so meets both
    /// limits. The last row also shows that the height does not decide: 200 would give only 0.893
    /// and 1.111.
    /// </summary>
    [Theory]
    [InlineData(448, 300, 1.3f, 1.75f)]
    [InlineData(180, 180, 0.8036f, 1)]
    [InlineData(90, 90, 0.4018f, 0.5f)]
    [InlineData(360, 200, 1.3f, 1.75f)]
    public void A_touch_circle_grows_with_its_picture_to_a_limit(int width, int height, float egg, float fruit)
    {
        var texture = PixelTexture.FromPixels("picture", width, height, (_, _) => Color.White);

        Assert.Equal(egg, BreakItem.CalculateRadiusCollider(texture), 3);
        Assert.Equal(fruit, PressItem.CalculateRadiusCollider(texture), 3);
        // Without a skeleton to measure, the radius falls back to 1.
        Assert.Equal(1, BreakItem.CalculateRadiusColliderSkeleton(null));
    }

    // An egg is 2.2 long in its picture: one that lies this far inside the tray's edges is on it however it turns.
    [Theory]
    [InlineData(1, "/mechanics/Break/slots-one.yaml")]
    [InlineData(2, "/mechanics/Break/slots-two.yaml")]
    [InlineData(3, "/mechanics/Break/slots-three.yaml")]
    [InlineData(6, "six-slots.yaml")]
    public void The_tray_is_as_long_as_its_eggs_need_and_every_egg_on_it_breaks_at_a_tap(int count, string slots)
    {
        const float HalfAnEgg = 1.09f;
        const float MostHeight = 8.8f;
        // The slots for six are handed in as an extra file beside the dish, which is why that row
        // names them without a folder, unlike the other rows.
        using var game = TestGame.WithDish(
            $"!DishData {{ type: VeggiePizza, mechanics: [{{ {Pan}, slots: {slots}, ingredients: {{ quantity: {count} }} }}] }}",
            ("dishes/six-slots.yaml", SixSlots)
        );
        game.Wait(2);
        var (step, tray) = (game.Find<Break>(), game.Find("Tray").Require<SpriteRenderer>());
        var eggs = game.App.Scenes.FindAll<BreakItem>();

        Assert.Equal(count, eggs.Count);
        Assert.All(
            eggs,
            egg => Assert.True(tray.Bounds.Grown(-HalfAnEgg).Contains(egg.Node.XY), $"{egg.Node.XY} on {tray.Bounds}")
        );
        // Comparing the two truths checks both ways: the tray for one egg is square, and no other
        // tray is.
        Assert.Equal(count == 1, MathF.Abs(tray.Bounds.Width - tray.Bounds.Height) < 0.01f);
        // The least height is that of up to three eggs end to end: 2.18 for one, 4.36 for two and
        // 6.54 for three or six. Six eggs must use the full 8.8.
        Assert.InRange(tray.Bounds.Height, 2 * HalfAnEgg * Math.Min(count, 3), MostHeight);
        if (count == 6)
            Assert.Equal(MostHeight, tray.Bounds.Height, 3);

        // Eggs may lie on one another: the child taps the one on top.
        var tapped = new HashSet<BreakItem>();
        for (var tap = 0; tap < count; tap++)
        {
            // Looks at the middle of each egg not yet tapped and takes whichever lies on top
            // there. If that one was tapped already, the search goes on to the next egg, so each
            // turn taps a new one.
            var egg = eggs.Where(egg => !tapped.Contains(egg))
                .Select(egg => Colliders.At(egg.Node.XY)!.Node.Require<BreakItem>())
                .First(egg => !tapped.Contains(egg));
            tapped.Add(egg);
            game.Finger.Tap(egg.Node);
            game.Wait(0.6f);
        }
        game.Wait(3);

        Assert.Equal(count, game.Heard.Count(sound => sound == "crack"));
        Assert.True(step.HasEnded);
    }

    [Fact]
    public void A_shorter_tray_is_for_fewer_eggs()
    {
        // The slots file is the same for each count, so a difference in height can come only from
        // the number of eggs.
        var heights = new[] { 1, 2, 3 }.Select(count =>
        {
            using var game = Cooking(
                $"{{ {Pan}, slots: /mechanics/Break/slots-three.yaml, ingredients: {{ quantity: {count} }} }}"
            );
            game.Wait(0.5f);
            return game.Find("Tray").Require<SpriteRenderer>().Bounds.Height;
        });

        // Being in order allows equal heights, so the count of distinct ones is needed as well to
        // show that each tray is taller than the last.
        Assert.Equal(heights.Order(), heights);
        Assert.Equal(3, heights.Distinct().Count());
    }

    [Fact]
    public void A_pan_keeps_its_handle_on_the_screen_while_there_are_eggs_to_break()
    {
        using var game = TestGame.AtStep("break", MechanicType.Break);
        var step = game.Find<Break>();
        var pan = step.Node.Subtree().First(node => node.Name == "Skin").Require<SpriteRenderer>();
        var (frames, offScreen) = (0, new HashSet<Vector2>());
        game.Stepped += () =>
        {
            // Once no egg is left the pan may leave the screen, so those steps are not looked at.
            if (game.App.Scenes.Find<BreakItem>() is null)
                return;

            frames++;
            // Paint just beyond the edge of the view means that the edge cuts through the pan.
            offScreen.UnionWith(JustOutside(Camera.Main.View).Where(point => pan.AlphaAt(point) > 0));
        };

        game.Cook.PlayStep();

        // An empty set proves nothing if the handler hardly ever got to look, so enough steps with
        // eggs must have been seen.
        Assert.True(frames > 120);
        Assert.Empty(offScreen);
    }

    [Theory]
    [InlineData("/mechanics/Shared/vessels/pot.yaml", 90)]
    [InlineData("/mechanics/Shared/vessels/pan.yaml", 0)]
    [InlineData("/mechanics/Break/bowl.yaml", 0)]
    public void Only_a_pot_lies_turned_a_quarter(string vessel, float turn)
    {
        using var game = Cooking($"{{ {Pan}, vessel: {vessel} }}");
        game.Wait(0.5f);

        // The vessel itself turns, and what lies on it with it.
        var skin = game.Find<VesselSkin>().Node;
        Assert.Equal(turn, skin.LocalRotation, 3);
        Assert.Equal(0, skin.Find("Skin")!.LocalRotation, 3);
    }

    [Fact]
    public void The_vessel_stays_where_it_stood_while_the_tray_leaves_and_the_step_ends()
    {
        using var game = TestGame.AtStep("break", MechanicType.Break);
        var skin = game.Find<VesselSkin>().Node;
        // A set of exact positions grows at the smallest shift, so a single entry means that the
        // vessel never moved.
        var places = new HashSet<Vector2>();
        game.Stepped += () =>
        {
            // The play runs past the end of the step, when the node may be gone and has no place
            // to read.
            if (skin.IsAlive())
                places.Add(skin.XY);
        };

        game.Cook.PlayStep();

        Assert.Single(places);
    }

    [Fact]
    public void A_vessel_slides_in_to_where_its_slots_already_wait()
    {
        using var game = Cooking($"{{ {Pan}, isVesselShowAnimated: true }}");
        game.Cook.AwaitStep();
        var (slots, skin) = (game.Find<Break>().Node.Find("Slots")!, game.Find<VesselSkin>().Node);
        var (slotPlaces, skinPlaces) = (new HashSet<Vector2>(), new HashSet<Vector2>());
        game.Stepped += () =>
        {
            slotPlaces.Add(slots.XY);
            skinPlaces.Add(skin.XY);
        };

        game.Wait(2);

        Assert.Single(slotPlaces);
        // Shows that the vessel did slide. Without it, a vessel put straight over its slots would
        // pass too.
        Assert.True(skinPlaces.Count > 10);
        Assert.Equal(slots.XY, skin.XY);
    }

    [Fact]
    public void From_the_front_the_slots_stand_over_a_vessel_that_slid_in()
    {
        using var game = Cooking(
            "{ extends: /mechanics/Break/_presets.yaml#front, isVesselCreationAnimated: false, isVesselShowAnimated: true }"
        );
        // NaN stands for not seen yet, so only the first step with a vessel in the scene sets the
        // place that it came from.
        var start = float.NaN;
        game.Stepped += () =>
        {
            if (float.IsNaN(start) && game.App.Scenes.Find<FillVessel>() is { } shown)
                start = shown.Node.XY.X;
        };

        game.Wait(2.5f);

        var (slots, vessel) = (game.Find<Break>().Node.Find("Slots")!, game.Find<FillVessel>().Node);
        Assert.True(vessel.XY.X - start > 3, $"the vessel came in from {start} to {vessel.XY.X}");
        Assert.Equal(vessel.XY.X, slots.XY.X, 3);
    }

    [Fact]
    public void From_the_front_every_egg_shows_the_broken_picture_and_its_photograph_lies_opposite_the_vessel()
    {
        const string Puddles = "/mechanics/Break/art/puddle.svg#one, /mechanics/Break/art/puddle.svg#two";
        using var game = Cooking(
            $"{{ extends: /mechanics/Break/_presets.yaml#front, ingredients: {{ sprites: [/ingredients/egg/egg-whole.svg, {Puddles}] }} }}"
        );
        var step = (Break)game.Cook.AwaitStep()!;
        var skin = game.Find<VesselSkin>().Node;
        // NaN equals no real place, so the test fails if no photograph was ever seen.
        var (photographed, skinAtEnd) = (Vector2.One * float.NaN, Vector2.Zero);
        List<string> shown = [];
        game.Stepped += () =>
        {
            if (!step.IsAlive())
                return;
            var inVessel = game.App.Scenes.Find<FillVessel>()?.Container.Children[0];
            if (inVessel?.Get<SpriteRenderer>()?.Sprite?.Name is { } name && name.StartsWith("puddle"))
                shown.Add(name);
            // Runs again on each step for as long as the photograph is the last layer, so the
            // values of the latest such step remain. Both places are read in the same step, as
            // they are compared with each other.
            if (
                step.Result.GetMonoLayers().LastOrDefault() is { } layer
                && layer.Sprite?.Name.StartsWith("Tex-") is true
            )
                (photographed, skinAtEnd) = (layer.Node.LocalXY, skin.XY);
        };

        game.Cook.PlayStep();

        // Two puddles are offered, but both eggs must show the first. The count after it makes
        // sure that the picture was there for more than a moment.
        Assert.Equal(["puddle-one"], shown.Distinct());
        Assert.True(shown.Count > 60);
        // Opposite means mirrored across x 0: with the vessel at x -3, the photograph lies at x 3
        // and at the same height.
        Assert.Equal(skinAtEnd with { X = -skinAtEnd.X }, photographed);
    }

    [Fact]
    public void Eggs_cracked_from_the_front_lie_in_the_middle_of_the_bowl_that_the_next_step_fills()
    {
        using var game = TestGame.AtStep(DishType.StrawberryCake, MechanicType.Fill);
        game.Wait(1);
        var eggs = game.Find<Fill>()
            .Node.GetAllInChildren<SpriteRenderer>()
            .Single(layer => layer.Node.Name.StartsWith("ResLayer-Tex-"));
        var middle = eggs.Node.XY;

        Assert.True(PaintedAbove(middle.X));
        Assert.False(PaintedAbove(middle.X - 4));
        Assert.False(PaintedAbove(middle.X + 4));

        // Samples a whole upright line, from 4 below the middle to 4 above it in steps of 0.1, and
        // is true if any point is painted.
        bool PaintedAbove(float x) =>
            Enumerable.Range(-40, 81).Any(step => eggs.AlphaAt(new Vector2(x, middle.Y + step * 0.1f)) > 0);
    }

    [Fact]
    public void Eggs_to_be_mixed_crack_into_a_deep_bowl_that_the_mixer_shows_the_same_way_up()
    {
        var cracked = BowlAt(MechanicType.Break, game => game.Find<Break>().Node);
        var mixed = BowlAt(MechanicType.Mixer, game => game.Find<Mixer>().Node);

        // Its outer wall shows under the rim, so that it reads as a bowl and not as a plate.
        Assert.True(Below(cracked) > Above(cracked) + 0.3f, $"{Below(cracked)} below, {Above(cracked)} above");
        Assert.True(cracked.Count > 1000);
        // Counts the points painted in only one of the two pictures. The division is of whole
        // numbers: with 1050 points the limit is 10, so 9 may differ.
        var differing = cracked.Except(mixed).Count() + mixed.Except(cracked).Count();
        Assert.True(differing < cracked.Count / 100, $"{differing} of {cracked.Count} points differ");

        // Offsets under the middle are negative, so the sign is turned to get a depth that can be
        // compared with the height above.
        static float Below(HashSet<Vector2> painted) => -painted.Min(point => point.Y);
        static float Above(HashSet<Vector2> painted) => painted.Max(point => point.Y);
    }

    // The eggs are cracked into the pan where it fries, on the hob: the hob takes it where it stood, and its handle
    // keeps its side and its turn.
    [Theory]
    [InlineData(DishType.FriedEgg)]
    [InlineData(DishType.CandyFriedEggs)]
    [InlineData(DishType.EnglishBreakfast)]
    public void Eggs_fry_in_the_pan_that_they_were_cracked_into_on_the_hob_where_it_stood_its_handle_turned_as_it_was(
        DishType dish
    )
    {
        using var game = TestGame.AtStep(dish, MechanicType.Break);
        game.Wait(1.5f);
        var skin = game.Find<Break>().Node.Subtree().First(node => node.Name == "Skin");
        var cracked = HandleWays(skin.Require<SpriteRenderer>());
        var (stood, hobUnder) = (skin.XY, game.Find<Break>().Node.Find("Hob")?.Require<SpriteRenderer>());
        Assert.NotNull(hobUnder);
        // Noted down while the breaking step still stands, since the game then cooks on to another
        // step and that one's hob is compared with these.
        var (hobPicture, hobPlace) = (hobUnder.Sprite, hobUnder.Node.XY);
        Assert.True(hobUnder.Order < skin.Require<SpriteRenderer>().Order);

        game.Cook.CookUpTo(step => step.Type == MechanicType.TimeHob);
        var hob = game.Find<TimeHob>().Node;
        var pan = hob.Find("Vessel")!.Children.First(child => child.Get<Vessel>() is not null);
        var fried = HandleWays(pan.Require<SpriteRenderer>());

        // Two empty lists would be equal, so a handle must have been found at all before the turns
        // are compared.
        Assert.NotEmpty(cracked);
        Assert.Equal(cracked, fried);
        Assert.True(Vector2.Distance(stood, pan.XY) < 0.1f, $"cracked at {stood}, fried at {pan.XY}");
        var cooktop = hob.Find("Hob")!.Require<SpriteRenderer>();
        Assert.Equal(cooktop.Sprite, hobPicture);
        Assert.True(Vector2.Distance(hobPlace, cooktop.Node.XY) < 0.01f, $"laid at {hobPlace}, then {cooktop.Node.XY}");
    }

    // The ways, in degrees from the right, in which a pan's picture is painted well beyond its rim: where its handle is.
    private static List<int> HandleWays(SpriteRenderer pan)
    {
        const float BeyondTheRim = 5;
        const int Pitch = 10;
        var middle = Vector2.Transform(Vector2.Zero, pan.Node.LocalToWorld);
        // The distance is taken through the pan's own transform, so it follows the scale: at a
        // scale of 0.8 the 5 units become 4, and the samples stay equally far beyond the rim.
        var reach = Vector2.Distance(middle, Vector2.Transform(new Vector2(BeyondTheRim, 0), pan.Node.LocalToWorld));
        return Enumerable
            .Range(0, 360 / Pitch)
            .Select(step => step * Pitch)
            .Where(degrees =>
            {
                var way = degrees * MathF.PI / 180;
                // The angle is applied in the world and not in the picture, so a pan that is
                // turned gives other degrees.
                return pan.AlphaAt(middle + reach * new Vector2(MathF.Cos(way), MathF.Sin(way))) > 0.5f;
            })
            .ToList();
    }

    // Where the vessel's picture is painted, about its middle, on a grid of a fifth of a unit.
    private static HashSet<Vector2> BowlAt(MechanicType mechanic, Func<TestGame, Node> step)
    {
        // Offsets run from -25 to 25 in steps of 0.2, which covers 5 units to each side with 51 by
        // 51 points.
        const int Reach = 25;
        const float Pitch = 0.2f;
        using var game = TestGame.AtStep(DishType.Pancakes, mechanic);
        game.Wait(1.5f);
        var picture = step(game).Subtree().First(node => node.Name == "Skin").Require<SpriteRenderer>();
        var middle = picture.Node.XY;
        var painted = new HashSet<Vector2>();
        foreach (var x in Enumerable.Range(-Reach, 2 * Reach + 1))
        foreach (var y in Enumerable.Range(-Reach, 2 * Reach + 1))
        {
            // Kept relative to the middle, so bowls that stand in different places can be
            // compared. Both calls work out the offsets in the same way, so equal points match
            // exactly in the sets.
            var offset = new Vector2(x, y) * Pitch;
            if (picture.AlphaAt(middle + offset) > 0)
                painted.Add(offset);
        }
        return painted;
    }

    /// <summary>
    /// Walks a frame that lies 0.02 outside the view, first along the bottom and top edges and then
    /// along the left and right ones, with a point every 0.1. A thing thinner than that pitch could
    /// slip between two points.
    /// </summary>
    private static IEnumerable<Vector2> JustOutside(Rect view)
    {
        const float Gap = 0.02f;
        const float Pitch = 0.1f;
        var (min, max) = (view.Min - new Vector2(Gap), view.Max + new Vector2(Gap));
        for (var x = min.X; x <= max.X; x += Pitch)
        {
            yield return new Vector2(x, min.Y);
            yield return new Vector2(x, max.Y);
        }
        for (var y = min.Y; y <= max.Y; y += Pitch)
        {
            yield return new Vector2(min.X, y);
            yield return new Vector2(max.X, y);
        }
    }

    /// <summary>
    /// Two columns at x -1.3 and 1.3 with three rows 1.4 apart. With a radius of 0.4, neighbours in
    /// a column keep at least 0.6 between their circles.
    /// </summary>
    private const string SixSlots = """
        children:
          One: { position: [-1.3, 1.4], scale: 0.8, CircleCollider: { radius: 0.4, isTrigger: true } }
          Two: { position: [1.3, 1.4], scale: 0.8, CircleCollider: { radius: 0.4, isTrigger: true } }
          Three: { position: [-1.3, 0], scale: 0.8, CircleCollider: { radius: 0.4, isTrigger: true } }
          Four: { position: [1.3, 0], scale: 0.8, CircleCollider: { radius: 0.4, isTrigger: true } }
          Five: { position: [-1.3, -1.4], scale: 0.8, CircleCollider: { radius: 0.4, isTrigger: true } }
          Six: { position: [1.3, -1.4], scale: 0.8, CircleCollider: { radius: 0.4, isTrigger: true } }
        """;

    /// <summary>
    /// Takes the step as a complete YAML mapping with its braces, and makes it the only one in the
    /// dish. The caller owns the game and has to dispose of it.
    /// </summary>
    private static TestGame Cooking(string step) =>
        TestGame.WithDish($"!DishData {{ type: VeggiePizza, mechanics: [{step}] }}");

    /// <summary>
    /// The wait lets the tray finish coming in, so that positions read afterwards are places of
    /// rest. The caller disposes of the game.
    /// </summary>
    private static TestGame Ready()
    {
        var game = TestGame.AtStep("break", MechanicType.Break);
        game.Wait(1.5f);
        return game;
    }

    /// <summary>
    /// A slot counts once its node has a renderer with a sprite. One that has no renderer yet gives
    /// null and counts as empty.
    /// </summary>
    private static int Filled(TestGame game) =>
        game.App.Scenes.FindAll<Slot>().Count(slot => slot.Node.Get<SpriteRenderer>()?.Sprite is not null);
}
