/*
 * Checks that memory given back in the frame of a node's destruction is reclaimed only after that
 * node has gone, by watching the node through a weak reference across one step.
 */
using System.Runtime.CompilerServices;

namespace Tamsel.Tests.Engine;

public sealed class HousekeepingTests
{
    private const string Kitchen = """
        Step:
          Probe:
          children:
            Board: { Probe: {} }
        """;

    [Fact]
    public void Memory_is_given_back_after_what_the_frame_destroyed_has_gone()
    {
        using var game = TestGame.WithNodes(Kitchen);
        game.Step();
        var step = LeaveStep(game);
        Assert.True(IsKept(step));

        game.Step();
        Assert.False(IsKept(step));
    }

    // Apart, so that nothing of the test's own holds the step.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<Node> LeaveStep(TestGame game)
    {
        var step = game.Find("Step");
        step.Destroy();
        Housekeeping.GiveBackMemory(game.App);
        return new(step);
    }

    /// <summary>
    /// Not inlined, so that the strong reference from TryGetTarget ends with this call and cannot
    /// keep the node alive during the next step.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static bool IsKept(WeakReference<Node> node) => node.TryGetTarget(out _);
}
