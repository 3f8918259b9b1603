namespace Tamsel.Tests.Toolkit.Debugging;

public sealed class DebugOverlayTests
{
    [Fact]
    public void The_meter_starts_high_and_settles_on_the_rate_of_the_pictures()
    {
        using var game = TestGame.InScene("Toolkit");
        var meter = game.Find("Meter").Require<Label>();
        game.Step();
        var first = int.Parse(meter.Text["fps: ".Length..]);

        game.Wait(3);

        Assert.InRange(first, 300, int.MaxValue);
        // The smoothed time creeps up on a sixtieth of a second from below and, in single precision, can stop a few
        // steps short of it, which rounds up to 61.
        Assert.InRange(int.Parse(meter.Text["fps: ".Length..]), 60, 61);
    }

    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(0.4f, false)]
    public void Two_quick_taps_on_the_meter_open_the_scene_anew(float pause, bool reloads)
    {
        using var game = TestGame.InScene("Toolkit");
        var before = game.Find("Meter");
        game.Wait(1);

        game.Finger.Tap(before);
        game.Wait(pause); // a tap itself lasts a tenth of a second
        game.Finger.Tap(before);
        game.Wait(0.5f);

        Assert.Equal(reloads, !before.IsAlive());
        Assert.NotNull(game.Find("Meter"));
    }

    [Fact]
    public void A_tap_on_the_collider_is_told_and_the_testers_node_never_shows()
    {
        using var game = TestGame.InScene("Toolkit");
        Assert.False(game.App.Scenes.Find("TestersOnly", includeInactive: true)!.Active);

        game.Finger.Tap(game.Find("Target"));

        Assert.Null(game.App.Scenes.Find("Target"));
        Assert.Contains(game.Logged, line => line.Message.StartsWith("OnPointerClick ---", StringComparison.Ordinal));
    }
}
