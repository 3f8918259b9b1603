/*
 * Drives a rig through a stepped test game and checks its pose, its signals and its completions.
 * The constructor subscribes before anything plays, so _heard collects signals by name and
 * completions as the animation's name with "!" in the order they are raised. Wait and Step move
 * the game's clock, after which Turn reads the arm's rotation. The expected angles rest on "lower"
 * turning the arm evenly from 0 to -90 within one second, and on "up" holding it at 90 shortly
 * before its end.
 */
namespace Tamsel.Tests.Engine.Rigs;

public sealed class RigPlayingTests : IDisposable
{
    private readonly TestGame _game = RigFixture.Open();
    private readonly List<string> _heard = [];
    private readonly Rig _rig;

    public RigPlayingTests()
    {
        _rig = _game.AddRig();
        _rig.Signalled += _heard.Add;
        _rig.Completed += playback => _heard.Add($"{playback.Name}!");
    }

    private float Turn => _rig.FindBone("arm")!.Rotation;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_one_shot_completes_once_and_holds_while_a_loop_goes_round()
    {
        _rig.Play("lower");
        _game.Wait(3);
        Assert.Equal(["start", "half", "done", "lower!"], _heard);
        Assert.Equal(-90, Turn);

        _heard.Clear();
        _rig.Loop("lower");
        // Two whole rounds and a quarter: the third round has raised its "start" and turned the
        // arm by -90 * 0.25 = -22.5. A loop completes once per round, not once in all.
        _game.Wait(2.25f);
        Assert.Equal(["start", "half", "done", "lower!", "start", "half", "done", "lower!", "start"], _heard);
        Assert.Equal(-22.5, Turn, 0.01);
    }

    [Fact]
    public void A_replaced_animation_mixes_out_in_silence_and_gives_back_what_it_keyed()
    {
        _rig.Play("up");
        _rig.Queue("tuck");
        _game.Wait(0.9f);
        // Speed 0 holds "lower" at its first pose, where the arm is at 0, so that only the mix can
        // move the arm.
        _rig.Play("lower", mix: 1).AtSpeed(0);
        _game.Wait(0.5f);
        // Halfway through the one-second mix the arm lies between 90 from "up" and 0 from "lower".
        Assert.Equal(45, Turn, 0.1);
        Assert.Null(_rig.FindSlot("lamp")!.Attachment);

        _game.Wait(2);
        Assert.Equal((0, 1), (Turn, _rig.FindSlot("arm")!.Alpha));
        // The one "start" comes from "lower" at time 0. Neither "up!" nor "tuck!" is heard,
        // because the new Play also dropped the queue.
        Assert.Equal(["start"], _heard);
    }

    [Fact]
    public void A_queue_waits_for_the_end_of_the_present_round_and_its_delay()
    {
        _rig.Loop("up");
        _game.Wait(1.5f);
        _rig.Queue("tuck");
        _rig.Queue("lower", delay: 1);

        List<string> playing = [];
        // The looks fall at 1.9, 2.1, 3.4 and 3.6 seconds. The loop's second round ends at 2, so
        // "tuck" takes over between the first two, and "lower" follows only after the end of
        // "tuck" and one second more.
        foreach (var seconds in new[] { 0.4f, 0.2f, 1.3f, 0.2f })
        {
            _game.Wait(seconds);
            playing.Add(_rig.Current()!.Name);
        }
        Assert.Equal(["up", "tuck", "tuck", "lower"], playing);
    }

    [Fact]
    public void A_higher_track_covers_a_lower_one_until_it_is_stopped()
    {
        _rig.Play("lower");
        _rig.Play("up", track: 1);
        _game.Wait(2);
        Assert.Equal(90, Turn);

        _rig.Stop(1, mix: 1);
        _game.Wait(0.5f);
        // Half of the mix is over: the arm is midway between 90 on track 1 and -90 on the track
        // below, where "lower" holds its last pose.
        Assert.Equal(0, Turn, 0.1);
        _game.Wait(1);
        Assert.Equal(-90, Turn);
        Assert.Null(_rig.Current(1));

        // No Stop is needed here: the animation covers the pose for its own length and then gives
        // way, between 0.9 and 1.1 seconds.
        _rig.PlayOver("up");
        _game.Wait(0.9f);
        Assert.Equal(90, Turn);
        _game.Wait(0.2f);
        Assert.Equal(-90, Turn);
    }

    [Fact]
    public void Scrubbing_poses_at_once_and_raises_only_what_it_passes_going_forwards()
    {
        _rig.Scrub("lower", 0.6f);
        Assert.Equal(["start", "half"], _heard);
        // Time passes without moving a scrubbed animation: the arm stays at -90 * 0.6 = -54.
        _game.Wait(1);
        Assert.Equal(-54, Turn, 0.01);

        // Going back from 0.6 to 0.2 is silent. The way to 1 passes "half" again and reaches the
        // end, and a repeated scrub to 1 passes nothing.
        _rig.Scrub("lower", 0.2f);
        _rig.Scrub("lower", 1);
        _rig.Scrub("lower", 1);
        Assert.Equal(["start", "half", "half", "done", "lower!"], _heard);
    }

    [Fact]
    public void A_listener_may_play_something_else()
    {
        // The listener replaces "lower" on its own track while that is still raising signals, so
        // "done" and "lower!" must not follow.
        _rig.Play("lower").OnEvent("half", () => _rig.Play("up").OnComplete(() => _rig.Play("tuck", track: 3)));
        _game.Wait(3);
        Assert.Equal(["start", "half", "up!", "tuck!"], _heard);
    }

    [Fact]
    public void Awaiting_never_hangs()
    {
        Assert.False(_game.Await(_rig.PlayAsync("unknown", default)));
        Assert.True(_game.Await(_rig.PlayAsync("up", default)));

        // Being replaced is an ordinary end with the answer false, as for an unknown name; a
        // cancelled token or a destroyed node cancels the task instead.
        var replaced = _rig.PlayAsync("up", default);
        using var source = new CancellationTokenSource();
        var cancelled = _rig.PlayAsync("lower", source.Token);
        source.Cancel();
        Assert.False(_game.Await(replaced));
        Assert.True(_game.Await(cancelled.WasCancelled()));

        var destroyed = _rig.PlayAsync("up", default);
        _rig.Node.Destroy();
        Assert.True(_game.Await(destroyed.WasCancelled()));
    }

    [Fact]
    public void What_code_sets_lies_under_the_keys_and_what_a_hook_sets_lies_over_them_for_one_frame()
    {
        var arm = _rig.FindSlot("arm")!;
        arm.Color = new Color(0, 1, 0, 0.9f);
        _rig.Play("up");
        _game.Step();
        // "up" keys the alpha but not the colour, so the green set by code shows through while 0.9
        // gives way to 0.5.
        Assert.Equal(new Color(0, 1, 0, 0.5f), arm.Color);

        _rig.Posing += Meddle;
        _game.Step(5);
        // Meddle adds 2 to the offset in each of five frames. It stays 2 instead of growing to 10
        // because the offset is set back before each call.
        Assert.Equal((0.1f, 2), (arm.Alpha, arm.Bone.Offset.X));

        _rig.Posing -= Meddle;
        _rig.StopAll();
        // StopAll restores what code had set at once, without another step.
        Assert.Equal((0.9f, 0), (arm.Alpha, arm.Bone.Offset.X));

        void Meddle(Rig rig) => (arm.Alpha, arm.Bone.Offset) = (0.1f, arm.Bone.Offset + new Vector2(2, 0));
    }

    [Fact]
    public void A_sleeping_rig_takes_orders_and_new_data_drops_them()
    {
        var rig = _game.AddRig(active: false);
        var playback = rig.Play("lower")!;
        // The second spent asleep doesn't count: the playback's time starts to run when the node
        // becomes active.
        _game.Wait(1);
        rig.Node.Active = true;
        _game.Wait(0.5f);
        Assert.Equal(0.5, playback.Time, 0.001);

        rig.Data = _game.App.Content.Load<RigData>("characters/Tullo/tullo.rig.yaml");
        Assert.True(playback.IsDropped);
        // The new data has no animation of this name, so there is no playback to return.
        Assert.Null(rig.Play("lower"));
        Assert.True(_game.Await(rig.PlayAsync("wave", default)));
    }

    [Fact]
    public void A_link_follows_its_bone_under_a_mirrored_rig_and_can_pull_it()
    {
        (_rig.Node.XY, _rig.Node.LocalScale) = (new Vector2(3, 0), new Vector2(-2, 2));
        var link = new Node("Link", _rig.Node).Add(new BoneLink { BoneName = "hand" });
        // The mirrored scale turns a hand at (1, 1) within the rig into 3 - 2 * 1 = 1 across and 2
        // * 1 = 2 up.
        RigFixture.AssertNear(new Vector2(1, 2), link.Node.XY);

        _rig.Scrub("lower", 1);
        RigFixture.AssertNear(new Vector2(3, 0), link.Node.XY);
        // The mirror also reverses the turn, so the arm's -90 appears as 90.
        Assert.Equal(90, link.Node.Rotation, 0.01);

        (link.Pull, link.Node.XY) = (0.5f, new Vector2(5, 0));
        // Ten steps show that a pull of 0.5 stays halfway between 3 and 5; pulling from the last
        // result each frame would creep towards 5.
        _game.Step(10);
        RigFixture.AssertNear(new Vector2(4, 0), link.Bone!.WorldPosition);
    }

    [Fact]
    public void Animating_allocates_nothing()
    {
        var rig = _game.AddRig();
        rig.Loop("lower");
        // A mix of 100 seconds outlasts the hundred measured frames, so blending is measured too.
        // Both loops start outside Run, which leaves their setup out of the count.
        rig.Loop("tuck", track: 1, mix: 100);
        Assert.Equal(0, Garbage.Of(Run));

        void Run()
        {
            for (var frame = 0; frame < 100; frame++)
            {
                rig.Advance(Time.RealDelta);
                _ = rig.Bounds;
            }
        }
    }
}
