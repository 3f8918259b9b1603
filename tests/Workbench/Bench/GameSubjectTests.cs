/*
 * Checks that StartAfresh has old garbage collected before the next subject is timed, and that it
 * draws exactly as many frames as the stage needs for forgetting.
 */
using System.Runtime.CompilerServices;
using Tamsel.Workbench.Bench;
using Tamsel.Workbench.Play;

namespace Tamsel.Tests.Bench;

public sealed class GameSubjectTests
{
    [Fact]
    public void What_the_game_timed_before_left_is_given_back_before_the_next_one_steps()
    {
        using var game = new HeadlessGame();
        var left = LeaveGarbage();
        var draws = 0;

        GameSubject.StartAfresh(game, () => draws++);

        // A weak reference does not keep its array alive, so this fails only while no collection
        // has taken it.
        Assert.False(left.TryGetTarget(out _));
        Assert.Equal(Stage.FramesBeforeForgetting, draws);
        Assert.Empty(game.TakeErrors());
    }

    // Apart, so that nothing of the test's own holds it.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<object> LeaveGarbage() => new(new byte[1024]);
}
