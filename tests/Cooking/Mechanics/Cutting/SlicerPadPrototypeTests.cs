/*
 * Plays the slicer-pad prototype scene with a simulated finger, five strokes of 0.8 units each,
 * then reads the slices, log lines, slicer position and product coverage that the bench leaves
 * behind, and resets it.
 */
using Tamsel.Cooking.Mechanics.Cutting;

namespace Tamsel.Tests.Cooking.Mechanics.Cutting;

public sealed class SlicerPadPrototypeTests
{
    [Fact]
    public void The_bench_counts_each_forward_push_drops_a_slice_for_it_and_flies_the_slicer_off_after_the_last()
    {
        using var game = TestGame.InScene("SlicerPad");
        var bench = game.Find<SlicerPadPrototype>();
        var product = game.Find("Product");
        var start = product.XY;

        game.Finger.Press(game.OnScreen(start));
        // Each turn of the loop ends 0.4 to the right of the start, so the next has to go 0.8 back
        // before it can push forward again; without that return there would be a single long push.
        for (var stroke = 0; stroke < 5; stroke++)
        {
            game.Finger.MoveTo(game.OnScreen(start + new Vector2(-0.4f, 0)), 0.2f);
            game.Finger.MoveTo(game.OnScreen(start + new Vector2(0.4f, 0)), 0.2f);
        }
        game.Finger.Lift();
        game.Wait(1);

        Assert.True(bench.IsFinished);
        Assert.Equal(5, bench.SpawnedSlices.Count);
        // Node names count from 0 while the log counts from 1, so Slice_0 is the slice logged as
        // #1/5.
        Assert.Equal(
            ["Slice_0", "Slice_1", "Slice_2", "Slice_3", "Slice_4"],
            bench.SpawnedSlices.Select(slice => slice.Name)
        );
        Assert.Contains(game.Logged, line => line.Message.StartsWith("[SlicerPadPrototype] ✓ Slice #1/5! (fwd "));
        Assert.Contains(game.Logged, line => line.Message.StartsWith("[SlicerPadPrototype] Reversed during return ("));
        Assert.Contains(
            game.Logged,
            line => line.Message == "[SlicerPadPrototype] 🎉 Done. In production → InvokeEnding()."
        );
        Assert.Equal(game.Find("FlyOut").XY, game.Find("Slicer").XY);
        Assert.Equal(0.7f, game.Find<SlicerPadProductViewPrototype>().CurrentCoverage, 0.001f);

        bench.ResetPrototype();
        Assert.Empty(bench.SpawnedSlices);
        Assert.Equal(0, bench.CompletedCycles);
    }
}
