using Tamsel.Cooking;
using Tamsel.Workbench.Serving;

namespace Tamsel.Tests.Cooking;

/// <summary>What servers and links say reaches the log only cut short, and never as a line of its own.</summary>
public sealed class OutsideTextTests : ServedTests
{
    // Longer than any line that the game writes of its own.
    private const int LongestLine = 2000;

    [Fact]
    public void Servers_that_answer_rubbish_and_a_link_of_100_kB_write_short_plain_lines()
    {
        Servers.Server.Mood = ServerMood.Rubbish;
        var link = $"tamsel://open?\u001b]0;owned\u0007{new string('x', 100_000)}";
        using var game = new TestGame(Setup with { Device = new() { LaunchLink = link } });

        game.Open(Game.FirstScene);
        game.WaitUntil(() => game.App.Scenes.Active.Name != Game.FirstScene);
        game.Wait(3);
        game.TakeErrors();

        var messages = game.Logged.Select(line => line.Message).ToList();
        Assert.Contains(messages, message => message.Contains("rubbish"));
        Assert.All(messages, message => Assert.InRange(message.Length, 1, LongestLine));
        Assert.DoesNotContain(messages, message => message.Contains("\nError: forged"));
        Assert.DoesNotContain(messages, message => message.Any(c => char.IsControl(c) && c is not ('\n' or '\t')));
    }
}
