/*
 * Checks the dashed line that shows where to cut, together with the box collider along it that
 * takes the cut. Each test builds the nodes of Scene, where everything to do with the lines starts
 * inactive, and calls SetupAsync, which places and arms the box and starts the blinking. From
 * there the box reports one cut until it is reset, and hiding it stops the blinking too.
 */
using Tamsel.Cooking.Mechanics.Cutting;

namespace Tamsel.Tests.Cooking.Mechanics;

public sealed class CutLineTests
{
    /// <summary>
    /// Line has a box as its child and Bare has none, to cover both ways of setting up. The Blade
    /// waits at (9, 9), clear of any line, and is kinematic so that the test can place it by hand.
    /// </summary>
    private const string Scene = """
        Line:
          active: false
          DashedLineDrawer: { lineRenderer: ., sliceLineCollider: Box }
          LineRenderer: { width: 0.27, material: { shader: dashes } }
          children:
            Box: { active: false, position: [0, 0, -1], SliceLineCollider: {}, BoxCollider: {} }
        Bare:
          active: false
          DashedLineDrawer: { lineRenderer: . }
          LineRenderer: { width: 0.27 }
        Blade: { position: [9, 9], CircleCollider: { radius: 0.2 }, RigidBody: { kind: Kinematic } }
        """;

    /// <summary>
    /// A vertical line of length 4 whose middle is (1, 0) and whose direction from start to end is
    /// -90 degrees; the expected box follows from these numbers.
    /// </summary>
    private static readonly SlicePair Down = new(new(1, 2), new(1, -2));

    [Fact]
    public void A_knife_line_arms_a_box_along_it_that_one_cut_spends_and_blinks_until_it_is_hidden()
    {
        using var game = TestGame.WithNodes(Scene);
        var drawer = game.Find("Line").Require<DashedLineDrawer>();
        var line = drawer.Node.Require<LineRenderer>();
        var box = drawer.SliceLineCollider!;
        var cuts = 0;
        box.OnCutRequested += () => cuts++;

        game.Await(drawer.SetupAsync(Down, CancellationToken.None));

        var collider = box.Node.Require<BoxCollider>();
        // The box moves to the middle of the line, keeps its own depth of -1 and turns its long
        // side along the cut.
        Assert.Equal((new Vector3(1, 0, -1), -90f), (box.Node.Position, box.Node.Rotation));
        Assert.Equal((new Vector2(4, 0.3f), true, true), (collider.Size, collider.IsTrigger, collider.Enabled));
        Assert.True(box.Node.Active && !box.IsCut);
        // The line is drawn 0.05 lower than asked for, so 2 becomes 1.95 and -2 becomes -2.05,
        // while the box stays centred on the true middle.
        Assert.Equal([new(1, 1.95f), new(1, -2.05f)], line.Points);
        Assert.Equal(6, line.Material!.GetFloat("_Rep"));

        // The blink fades to 0.4 in half a second and is back at full strength after a whole one.
        game.Wait(0.5f);
        Assert.Equal(0.4f, line.StartColor.A, 0.05f);
        Assert.Equal(line.StartColor, line.EndColor);
        game.Wait(0.5f);
        Assert.Equal(1, line.StartColor.A, 0.05f);

        // The second trigger comes while the cut is spent: the event is raised once and the
        // collider is off until Reset.
        box.TriggerCut();
        box.TriggerCut();
        Assert.Equal((1, true, false), (cuts, box.IsCut, collider.Enabled));
        box.Reset();
        Assert.Equal((false, true), (box.IsCut, collider.Enabled));

        drawer.HideSliceLineCollider();
        // The opacity is taken right after hiding; were the blink still running, it would have
        // changed 0.3 seconds later.
        var alpha = line.StartColor.A;
        game.Wait(0.3f);
        Assert.Equal((false, alpha), (box.Node.Active, line.StartColor.A));
    }

    [Fact]
    public void What_enters_and_leaves_the_box_is_written_down()
    {
        using var game = TestGame.WithNodes(Scene);
        var drawer = game.Find("Line").Require<DashedLineDrawer>();
        game.Await(drawer.SetupAsync(Down, CancellationToken.None));
        var blade = game.Find("Blade");

        // The armed box reaches from y -2 to 2 around x = 1, so this point lies inside it. Two
        // steps let the physics notice the move, both in and out.
        blade.XY = new(1, 0.5f);
        game.Step(2);
        blade.XY = new(9, 9);
        game.Step(2);

        Assert.Contains(game.Logged, line => line.Message == "[SliceLineCollider] Blade entered!");
        Assert.Contains(game.Logged, line => line.Message == "[SliceLineCollider] Blade exited!");
    }

    [Fact]
    public void A_knife_line_without_a_box_still_blinks_and_one_without_numbers_is_not_drawn()
    {
        using var game = TestGame.WithNodes(Scene);
        var (bare, drawer) = (
            game.Find("Bare").Require<DashedLineDrawer>(),
            game.Find("Line").Require<DashedLineDrawer>()
        );

        game.Await(bare.SetupAsync(Down, CancellationToken.None));
        game.Wait(0.5f);
        Assert.Equal(0.4f, bare.Node.Require<LineRenderer>().EndColor.A, 0.05f);
        // A missing box is only logged; the line is set up and blinks regardless.
        Assert.Contains(game.Logged, line => line.Message == "[DashedLine] _sliceLineCollider is not assigned.");

        // One coordinate that is not a number is enough to leave both the line and its box
        // inactive.
        game.Await(drawer.SetupAsync(new(new(float.NaN, 2), Vector2.Zero), CancellationToken.None));
        Assert.False(drawer.Node.Active || drawer.SliceLineCollider!.Node.Active);
        game.ExpectError("[DashedLine] Invalid positions — Start:<NaN, 1.95, 0> End:<0, 0, 0>");
    }
}
