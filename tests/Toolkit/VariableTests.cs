/*
 * Checks who hears of a change: the OnUpdate handlers of a variable and the listeners of a game
 * event.
 */
using Tamsel.Tests.Engine;
using Tamsel.Toolkit.Variables;

namespace Tamsel.Tests.Toolkit;

public sealed class VariableTests
{
    [Theory]
    [InlineData(false, 5, 2)]
    [InlineData(true, 3, 0)]
    public void Every_change_is_announced_unless_the_variable_is_manual(bool isManual, int value, int updates)
    {
        using var game = TestGame.WithFiles(("count.yaml", $"!IntVariable {{ value: 3, manualMode: {isManual} }}"));
        var (count, heard) = (game.App.Content.Load<IntVariable>("count.yaml"), 0);
        count.OnUpdate += () => heard++;

        count.ApplyChange(2);
        // Sets 5 over 5, and still counts as the second update. In manual mode neither call has an
        // effect, so the value stays 3 and nothing is heard.
        count.SetValue(count);

        Assert.Equal((value, updates), (count.Value, heard));
    }

    [Fact]
    public void An_event_calls_the_last_listener_first_and_none_that_has_left_meanwhile()
    {
        using var game = TestGame.WithNodes(
            """
            A: { Probe: {}, GameEventListener: { event: !GameEvent {}, response: .Say(rang) } }
            """
        );
        var first = game.Find<GameEventListener>();
        var (second, third) = (first.Instantiate(), first.Instantiate());
        (second.Node.Name, third.Node.Name) = ("B", "C");
        var ring = first.Event;
        // C is called first and switches B off before its turn, so only C and A ring.
        third.Response.Raised += () => second.Enabled = false;

        ring.Invoke();

        Assert.Equal(["C rang", "A rang"], Probe.Diary.Where(line => line.EndsWith("rang")));
    }
}
