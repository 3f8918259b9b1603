using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Timings;
using Tamsel.Cooking.Mechanics.Topping;
using Tamsel.Tests.Engine.Rendering;
using Tamsel.Workbench;

namespace Tamsel.Tests.Cooking.Mechanics.Timings;

public sealed class FryPopcornTests
{
    private const string Machine = "fry-popcorn";

    // The popcorn's soft round kernels are made at a part of the pixels they cover and stretched, as the curtain's
    // pattern is: at the screen's own pixels they were the highest frame of the step, 11 MB at full HD.
    private const float PopcornDetail = 0.6f;

    // The scale that pixels are made at goes up in small steps from the one asked for.
    private const float MostDetailMade = 0.7f;

    [Fact]
    public void Each_burst_pops_two_kernels_until_the_machine_is_full_then_the_lid_blows_and_a_burst_flies_out()
    {
        using var game = TestGame.AtStep(Machine, MechanicType.FryPopcorn);
        var machine = game.Find<FryPopcorn>();
        var lid = machine.Machine.Lid!;
        game.WaitUntil(() => machine.Machine.PowerButton!.Interactable);
        game.Finger.Tap(machine.Machine.PowerButton!.Node);
        Assert.Equal(FryPopcornState.Cooking, machine.State);
        Assert.Contains("pops-closed-loop", game.Playing);

        for (var burst = 1; burst <= 3; burst++)
        {
            var before = machine.Machine.BubbleProgress.PoppedCount;
            RisingBubbles.BurstLowest(game);
            Assert.Equal(before + 1, machine.Machine.BubbleProgress.PoppedCount);
            Assert.Equal(2 * machine.Machine.BubbleProgress.PoppedCount, machine.SpawnedCount);
        }
        Assert.All(machine.SpawnedKernels, kernel => Assert.True(kernel.IsPopped));

        while (machine.State == FryPopcornState.Cooking)
            RisingBubbles.BurstLowest(game);
        Assert.Equal(20, machine.SpawnedCount);
        game.WaitUntil(() => lid.HasBlasted, 2);
        Assert.DoesNotContain("pops-closed-loop", game.Playing);
        Assert.Contains("pops-open-loop", game.Playing);
        game.WaitUntil(() => machine.State == FryPopcornState.Done, 4);
        Assert.Equal(60, machine.SpawnedKernels.Count);
        Assert.All(machine.SpawnedKernels.Take(20), kernel => Assert.True(kernel.IsCelebrating));
        Assert.All(machine.SpawnedKernels.Skip(20), kernel => Assert.False(kernel.IsCelebrating));
        Assert.False(lid.Node.Active);
        Assert.Contains("lid-fly", game.Heard);
        Assert.Contains("pop-burst", game.Heard);

        game.WaitUntil(() => machine.HasEnded, 1.5f);
        Assert.Empty(machine.Result.GetMonoLayers());
    }

    // The popcorn that bursts over the screen as the machine ends is larger than the screen: made as the machine came
    // in, it lay in memory, never drawn, all through the popping, some 15 MB at full HD. It is made as the last
    // kernels pop, which leaves the workers some two seconds before it shows; and only as wide as the screen shows it,
    // as it slides in, rests and slides out: its sides, a quarter of it on a tablet, no screen of that shape ever shows.
    [Fact]
    public void In_a_window_the_popcorn_that_covers_the_end_is_made_only_as_the_last_kernels_pop_and_as_wide_as_it_shows()
    {
        const string Popcorn = "transitions/popcorn/popcorn.svg";
        using var game = TestGame.AtDish("Popcorn", new GameSetup { Content = Repository.NewContent() });
        using var window = new CachedWindow(game);
        var machine = (FryPopcorn)game.Cook.CookUpTo(data => data is FryPopcornData);
        game.WaitUntil(() => game.Cook.Session.IsUncovered, seconds: 7);
        TextureTests.AwaitWorkers(game, window.Cache);
        Assert.DoesNotContain(Popcorn, Held(window.Cache));

        game.WaitUntil(() => machine.Machine.PowerButton!.Interactable);
        game.Finger.Tap(machine.Machine.PowerButton!.Node);
        while (machine.State == FryPopcornState.Cooking)
            RisingBubbles.BurstLowest(game);
        TextureTests.AwaitWorkers(game, window.Cache);

        Assert.False(machine.HasEnded);
        Assert.Contains(Popcorn, Held(window.Cache));

        // The screen's width and a margin of some pixels, of the picture's 2400, while it covers the change of steps,
        // at the picture's detail.
        var shown = window.Cache.Held(int.MaxValue).Largest.Find(pixels => pixels.Path == Popcorn)!.Size.Width;
        var width = game.App.Screen.Size.X;
        Assert.InRange(shown, PopcornDetail * width, MostDetailMade * (width + 64));
        var widest = 0;
        game.Stepped += () =>
        {
            window.DrawFrame();
            widest = Math.Max(widest, WidestOf(window.Cache, Popcorn));
        };
        game.WaitUntil(() => game.Cook.Session is { CurrentMechanic: Salt, IsUncovered: true }, seconds: 9);
        Assert.Equal(shown, widest);
    }

    private static List<string> Held(RasterCache cache) =>
        cache.Held(int.MaxValue).Largest.ConvertAll(pixels => pixels.Path);

    private static int WidestOf(RasterCache cache, string path) =>
        cache
            .Held(int.MaxValue)
            .Largest.Where(pixels => pixels.Path == path)
            .Select(pixels => pixels.Size.Width)
            .DefaultIfEmpty()
            .Max();

    // Left alone, the bar fills by time; what has not popped yet pops in threes, a moment apart, before the lid goes.
    [Fact]
    public void Without_a_burst_the_machine_still_finishes_and_pops_what_is_missing_three_at_a_time()
    {
        using var game = TestGame.AtStep(Machine, MechanicType.FryPopcorn);
        var machine = game.Find<FryPopcorn>();
        game.WaitUntil(() => machine.Machine.PowerButton!.Interactable);
        game.Finger.Tap(machine.Machine.PowerButton!.Node);
        RisingBubbles.BurstLowest(game);
        Assert.Equal(2, machine.SpawnedCount);

        // The first three pop as the bar fills, the rest a pass at a time.
        game.WaitUntil(() => machine.State == FryPopcornState.Completing, 21);
        var counts = new List<int> { machine.SpawnedCount };
        while (!machine.Machine.Lid!.HasBlasted)
        {
            game.Step();
            if (machine.SpawnedCount != counts[^1])
                counts.Add(machine.SpawnedCount);
        }

        Assert.Equal([5, 8, 11, 14, 17, 20], counts);
        game.WaitUntil(() => machine.HasEnded, 4);
    }

    [Fact]
    public void A_skip_before_the_switch_pops_every_kernel_at_once_and_ends_without_bubbles()
    {
        using var game = TestGame.AtStep(Machine, MechanicType.FryPopcorn);
        var machine = game.Find<FryPopcorn>();

        machine.SkipMechanic();
        Assert.Equal(FryPopcornState.Done, machine.State);
        Assert.Equal(20, machine.SpawnedCount);
        Assert.True(machine.HasEnded);
        Assert.True(machine.Machine.Lid!.HasBlasted);
        Assert.False(machine.Machine.BubbleProgress.IsCounting);
        game.Wait(1);
        Assert.Empty(game.TakeErrors());
    }
}
