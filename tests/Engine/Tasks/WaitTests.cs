/*
 * Checks how waits, routines and tasks follow the game's frames. The tests start some asynchronous
 * work, step the game by hand and compare the frame in which the work went on, with 60 frames to
 * the second. Code before the first wait runs at once in the caller; what follows a wait is
 * resumed from within a step, so nothing advances unless the game is stepped. The last test uses
 * an app in real time, where work can leave the game's thread.
 */
namespace Tamsel.Tests.Engine.Tasks;

public sealed class WaitTests
{
    [Theory]
    [InlineData(1, true, 60)]
    [InlineData(0.5f, true, 120)]
    [InlineData(0, false, 60)]
    public void A_second_takes_as_many_frames_as_its_clock_says(float scale, bool isScaled, int frames)
    {
        using var game = new TestGame();
        Time.Scale = scale;

        // At half scale a scaled second lasts 120 frames. At scale 0 a scaled wait would never
        // end, so that case waits for real time.
        game.Await(isScaled ? Wait.Seconds(1) : Wait.RealSeconds(1));

        Assert.Equal(frames, Time.Frame);
    }

    [Fact]
    public void Work_elsewhere_that_is_never_done_counts_as_waiting_outside_until_the_patience_of_frames_has_passed()
    {
        using var game = new TestGame();

        var waiting = Wait.UntilDone(static () => false, patience: 1);
        // Read before any frame has run, to catch the wait while it is still counted as outside.
        var pending = (waiting.IsCompleted, game.App.Tasks.OutsideWaits);
        game.WaitUntil(() => waiting.IsCompleted, seconds: 2);

        Assert.Equal((false, 1), pending);
        // A patience of one second covers 60 frames, and the wait gives up in the one after.
        // Giving up also takes it off the count.
        Assert.Equal((61, 0), (Time.Frame, game.App.Tasks.OutsideWaits));
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_and_stops_with_its_owner()
    {
        using var game = TestGame.WithNodes("Pot: { Probe: {} }");
        var (owner, ticks) = (game.Find<Probe>(), 0);

        var routine = owner.StartRoutine(async token =>
        {
            // The first increment runs before StartRoutine returns, and each resumed wait adds one
            // more: 1, then 3 after two steps.
            for (ticks++; ; ticks++)
                await Wait.Frame(token);
        });
        Assert.Equal(1, ticks);

        game.Step(2);
        owner.Enabled = false;
        // Enabling the owner again doesn't revive the routine; the five further steps leave the
        // count at 3.
        owner.Enabled = true;
        game.Step(5);
        Assert.Equal((3, false), (ticks, routine.IsRunning));
    }

    [Fact]
    public void A_wait_for_the_updates_ends_in_the_frame_of_an_update_and_in_the_next_from_a_task()
    {
        using var game = TestGame.WithNodes("Pot: { Probe: {} }");
        var probe = game.Find<Probe>();
        List<string> heard = [];
        // The frame is noted before the wait, so the entry tells how many frames it took. The
        // second call is made from resumed code, after this frame's updates, and therefore has to
        // wait for the next frame.
        async Task Note(string who)
        {
            var frame = Time.Frame;
            await Wait.AfterUpdates();
            heard.Add($"{who} {Time.Frame - frame}");
            if (who == "update")
                await Note("task");
        }

        probe.EachUpdate = () =>
        {
            // Cleared first, so that only one of the three frames starts a note.
            probe.EachUpdate = null;
            Note("update").Forget();
        };
        game.Step(3);

        Assert.Equal(["update 0", "task 1"], heard);
    }

    [Fact]
    public void A_chain_of_awaits_resumes_within_one_frame_and_a_forgotten_failure_is_logged()
    {
        using var game = new TestGame();
        var signal = new TaskCompletionSource();
        async Task Inner() => await Task.WhenAll(Wait.Frames(3), signal.Task);
        async Task Outer()
        {
            await Inner();
            throw new InvalidOperationException($"burnt in frame {Time.Frame}");
        }

        Outer().Forget();
        // With the signal already given, Frames(3) is the last to finish. The throw must then
        // happen in frame 3 itself; a frame lost at any of the nested awaits would show in the
        // message.
        signal.SetResult();
        game.Step(3);

        game.ExpectError("burnt in frame 3");
    }

    [Fact]
    public void In_real_time_pool_work_leaves_the_thread_and_comes_back_to_it()
    {
        using var app = new App(
            new AppOptions
            {
                Content = Workbench.Repository.Content,
                DataFolder = "",
                IsRealTime = true,
            }
        );
        // The tuple is filled from left to right: the second id is read after the await and tells
        // where the method resumed.
        async Task<(int Worker, int After)> Work() =>
            (await Wait.OnPool(() => Environment.CurrentManagedThreadId), Environment.CurrentManagedThreadId);

        (int Worker, int After)? threads = null;
        async Task Record() => threads = await Work();
        Record().Forget();
        // The loop must step the app, because the continuation comes back to this thread only
        // through a step. The time limit ends the test should it never come.
        SpinWait.SpinUntil(
            () =>
            {
                app.Step();
                return threads is not null;
            },
            TimeSpan.FromSeconds(30)
        );

        // Fails when the time ran out, since threads is then null; the check below would pass on
        // null by itself.
        Assert.Equal(Environment.CurrentManagedThreadId, threads?.After);
        Assert.NotEqual(Environment.CurrentManagedThreadId, threads?.Worker);
    }
}
