/*
 * Runs the timer bar from the shared mechanics on its own in a small game and checks both ways of
 * driving it. After Init the bar counts game time by itself; after InitManualMode it moves only
 * when SetProgress is called. Either way it listens only once Activate has been called, reports
 * through OnTick and OnFinish, and shows its progress as the width of the Fill sprite. The tests
 * subscribe first, then initialise, activate and let game time pass.
 */
using Tamsel.Cooking.Mechanics.Shared;
using Tamsel.Engine.Rigs;

namespace Tamsel.Tests.Cooking.Mechanics.Timings;

public sealed class TimeProgressBarTests
{
    /// <summary>
    /// The seconds that timer.yaml gives the bar, which no test sets before relying on it; change
    /// both together, as the waits are worked out from it.
    /// </summary>
    private const float Total = 7;

    [Fact]
    public void Counting_by_itself_it_finishes_once_at_its_total_and_never_overfills()
    {
        using var game = Bar(out var bar);
        var (ticks, finishes, fill) = (new List<(float Time, float Progress)>(), 0, Fill(game));
        var full = fill.Sprite!.Size.X;
        bar.OnTick += (time, progress) => ticks.Add((time, progress));
        bar.OnFinish += () => finishes++;
        bar.Init(null);
        Assert.Equal(0, fill.Size!.Value.X);

        bar.Activate();
        game.Wait(Total / 2);
        Assert.InRange(fill.Size!.Value.X, full * 0.45f, full * 0.55f);
        // Ten and a half seconds have now passed for a bar of seven, so a second finish or an
        // overfilled bar would show.
        game.Wait(Total);

        Assert.Equal(1, finishes);
        Assert.False(bar.IsActive);
        Assert.InRange(ticks[^1].Time, Total, Total + 0.1f);
        Assert.Equal(1, ticks[^1].Progress);
        Assert.Equal(full, fill.Size!.Value.X, 0.001f);
        Assert.All(ticks, tick => Assert.InRange(tick.Progress, 0, 1));

        // The same bar can run again after finishing, and the count goes from 1 to 2.
        bar.SetTotalTime(2);
        bar.Activate();
        game.Wait(2.5f);
        Assert.Equal(2, finishes);
    }

    [Fact]
    public void Told_its_progress_it_clamps_it_reports_at_once_and_stops_listening_when_full()
    {
        using var game = Bar(out var bar);
        var (ticks, finishes, fill) = (new List<float>(), 0, Fill(game));
        var full = fill.Sprite!.Size.X;
        bar.OnTick += (_, progress) => ticks.Add(progress);
        bar.OnFinish += () => finishes++;
        bar.InitManualMode();
        bar.SetProgress(0.5f);
        Assert.Empty(ticks);

        bar.Activate();
        bar.SetProgress(-1);
        bar.SetProgress(0.4f);
        game.Wait(0.05f);
        bar.SetProgress(0.6f);
        bar.SetProgress(0.6f);
        // The -1 arrives as 0, the repeated 0.6 is reported twice, and the 0.5 sent before
        // Activate is missing.
        Assert.Equal([0, 0.4f, 0.6f, 0.6f], ticks);
        game.Wait(0.3f);
        Assert.Equal(full * 0.6f, fill.Size!.Value.X, 0.001f);

        bar.SetProgress(3);
        // The 3 was clamped to 1 and finished the bar, so this 0.2 must leave no tick and not
        // shrink the fill.
        bar.SetProgress(0.2f);
        game.Wait(0.3f);
        Assert.Equal(1, ticks[^1]);
        Assert.Equal(1, finishes);
        Assert.Equal(full, fill.Size!.Value.X, 0.001f);
    }

    [Fact]
    public void A_boost_runs_it_faster_and_a_slow_down_wears_off_back_to_its_colour()
    {
        using var game = Bar(out var bar);
        var (finished, fill) = (false, Fill(game));
        bar.OnFinish += () => finished = true;
        bar.Init(null);
        var normal = fill.Color;

        bar.Activate();
        bar.Boost();
        // Four seconds are enough for a bar of seven only if the boost runs it at least 1.75 times
        // as fast.
        game.Wait(Total / 2 + 0.5f);
        Assert.True(finished);

        finished = false;
        bar.Activate();
        bar.Slow();
        game.Wait(0.5f);
        Assert.NotEqual(normal, fill.Color);
        Assert.Equal("slow", game.Find("Clock").Require<Rig>().Current()?.Animation.Name);
        // At 7.5 seconds an unslowed bar would be done; this one is still running, though its
        // colour and clock are back to normal.
        game.Wait(Total);
        Assert.False(finished);
        Assert.Equal(normal, fill.Color);
        Assert.Equal("medium", game.Find("Clock").Require<Rig>().Current()?.Animation.Name);
        game.Wait(2);
        Assert.True(finished);
    }

    [Fact]
    public void A_manual_bar_ignores_warps_and_may_run_in_the_boost_colour()
    {
        using var game = Bar(out var bar);
        var fill = Fill(game);
        bar.InitManualMode(isGreenByDefault: false);
        var boost = fill.Color;
        bar.Activate();

        bar.Slow();
        bar.Boost();
        game.Wait(0.5f);

        Assert.Equal(boost, fill.Color);
        Assert.Equal(0.698f, boost.G, 0.01f);
    }

    private static TestGame Bar(out TimeProgressBar bar)
    {
        var game = TestGame.WithNodes("Bar: { extends: /mechanics/Shared/timer.yaml }");
        bar = game.Find<TimeProgressBar>();
        return game;
    }

    private static SpriteRenderer Fill(TestGame game) => game.Find("Fill").Require<SpriteRenderer>();
}
