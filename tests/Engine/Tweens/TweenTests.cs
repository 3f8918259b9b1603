/*
 * Checks single tweens against a test game: their timing, settings, cancellation, failures, curves
 * and memory use. A test starts tweens on the lazily made Node, advances the game with Wait, Step
 * or Await, and then reads the node or the tween. Tests that care about callbacks wrap the tween
 * in Watched, which records them in _calls. Most expected values are worked out for linear easing,
 * so that elapsed time gives the place directly.
 */
namespace Tamsel.Tests.Engine.Tweens;

public sealed class TweenTests : IDisposable
{
    private readonly TestGame _game = new();
    private readonly List<string> _calls = [];

    private Node Node => field ??= new Node("Pot");

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_tween_takes_its_start_after_its_delay_and_ends_on_time_even_on_an_inactive_node()
    {
        Node.Active = false;
        var tween = Watched(Node.MoveX(10, 1).Delayed(0.5f));
        _game.Wait(0.25f);
        // The node moves during the delay, so the tween has to start from 2 and not from 0, and
        // must leave the new Y and Z alone.
        Node.Position = new Vector3(2, 3, -1);

        _game.Wait(0.75f);
        // After 1 s the delay is over and half the move has played. The default easing has by then
        // covered three quarters of the way: 2 + 8 × 0.75 = 8. A start taken at creation would
        // give 7.5.
        Assert.Equal(8, Node.XY.X, 1e-3f);
        // Delay and move take 1.5 s, or 90 frames. With 60 played, frame 89 must still find the
        // tween active and frame 90 must end it.
        _game.Step(29);
        Assert.True(tween.IsActive);
        _game.Step();
        Assert.Equal(new Vector3(10, 3, -1), Node.Position);

        // A finished tween ignores all three calls, so no callback is recorded a second time. The
        // "kill" in the list comes from the normal end.
        tween.Restart();
        tween.Complete();
        tween.Kill();
        Assert.Equal(["start", "complete", "kill"], _calls);
        Assert.Equal(10, Node.XY.X);
    }

    [Theory]
    [InlineData("relative", 5, 6)]
    [InlineData("from", 3, 2)]
    [InlineData("from a value", 1, 4)]
    [InlineData("looped", 3, 4)]
    [InlineData("yoyo", 3, 2)]
    [InlineData("slow", 2.75f, 4)]
    [InlineData("no length", 4, 4)]
    public void Settings_shape_the_way(string setting, float onTheWay, float atTheEnd)
    {
        Node.XY = new Vector2(2, 0);
        var tween = Node.MoveX(4, setting == "no length" ? 0 : 1).Eased(Ease.Linear);
        // The tween would go from 2 to 4 in 1 s. Relative makes the end 2 + 4 = 6, so 0.75 s gives
        // 5; From swaps the ends; yoyo is halfway back at 1.5 s. Without a length, even a loop
        // with no count must end, or the Await below would not return.
        var (_, seconds) = setting switch
        {
            "relative" => (tween.Relative(), 0.75f),
            "from" => (tween.From(), 0.5f),
            "from a value" => (tween.From(0), 0.25f),
            "looped" => (tween.Looped(3), 2.5f),
            "yoyo" => (tween.Yoyo(2), 1.5f),
            "no length" => (tween.Looped(), 0.02f),
            _ => (tween, 0.75f),
        };
        // At half speed 0.75 s counts as 0.375 s, which gives 2 + 2 × 0.375 = 2.75.
        tween.TimeScale = setting == "slow" ? 0.5f : 1;

        _game.Wait(seconds);
        Assert.Equal(onTheWay, Node.XY.X, 1e-3f);
        _game.Await(tween);
        Assert.Equal(atTheEnd, Node.XY.X);
    }

    [Fact]
    public void Only_an_unscaled_tween_that_is_not_paused_moves_while_time_stands_still()
    {
        Time.Scale = 0;
        var (scaled, real, paused) = (Node.MoveX(1, 1), Node.MoveY(1, 1).Unscaled(), Node.Spin(9, 1).Unscaled());
        paused.Pause();
        // Wait has to count unscaled time here, since the unscaled move finishes within it
        // although the time scale is 0.
        _game.Wait(1);

        Assert.Equal((false, true, false), (scaled.IsComplete, real.IsComplete, paused.IsComplete));
        Assert.Equal((Vector2.UnitY, 0), (Node.XY, Node.Rotation));
    }

    [Fact]
    public void A_token_stops_a_tween_where_it_is_and_ends_the_wait_in_the_form_asked_for()
    {
        using var source = new CancellationTokenSource();
        var strict = Node.MoveX(1, 1).Until(source.Token);
        var quiet = Node.MoveY(1, 1).QuietlyUntil(source.Token);
        _game.Wait(0.5f);
        var place = Node.XY;

        source.Cancel();
        // The token is already cancelled, so this tween must come out cancelled without ever
        // moving the node.
        var late = Node.MoveX(5, 1).Until(source.Token);
        _game.Wait(1);

        Assert.True(strict.IsCanceled && late.IsCanceled);
        // The quiet form reports the cancellation as a false result, where Until marks the tween
        // as cancelled.
        Assert.False(_game.Await(quiet));
        Assert.Equal(place, Node.XY);
    }

    [Fact]
    public void Tweens_end_by_target_and_with_their_target()
    {
        var picture = Node.Add<SpriteRenderer>();
        Task fade = Watched(picture.Fade(0, 9));
        var spin = Node.Spin(360, 1).Looped();
        Node.UiRect.MoveAnchoredX(7, 9);

        // This reaches the tweens of the node and its UiRect: the 9 s move jumps to 7 and the
        // endless spin stops. The fade belongs to the renderer component and plays on.
        Node.CompleteTweens();
        Assert.Equal((7, 0), (Node.XY.X, Node.Rotation));
        Assert.Equal((false, false, true), (spin.IsActive, Node.HasTweens, picture.HasTweens));

        Node.Destroy();
        _game.Await(fade, seconds: 0.1f);
        // Destroying the node ends the fade by a kill, with no "complete", and releases the
        // waiting task long before its 9 s are over.
        Assert.Equal(["start", "kill"], _calls);
    }

    [Fact]
    public void A_failing_tween_is_logged_and_dropped_and_the_others_play_on()
    {
        var broken = Tween.Value(0, 1, 1, _ => throw new InvalidOperationException("burnt"));
        // The callback throws at the very end of the move, and the Await must still return.
        _game.Await(Node.MoveX(1, 0.1f).OnComplete(() => throw new InvalidOperationException("spilt")));

        Assert.False(broken.IsActive);
        _game.ExpectError("burnt");
        _game.ExpectError("spilt");
    }

    [Fact]
    public void Turns_take_the_short_way_or_every_degree_or_add_up()
    {
        Node[] nodes = [.. Enumerable.Range(0, 3).Select(_ => new Node("Whisk") { LocalRotation = 350 })];
        // From 350 to 10, Rotate goes 20 degrees forwards and reads 0 halfway, while Spin goes 340
        // degrees back and reads 350 - 170 = 180. The two RotateBy calls add up: half of 40 and
        // all of -10 give 350 + 20 - 10 = 360.
        nodes[0].Rotate(10, 1).Eased(Ease.Linear);
        nodes[1].Spin(10, 1).Eased(Ease.Linear);
        nodes[2].RotateBy(40, 1).Eased(Ease.Linear);
        nodes[2].RotateBy(-10, 0.5f);
        _game.Wait(0.5f);

        Assert.Equal([0, 180, 360], nodes.Select(node => (int)MathF.Round(node.Rotation)));
    }

    [Theory]
    [InlineData("jump", 2, 4)]
    [InlineData("path", 3, 4)]
    [InlineData("punch", 0.5f, 0)]
    [InlineData("shake", 0.5f, 0)]
    public void A_curved_move_reaches_its_height_and_ends_exactly(string kind, float height, float endX)
    {
        Node.Position = new Vector3(0, 1, -2);
        var tween = kind switch
        {
            "jump" => Node.Jump(new Vector2(4, 1), height, 1),
            "path" => Node.MoveThrough([Node.Position, new(2, 4, -2), new(4, 1, -2)], 1).Eased(Ease.Linear),
            "punch" => Node.PunchPosition(new Vector2(0, height), 1, vibrato: 1),
            _ => Node.ShakePosition(new Vector2(0, height), 1, fadesOut: false),
        };
        var top = 0f;
        // The height is taken on each update relative to the starting Y of 1, so the peak must
        // fall close enough to a frame to pass the tolerance of 0.02.
        _game.Await(tween.OnUpdate(() => top = MathF.Max(top, Node.XY.Y - 1)));

        Assert.Equal(height, top, 0.02f);
        Assert.Equal(new Vector3(endX, 1, -2), Node.Position);
    }

    // Around a corner the curve is longer than the two straight legs, and the seconds follow the curve.
    [Fact]
    public void A_move_at_a_speed_takes_as_long_as_its_curve_is_long()
    {
        Vector3[] corner = [new(0, 0, 0), new(4, 0, 0), new(4, 4, 0)];
        Node.LocalPosition = corner[0];
        // Measures the curve independently with 1000 chords per leg. As t stops at 0.999, the last
        // corner is appended to close the final gap.
        var curve = Enumerable
            .Range(0, 2 * 1000)
            .Select(i => (leg: i / 1000, t: i % 1000 / 1000f))
            .Select(at => At(at.leg, at.t))
            .Append(corner[^1])
            .ToList();
        var length = curve.Zip(curve.Skip(1), Vector3.Distance).Sum();

        // The node already stands on the first corner, so only the remaining ones are passed.
        var tween = Node.MoveLocalThroughAtSpeed(corner[1..], unitsPerSecond: 2, samplesPerLeg: 10).Eased(Ease.Linear);

        Assert.Equal(length / 2, tween.Duration, 0.01f);
        Assert.True(tween.Duration > 8 / 2f + 0.05f);
        _game.Await(tween);
        Assert.Equal(corner[^1], Node.LocalPosition);

        // The end corners double as their own missing neighbours, so leg 0 uses corners 0, 0, 1, 2
        // and leg 1 uses 0, 1, 2, 2.
        Vector3 At(int leg, float t) =>
            Splines.CatmullRom(
                corner[Math.Max(leg - 1, 0)],
                corner[leg],
                corner[leg + 1],
                corner[Math.Min(leg + 2, 2)],
                t
            );
    }

    [Fact]
    public void Playing_allocates_nothing()
    {
        new Sequence().Then(Node.Jump(Vector2.One, 1, 0.1f)).With(Node.ShakePosition(1, 0.2f)).Call(() => { }).Yoyo();
        Node.Add<SpriteRenderer>().Tint(Color.Black, 0.1f).OnUpdate(() => { }).Looped();
        // This second lets starting costs fall outside the measurement. The tweens repeat without
        // end, so the measured second still covers running, turning and looping.
        _game.Wait(1);

        Assert.Equal(0, Garbage.Of(() => _game.Wait(1)));
    }

    private Tween Watched(Tween tween) =>
        tween
            .OnStart(() => _calls.Add("start"))
            .OnComplete(() => _calls.Add("complete"))
            .OnKill(() => _calls.Add("kill"));
}
