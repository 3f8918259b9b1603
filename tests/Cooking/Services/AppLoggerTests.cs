/*
 * Logs one message at each of four levels after AppLogger.Initialize and checks that just the
 * error is added to what the game had logged before.
 */
using Tamsel.Cooking.Services;

namespace Tamsel.Tests.Cooking.Services;

public class AppLoggerTests
{
    [Fact]
    public void Once_initialised_the_log_keeps_errors_alone()
    {
        using var game = new TestGame();
        var before = game.Logged.Count;

        AppLogger.Initialize();
        Log.Debug("chatter");
        Log.Info("a milestone");
        Log.Warning("a warning");
        Log.Error("a failure");

        Assert.Equal([(LogLevel.Error, "a failure")], game.Logged.Skip(before));
        game.ExpectError("a failure");
    }
}
