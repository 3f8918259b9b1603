/*
 * Pulls pieces out of the pot with a simulated finger and checks when they pop, where they land
 * and when the step ends. A test usually takes its game from Ready, notes where a piece is,
 * presses there, calls Pull with an offset from that point, and lifts; PopOut does all of this for
 * one piece and checks that it was placed. Other tests look at the slot row, the layout on two
 * screens, the dish check and the handler's null checks. Places in the pot are compared as local
 * positions, while the finger is steered by world positions.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Dough;
using Tamsel.Cooking.Mechanics.Placing;
using Tamsel.Cooking.Services;

namespace Tamsel.Tests.Cooking.Mechanics.Dough;

public sealed class BoiledOutTests
{
    private const string Fixture = "boiled-out";

    [Theory]
    [InlineData(0, true)]
    [InlineData(29.5f, true)]
    [InlineData(31, false)]
    public void A_pull_of_two_units_pops_the_piece_unless_it_leans_more_than_thirty_degrees(float degrees, bool pops)
    {
        using var game = Ready(Fixture);
        var step = game.Find<BoiledOut>();
        var item = step.Items[0];
        var (home, from) = (item.Node.LocalPosition, item.Node.XY);
        // The lean is measured from straight up, so the sine gives the sideways part. A pull of
        // 2.02 is just over two units, which leaves the angle to decide: at 31 degrees it is about
        // (1.04, 1.73), and the piece has to go home.
        var turn = float.DegreesToRadians(degrees);

        game.Finger.Press(game.OnScreen(from));
        Pull(game, from, new Vector2(MathF.Sin(turn), MathF.Cos(turn)) * 2.02f);
        game.Finger.Lift();
        game.Wait(1);

        Assert.Equal(pops, item.IsPlaced);
        if (!pops)
            Assert.Equal(home, item.Node.LocalPosition);
    }

    [Fact]
    public void A_short_pull_stretches_the_bone_no_further_than_its_longest_and_tenses_the_piece()
    {
        using var game = Ready(Fixture);
        var item = game.Find<BoiledOut>().Items[0];
        var from = item.Node.XY;

        game.Finger.Press(game.OnScreen(from));
        Pull(game, from, new Vector2(0, 0.4f));
        // The finger comes down from 0.4 to 0.25 before the check, so the tension is read on a
        // pull that has slackened.
        Pull(game, from, new Vector2(0, 0.25f));
        Assert.Equal(0.5f, item.Tension, 0.05f);

        // This pull is 1.5 units long, well past what gives full tension but short of the two that
        // pop a piece. So tension stops at exactly 1, the bone offset stays near half a unit, and
        // the piece is still held.
        Pull(game, from, new Vector2(0.9f, 1.2f));
        Assert.Equal(1, item.Tension);
        Assert.InRange(item.BoneOffset.Length(), 0.45f, 0.65f);
        Assert.Contains("berry-tension-loop", game.Playing);
        Assert.True(item.IsDragging);
    }

    [Fact]
    public void A_pull_down_or_a_tap_sends_the_piece_back_with_a_plop()
    {
        using var game = Ready(Fixture);
        var item = game.Find<BoiledOut>().Items[1];
        var (home, from) = (item.Node.LocalPosition, item.Node.XY);

        game.Finger.Press(game.OnScreen(from));
        // A pull down lets go of the piece while the finger is still pressed; the lift afterwards
        // only frees the finger for the tap.
        Pull(game, from, new Vector2(0, -0.35f));
        Assert.False(item.IsDragging);
        game.Finger.Lift();
        game.Finger.Tap(game.OnScreen(from));
        game.Wait(0.6f);

        Assert.Equal(home, item.Node.LocalPosition);
        Assert.False(item.IsPlaced);
        // One plop is for the pull down and one for the tap. The clip is matched by its beginning,
        // so a numbered variant counts too.
        Assert.Equal(2, game.Heard.Count(sound => sound.StartsWith("berry-plop")));
    }

    [Fact]
    public void Every_piece_pulled_out_ends_the_step_and_leaves_no_picture()
    {
        using var game = Ready(Fixture);
        var step = game.Find<BoiledOut>();
        var slots = step.SlotArea!.Slots;

        // The loop runs over a copy, so a change to the step's list while pieces pop out could not
        // break it. Each pull of 2.3 units is beyond the two that are needed, and half a second
        // lets the piece land before the next one.
        foreach (var item in step.Items.ToList())
        {
            var from = item.Node.XY;
            game.Finger.Press(game.OnScreen(from));
            Pull(game, from, new Vector2(0, 2.3f));
            game.Finger.Lift();
            game.Wait(0.5f);
        }
        Assert.Equal(step.Items.Count, slots.Count(slot => slot.IsOccupied));
        game.WaitUntil(() => step.HasEnded);

        // The step hands on no picture, and the placed pieces hang under their slots instead. This
        // is what the dish check further down builds on when it asks the next step for a canvas.
        Assert.Empty(step.Result.GetMonoLayers());
        Assert.True(slots.Where(slot => slot.IsOccupied).All(slot => slot.GetOccupiedItem()!.Parent == slot.Node));
    }

    [Fact]
    public void A_finger_lifted_as_its_piece_pops_out_over_the_row_puts_it_in_one_slot_and_counts_it_once()
    {
        // The plate stands beside the pot: the berry nearest it, pulled high and a little towards it, pops over the row.
        using var game = Ready(nameof(DishType.ChocolateStrawberry));
        var step = game.Find<BoiledOut>();
        var item = step.Items.MaxBy(piece => piece.Node.XY.X)!;
        // An offset of (1.5, 3.2) is about 3.5 units long and leans some 25 degrees, so it meets
        // both the length and the angle for a pop. The check below makes sure that it also ends
        // over the row, without which the test would prove nothing.
        var over = item.Node.XY + new Vector2(1.5f, 3.2f);
        Assert.True(step.SlotArea!.ContainsPoint(over));

        // The pop and the lift come in two frames in a row, before the piece flies to its slot.
        game.Finger.Press(game.OnScreen(item.Node.XY));
        game.Finger.MoveTo(game.OnScreen(over), seconds: 0);
        game.Finger.Lift();
        game.Wait(1);

        Assert.True(item.IsPlaced);
        Assert.Equal(1, step.SlotArea.OccupiedSlotsCount);
        Assert.DoesNotContain(game.Logged, line => line.Message.EndsWith("is already occupied!"));
        Assert.False(step.HasEnded);
    }

    [Fact]
    public void With_more_pieces_than_slots_the_step_ends_when_the_last_slot_is_taken()
    {
        using var game = Ready("boiled-out-crowded");
        var step = game.Find<BoiledOut>();

        game.Cook.PlayStep();

        // PlayStep plays the step to its end by itself. The count is compared last to show that
        // the dish really has pieces left over.
        Assert.True(step.SlotArea!.AllSlotsOccupied);
        Assert.True(step.Items.Count > step.SlotArea.TotalSlotsCount);
    }

    // The last slot is taken while another finger still pulls a piece: that pull ends where the finger last was, and
    // with no slot left the piece goes back into the pot.
    [Fact]
    public void A_piece_still_pulled_when_the_last_slot_is_taken_goes_back_into_the_pot()
    {
        using var game = Ready("boiled-out-crowded");
        var step = game.Find<BoiledOut>();
        var area = step.SlotArea!;
        // The held piece is the last in the list and the others are the first ones, as many as
        // there are slots. They are different pieces only because this dish has more pieces than
        // slots.
        var (held, rest) = (step.Items[^1], step.Items.Take(area.TotalSlotsCount).ToList());
        foreach (var piece in rest.SkipLast(1))
            PopOut(game, piece);

        var (home, from) = (held.Node.LocalPosition, held.Node.XY);
        game.Fingers[1].Press(game.OnScreen(from));
        // Pull moves the first finger only, so the second is moved by hand. It stops at 0.8 units,
        // enough to drag the piece but too little to pop it.
        for (var share = 1; share <= 4; share++)
            game.Fingers[1].MoveTo(game.OnScreen(from + new Vector2(0, 0.8f) * share / 4));
        Assert.True(held.IsDragging);
        PopOut(game, rest[^1]);

        Assert.True(area.AllSlotsOccupied);
        Assert.False(held.IsDragging || held.IsPlaced);
        Assert.Equal(home, held.Node.LocalPosition);
        game.Fingers[1].Lift();
        game.WaitUntil(() => step.HasEnded, seconds: 3);
    }

    [Fact]
    public void Two_slots_as_near_as_each_other_go_to_the_earlier()
    {
        using var game = Ready(Fixture);
        var area = game.Find<BoiledOut>().SlotArea!;
        var (first, second) = (area.Slots[1].SlotPosition, area.Slots[2].SlotPosition);

        // The point halfway between two neighbours is equally far from both, so only their order
        // in the list can decide.
        Assert.Equal(area.Slots[1], area.GetNearestEmptySlot((first + second) / 2));
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void The_check_asks_the_step_after_it_for_a_picture_of_its_own(
        bool afterPulling,
        bool hasCanvas,
        bool faulty
    )
    {
        using var game = new TestGame();
        var plate = game.App.Content.Load<Sprite>("/mechanics/BoiledOut/art/berries-on-plate.svg");
        MechanicData first = afterPulling ? new BoiledOutData() : new Tamsel.Cooking.Mechanics.Painting.DrawData();
        var dish = new DishData
        {
            Type = DishType.ChocolateStrawberry,
            Mechanics = [first, new GarnishData { InputCanvas = hasCanvas ? plate : null }],
        };

        // Only faults that name inputCanvas are looked at, because a dish as bare as this one may
        // have others. One is expected in a single case: the step before is a boiled-out one and
        // the garnish step has no canvas.
        var faults = dish.FindFaults().Where(fault => fault.Contains("inputCanvas"));

        Assert.Equal(faulty, faults.Any());
    }

    /// <summary>The long plate stands beside the pot on the counter, clear of its handle, and on the screen.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_long_plate_stands_clear_of_the_pot_on_either_screen(bool isPhone)
    {
        var setup = new GameSetup { Screen = isPhone ? ScreenShape.Phone : ScreenShape.Tablet };
        using var game = TestGame.AtStep(nameof(DishType.ChocolateStrawberry), MechanicType.BoiledOut, setup: setup);
        var step = game.Find<BoiledOut>();
        var pot = step.Node.Find("Pot")!.Find("Front")!.Require<SpriteRenderer>().Bounds;
        var plate = step.SlotArea!.Node.Require<SpriteRenderer>().Bounds;

        // Only the x ranges are compared: the right edge of the pot's front sprite against the
        // left edge of the plate, then the plate's right edge against the camera view.
        Assert.True(pot.Max.X < plate.Min.X, $"The pot reaches {pot.Max.X}, the plate from {plate.Min.X}.");
        Assert.True(plate.Max.X < Camera.Main.View.Max.X, $"The plate reaches {plate.Max.X}.");
    }

    [Fact]
    public void The_input_is_not_built_without_its_row_or_its_pieces()
    {
        using var game = Ready(Fixture);
        var step = game.Find<BoiledOut>();
        var input = step.Node.Require<InputController>();

        // The first call passes an empty list and the second a real row, so exactly one argument
        // is null in each and the exception has to name that one.
        Assert.Equal(
            ["slotArea", "items"],
            new Action[]
            {
                () => _ = new BoiledOutInputHandler(input, null!, [], 30, 2),
                () => _ = new BoiledOutInputHandler(input, step.SlotArea!, null!, 30, 2),
            }.Select(build => Assert.Throws<ArgumentNullException>(build).ParamName)
        );
    }

    private static TestGame Ready(string dish)
    {
        var game = TestGame.AtStep(dish, MechanicType.BoiledOut);
        // Half a second passes before a test reads where any piece is, since those places serve as
        // both home and starting point.
        game.Wait(0.5f);
        return game;
    }

    /// <summary>Pulls the piece straight up until it pops out, and lets it fly to its slot.</summary>
    private static void PopOut(TestGame game, BoiledOutItem piece)
    {
        var from = piece.Node.XY;
        game.Finger.Press(game.OnScreen(from));
        Pull(game, from, new Vector2(0, 2.02f));
        game.Finger.Lift();
        game.Wait(1);
        // The check belongs to the helper so that a piece that fails to pop is reported here and
        // not later as a wrong count of slots.
        Assert.True(piece.IsPlaced);
    }

    /// <summary>Moves the pressed finger to so far from where it pressed, in a few slides.</summary>
    private static void Pull(TestGame game, Vector2 from, Vector2 by)
    {
        // The offset is taken from the pressing point and not added to earlier pulls. A second
        // call with the same point starts over at a quarter of its own offset: after a pull of
        // 0.4, one of 0.25 first moves to 0.0625.
        for (var share = 1; share <= 4; share++)
            game.Finger.MoveTo(game.OnScreen(from + by * share / 4));
        game.Wait(0.1f);
    }
}
