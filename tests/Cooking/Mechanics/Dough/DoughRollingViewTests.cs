/*
 * Checks what the player sees of the dough rolling step. The first test plays the real step on a
 * given screen shape and compares bounds; the others build bare nodes with just the needed
 * components and initialise them by hand, bottles mostly through the Bottle helper and the machine
 * through its view's Init. After that they step or wait the game and read slot colours,
 * attachments and box sizes, because the views update the skeleton as frames pass.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Dough;

namespace Tamsel.Tests.Cooking.Mechanics.Dough;

/// <summary>How the bottles and the machine look: their colours, their touch areas and the fade of the dough.</summary>
public sealed class DoughRollingViewTests
{
    private const string Folder = "/mechanics/DoughRollingMachine";

    // The machine takes most of the room's height, and on the narrowest screen and the widest a bottle turned over its
    // hopper stays on the screen, while the lantern stands clear of the bottles.
    [Theory]
    [InlineData("1440x1080")]
    [InlineData("phone")]
    public void The_machine_fills_its_room_and_a_bottle_pouring_over_it_stays_on_the_screen(string screen)
    {
        const float MostOfTheHeight = 0.6f;
        ScreenShape.TryParse(screen, out var shape);
        using var game = TestGame.AtStep(
            "Dumplings",
            MechanicType.DoughRollingMachine,
            setup: new GameSetup { Screen = shape! }
        );
        // The tap below counts only once the machine takes input, which comes after its start
        // delay and the fall of the dough.
        game.Wait(2.5f);
        var step = game.Find<DoughRollingMachine>();
        var view = Camera.Main.View;
        var machine = step.MachineView!.Skeleton!.Bounds;
        var bottle = step.Bottles[0];

        game.Finger.Tap(bottle.Node);
        game.Wait(1);
        var pouring = bottle.View!.Skeleton!.Bounds;

        Assert.True(machine.Height > MostOfTheHeight * view.Height, $"{machine} in {view}");
        Assert.True(view.Contains(machine), $"{machine} in {view}");
        Assert.True(view.Contains(pouring), $"{pouring} in {view}");
        // The bottle's lowest point must lie below the machine's top, so the two overlap in height
        // and the bottle does not merely float above.
        Assert.True(pouring.Min.Y < machine.Max.Y, $"{pouring} over {machine}");
        // The screens are 1080 high, as the overlay is: one of its units is a pixel.
        var lantern = game.Find("Power");
        // The lantern's point is taken as its middle, so half its width more gives its right edge.
        var lanternRight = game.OnScreen(lantern).X + lantern.UiRect.Size.X / 2;
        // The first bottle is left out because it has been tapped and is pouring over the machine,
        // away from its place.
        Assert.All(
            step.Bottles.Skip(1),
            other => Assert.True(lanternRight < game.OnScreen(other.View!.Skeleton!.Bounds.Min).X, $"{lanternRight}")
        );
    }

    // The tuning's bottle colours come first, then the ingredient's own, then plain white.
    [Theory]
    [InlineData("Green", "", "7CCB52")]
    [InlineData("Blue", "3366FF", "3366FF")]
    [InlineData("", "", "FFFFFF")]
    public void A_bottle_takes_its_colour_from_the_tuning_else_its_ingredient_else_white(
        string colorType,
        string gradient,
        string expected
    )
    {
        using var game = TestGame.WithNodes(
            "Bottle: { BoxCollider: {}, Rig: {}, DoughRollingItemView: {}, DoughRollingItem: {} }"
        );
        var bottle = Bottle(game, colorType, gradient);
        // One frame lets the view lay its colour on the batter slot before the slot is read.
        game.Step();

        var batter = bottle.View!.Skeleton!.FindSlot("batter")!;
        Assert.Equal(Color.Parse(expected), bottle.View.CurrentColor);
        Assert.Equal(Color.Parse(expected), batter.Color);
        // GetColor answers from the ingredient's gradient alone: for the Green row it is white,
        // although the bottle is drawn in 7CCB52 from the tuning.
        Assert.Equal(gradient == "" ? Color.White : Color.Parse(gradient), bottle.GetColor());
        if (expected == "FFFFFF")
            Assert.Contains(game.Logged, line => line.Message.Contains("has no color mapping or Gradient set!"));

        // What an animation sets on the batter, its alpha too, gives way to the bottle's colour by the next drawing,
        // also once the rig has built its skeleton anew.
        batter.Color = Color.Parse("20406080");
        game.Step();
        Assert.Equal(Color.Parse(expected), batter.Color);
        // This replaces the skeleton, so the slot has to be looked up again; the batter found
        // earlier belongs to the old one.
        bottle.View.SetupSkeletalAnimation(bottle.Ingredient!.AnimationData!);
        var rebuilt = bottle.View.Skeleton.FindSlot("batter")!;
        rebuilt.Color = Color.Parse("20406080");
        game.Step();
        Assert.Equal(Color.Parse(expected), rebuilt.Color);
    }

    // The touch area is fitted at rest to every picture of the rig, the stream's too, which stays hidden until a pour.
    [Fact]
    public void A_bottle_s_touch_area_takes_in_its_hidden_stream_and_a_rig_from_the_template_still_shows_its_label()
    {
        using var game = TestGame.WithNodes(
            $$"""
            Bottle: { BoxCollider: {}, Rig: {}, DoughRollingItemView: {}, DoughRollingItem: {} }
            Plain: { BoxCollider: {}, Rig: { data: {{Folder}}/bottle.rig.yaml }, DoughRollingItemView: {}, DoughRollingItem: {} }
            """
        );
        var bottle = Bottle(game, "Pink", "");
        var rig = bottle.View!.Skeleton!;
        var box = bottle.Node.Require<BoxCollider>();
        var stream = rig.FindSlot("drop-fill")!;
        // The resting bottle has no attachment in its stream slot, so the picture is put back by
        // name before the whole rig is measured.
        stream.Attachment = stream.FindAttachment(stream.AttachmentAtRest);
        var whole = rig.AttachmentBounds(withUnseen: true)!.Value;

        // The stream must add more than 0.1 to the height; otherwise the two box checks below
        // would pass without proving that it was counted.
        Assert.True(whole.Size.Y > rig.LocalBounds.Size.Y + 0.1f);
        Assert.True(Vector2.Distance(whole.Size, box.Size) < 0.01f);
        Assert.True(Vector2.Distance(whole.Center, box.Offset) < 0.01f);

        var plain = game.Find("Plain").Require<DoughRollingItem>();
        // This bottle's rig comes from its node and not from the ingredient, and it has no tuning
        // and no bottle slots. The sub key must still choose the picture in the "item" slot.
        plain.Init(
            new Ingredient(new IngredientData { SubKey = "item-sea", InitialPosition = new Vector3(2, 0, 0) }),
            Vector3.Zero,
            "drop-fill",
            [],
            "action",
            "idle",
            null
        );
        Assert.Equal("item-sea", plain.View!.Skeleton!.FindSlot("item")!.Attachment!.Name);
    }

    [Fact]
    public void A_bottle_s_touch_area_covers_its_picture_and_its_stream_shows_only_while_it_pours()
    {
        using var game = TestGame.WithNodes(
            "Bottle: { BoxCollider: {}, Rig: {}, DoughRollingItemView: {}, DoughRollingItem: {} }"
        );
        var bottle = Bottle(game, "Pink", "");
        var box = bottle.Node.Require<BoxCollider>();
        var stream = bottle.View!.Skeleton!.FindSlot("drop-fill")!;

        Assert.InRange(box.Size.X, 1.6f, 2.2f);
        Assert.True(box.Size.Y > 2.6f);
        Assert.Null(stream.Attachment);
        // The space key makes the bottle log the state of its drop slot, which is empty and
        // untracked before a pour.
        game.PressKey(' ');
        Assert.Contains(
            game.Logged,
            line => line.Message == "[DEBUG] Drop slot 'drop-fill' is INACTIVE (attachment: null, tracking: False)"
        );
        var landed = new List<Color>();
        // Landings are collected before the pour starts, so that a "done" event cannot be missed.
        bottle.OnDoneEventWithColor += (_, color) => landed.Add(color);
        bottle.PlayAnimation(null);
        game.Wait(0.3f);
        Assert.NotNull(stream.Attachment);
        // The stream takes the bottle's colour at full opacity.
        Assert.Equal(bottle.View.CurrentColor.WithAlpha(1), stream.Color);
        game.WaitUntil(() => landed.Count == 1, seconds: 2);

        // The "done" event comes before the animation's end: the colour is handed on and the
        // stream is already hidden while the bottle still moves.
        Assert.Null(stream.Attachment);
        Assert.True(bottle.IsAnimating);
        game.WaitUntil(() => !bottle.IsAnimating, seconds: 2);
    }

    // The dough and the round's sheet go from their colours along a smooth curve; no fade paints them at once.
    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(0f, false)]
    public void The_dough_and_the_round_s_sheet_fade_to_the_poured_colour(float seconds, bool fades)
    {
        using var game = TestGame.WithNodes(
            "Machine: { Rig: { data: /mechanics/DoughRollingMachine/machine.rig.yaml }, RollingMachineView: {} }"
        );
        var data = game.App.Content.Load<DoughRollingMachineData>($"{Folder}/data.yaml");
        // Only the length of the fade is changed; the colours remain those of the shipped tuning.
        data.ColorFadeDuration = seconds;
        var view = game.Find("Machine").Require<RollingMachineView>();
        view.Init(
            data,
            data.DoughFallAnimations,
            data.DoughActionAnimations,
            data.DoughIdleAnimations,
            data.FinalAnimation
        );
        // Without arguments the call gives the dough its plain colour, F6E8C8, which is where the
        // fade starts.
        view.SetInputSlotColors();
        var (plain, green) = (Color.Parse("F6E8C8"), Color.Parse("7CCB52"));

        // Round 0 colours the dough and sheet-1. With a fade of 0 seconds both have the new colour
        // when the call returns.
        view.SetInputSlotColors("green", 0);
        Assert.Equal(fades, view.IsFading);
        if (fades)
        {
            game.Wait(0.15f);
            // Half of the 0.3 s has passed, so the green channel should be near the middle between
            // 0.91 and 0.80; the bounds allow 30 to 70 percent of the way, about 0.83 to 0.88.
            Assert.InRange(
                view.SlotColors["dough"].G,
                green.G + 0.3f * (plain.G - green.G),
                green.G + 0.7f * (plain.G - green.G)
            );
            // The sheet starts from white, so its red runs from 1 down to about 0.49 and must be
            // clear of both ends.
            Assert.InRange(view.SlotColors["sheet-1"].R, green.R + 0.01f, 1 - 0.01f);
            // Together with the first wait this makes 0.35 s, just past the end of the fade.
            game.Wait(0.2f);
        }

        Assert.False(view.IsFading);
        Assert.Equal((green, green), (view.SlotColors["dough"], view.SlotColors["sheet-1"]));
        // Going back to plain dough happens at once, even with a fade set, and leaves the finished
        // round's sheet in its colour.
        view.SetInputSlotColors();
        Assert.Equal((plain, green), (view.SlotColors["dough"], view.SlotColors["sheet-1"]));
    }

    /// <summary>
    /// Initialises the node named "Bottle", which the calling test must have created with its view,
    /// rig and collider. An empty gradient string gives a Gradient without colours, which the
    /// bottle reads as white.
    /// </summary>
    private static DoughRollingItem Bottle(TestGame game, string colorType, string gradient)
    {
        var content = game.App.Content;
        var data = content.Load<DoughRollingMachineData>($"{Folder}/data.yaml");
        var ingredient = new Ingredient(
            new IngredientData
            {
                DynamicColorType = colorType,
                AnimationData = content.Load<RigData>($"{Folder}/bottle.rig.yaml"),
                Color = gradient == "" ? new Gradient() : new Gradient { Colors = [Color.Parse(gradient)] },
                InitialPosition = new Vector3(1, 0, 0),
            }
        );
        var bottle = game.Find("Bottle").Require<DoughRollingItem>();
        bottle.Init(ingredient, Vector3.Zero, data.DropSlotName, data.GetBottleSlotNames(), "action", "idle", data);
        return bottle;
    }
}
