/*
 * Pins down when a hint starts and ends: after idle time, wrong actions, presses, disabled
 * touches, a new registration or a change of scene. The test runner makes a new instance for each
 * test, so each has its own table and game. A test registers movers, lets game time pass through
 * the waits, and compares `Service.IsShowing` with the place of the hand. A hint is one run
 * through the registered movers, so `IsShowing` stays true from the first mover to the last.
 */
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Services;

namespace Tamsel.Tests.Cooking.Hints;

public sealed class HintsServiceTests : IDisposable
{
    /// <summary>
    /// Idle seconds expected of the scene's own settings; it has to agree with them.
    /// </summary>
    private const float Idle = 5;

    private readonly HintTable _table = new();

    private TestGame Game => _table.Game;
    private HintsService Service => _table.Service;

    public void Dispose() => _table.Dispose();

    [Fact]
    public void An_idle_child_sees_the_movers_in_order_again_and_again()
    {
        _table.Register(Hint.Tap(_table["Tomato"]), Hint.Tap(_table["Carrot"]));
        for (var round = 0; round < 2; round++)
        {
            _table.AssertHintComesAfter(Idle);
            Assert.Equal(_table["Tomato"].XY, _table.Hand.XY);
            Game.WaitUntil(() => !Service.IsShowing);
            // The hand keeps the place of the last mover once the hint is over, so it can still be
            // compared here. The second round shows that the idle time starts anew after a
            // complete hint.
            Assert.Equal(_table["Carrot"].XY, _table.Hand.XY);
        }
    }

    [Fact]
    public void A_press_ends_the_whole_hint_and_the_idle_time_counts_from_the_lift()
    {
        _table.Register(Drag(), Hint.Tap(_table["Carrot"]));
        // Waiting for the ghost puts the press in the middle of the drag, with the second mover
        // still to come.
        Game.WaitUntil(() => _table.Ghost is not null);

        Game.Finger.Press(_table["Tomato"]);
        Assert.False(_table.Hand.Active);
        // A finger held down for ten seconds is not idle, however still it lies.
        Assert.False(Game.TryWaitUntil(() => Service.IsShowing, 2 * Idle));

        Game.Finger.Lift();
        _table.AssertHintComesAfter(Idle);
    }

    [Fact]
    public void While_touches_are_off_the_hand_goes_and_the_idle_time_waits()
    {
        _table.Register(Hint.Tap(_table["Tomato"]));
        Game.WaitUntil(() => Service.IsShowing);

        // Time with touches off must not count: after ten seconds in this state, the full five are
        // still to wait once it is on again.
        InputController.s_isEnabled = false;
        Game.Wait(0.1f);
        Assert.False(Service.IsShowing);
        Assert.False(Game.TryWaitUntil(() => Service.IsShowing, 2 * Idle));

        InputController.s_isEnabled = true;
        _table.AssertHintComesAfter(Idle);
    }

    /// <summary>
    /// The dough is the target of the drag, and a press on it counts only with `dismissOnEmptyTap`.
    /// The cloth does not count even with that on.
    /// </summary>
    [Theory]
    [InlineData("Dough", false, false)]
    [InlineData("Dough", true, true)]
    [InlineData("Cloth", true, false)]
    [InlineData("Steam", false, false)]
    public void Only_some_presses_count(string pressed, bool dismissOnEmptyTap, bool counts)
    {
        Game.Await(
            Service.RegisterHintAsync([Drag()], Game.Find<InputController>(), dismissOnEmptyTap: dismissOnEmptyTap)
        );
        Game.WaitUntil(() => Service.IsShowing);

        Game.Finger.Tap(_table[pressed]);

        Assert.Equal(counts, !Service.IsShowing);
    }

    [Fact]
    public void A_mover_that_cannot_be_dismissed_plays_out_and_does_not_block_later_hints()
    {
        _table.Register(Drag(isDismissible: false), Hint.Tap(_table["Carrot"]));
        Game.WaitUntil(() => Service.IsShowing);
        Game.Finger.Tap(_table["Tomato"]);
        Assert.True(_table.Hand.Active);

        Game.WaitUntil(() => _table.Hand.XY == _table["Carrot"].XY);
        // This tap falls in the second mover, which can be dismissed, so it ends the run. The
        // check below would fail at once if the hint were still showing.
        Game.Finger.Tap(_table["Tomato"]);

        _table.AssertHintComesAfter(Idle);
    }

    [Fact]
    public void A_press_during_the_dismissible_mover_after_one_that_played_out_lets_the_hints_come_again()
    {
        _table.Register(Drag(isDismissible: false), Hint.Tap(_table["Carrot"]));
        // No tap comes during the first mover here, so the run reaches its second mover
        // undisturbed before it is dismissed.
        Game.WaitUntil(() => _table.Hand.XY == _table["Carrot"].XY && _table.Hand.Active);

        Game.Finger.Tap(_table["Tomato"]);
        Assert.False(Service.IsShowing);
        _table.AssertHintComesAfter(Idle);
    }

    [Fact]
    public void The_idle_time_is_game_time()
    {
        _table.Register(Drag());
        // `Time` is static and works on the current game, so this game is made current before the
        // scale is changed. At scale 0 the ten seconds of waiting add nothing to the idle time,
        // and all five remain afterwards.
        Game.App.MakeCurrent();
        Time.Scale = 0;
        Assert.False(Game.TryWaitUntil(() => Service.IsShowing, 2 * Idle));

        Time.Scale = 1;
        _table.AssertHintComesAfter(Idle);
    }

    [Fact]
    public void A_ghost_waits_in_the_hand_between_hints_and_goes_with_the_registration()
    {
        _table.Register(Drag());
        Game.WaitUntil(() => _table.Ghost is not null);
        // The node is kept in a variable because `_table.Ghost` does not find it while it is
        // inactive. The next hint must bring back this same node, and only the end of the
        // registration destroys it.
        var ghost = _table.Ghost!;
        Game.WaitUntil(() => !Service.IsShowing);
        Assert.True(ghost.IsAlive() && !ghost.Active && ghost.IsWithin(_table.Hand));

        _table.AssertHintComesAfter(Idle);
        Game.WaitUntil(() => _table.Ghost is not null);
        Assert.Same(ghost, _table.Ghost);

        Service.DisableAllHints();
        Assert.False(ghost.IsAlive());
        Assert.Single(_table.Hand.Children);
    }

    [Fact]
    public void Two_wrong_actions_in_a_row_call_the_hint_and_a_correct_one_only_puts_it_off()
    {
        _table.Register(Drag());
        // Wrong, correct, wrong is not two in a row, since the correct action clears the count.
        // The next wrong one makes two and shows the hint at once, without idle time.
        _table.Report(PlayerActionType.Wrong);
        _table.Report(PlayerActionType.Correct);
        _table.Report(PlayerActionType.Wrong);
        Assert.False(Service.IsShowing);

        _table.Report(PlayerActionType.Wrong);
        Assert.True(_table.Hand.Active);

        _table.Report(PlayerActionType.Correct);
        Assert.False(_table.Hand.Active);
        Game.Finger.Tap(_table["Tomato"]);
        _table.AssertHintComesAfter(Idle);
    }

    [Fact]
    public void A_press_and_a_lift_that_the_mechanic_reports_itself_count_as_the_controllers_do()
    {
        // No input controller is passed, so the service learns of touches only from the two calls
        // below. The reported press holds the idle time back as a resting finger does, until the
        // reported lift.
        Game.Await(Service.RegisterHintAsync([Drag()]));
        Service.HandleUserActivity(Game.OnScreen(_table["Tomato"]));
        Assert.False(Game.TryWaitUntil(() => Service.IsShowing, 2 * Idle));

        Service.HandleUserInactivity(Game.OnScreen(_table["Tomato"]));
        _table.AssertHintComesAfter(Idle);
    }

    [Fact]
    public void Custom_settings_last_for_one_registration()
    {
        Game.Await(Service.RegisterHintAsync([Drag()], customHintSettings: _table.WithPath));
        // The settings with a path ask for one idle second; the next registration passes none and
        // is back at five.
        _table.AssertHintComesAfter(1);
        _table.Register(Drag());
        _table.AssertHintComesAfter(Idle);
    }

    [Fact]
    public void A_hint_asked_for_early_waits_for_the_movers_and_plays_only_its_kind()
    {
        // Leaves no movers, so the request below stays pending until `Register` brings some. Its
        // type then passes over the drag, and one step later the hand is already at the carrot.
        Service.DisableAllHints();
        var shown = Service.ShowHint(default, typeof(TapHint));
        Game.Wait(1);
        _table.Register(Drag(), Hint.Tap(_table["Carrot"]));
        Game.Step();

        Assert.Equal(_table["Carrot"].XY, _table.Hand.XY);
        Game.Await(shown, 2);
    }

    [Fact]
    public void A_run_that_is_replaced_in_the_middle_of_a_wait_leaves_the_new_one_alone()
    {
        _table.Play(Drag()).Forget();
        Game.Wait(0.5f);
        // Replaces the first run while that is waiting inside its drag. When the old run ends, it
        // must not hide the hand or take away the ghost, which belong to the new run by then.
        Service.ShowHint(default).Forget();
        Game.Wait(0.5f);

        Assert.True(Service.IsShowing && _table.Hand.Active);
        Assert.Single(_table.Hand.Children, child => child.Name == "GhostItem");
    }

    [Fact]
    public void Hints_end_with_their_scene()
    {
        _table.Play(Hint.Stroke(_table["Tomato"], _table["Dough"])).Forget();
        // The table still holds the hand of the scene that was open before, and the stroke begun
        // there must not wake it again.
        Game.Open("HintTable");
        Game.Step();

        Assert.False(Game.TryWaitUntil(() => _table.Hand.Active, 2 * Idle));
    }

    private IHintMover Drag(bool isDismissible = true) => Hint.Drag(_table["Tomato"], _table["Dough"], isDismissible);
}
