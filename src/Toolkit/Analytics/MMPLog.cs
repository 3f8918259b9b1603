namespace Tamsel.Toolkit.Analytics;

/// <summary>
/// Where the pipeline tells what it does. Its progress is for a trace; what fails is a warning, for reporting never
/// stops the game.
/// </summary>
public static class MMPLog
{
    public static void Log(string message, LogLevel level = LogLevel.Debug)
    {
        if (level == LogLevel.Debug)
            Engine.Log.Debug(message);
        else
            Engine.Log.Warning(message);
    }

    public static void Warning(string message) => Log(message, LogLevel.Warning);
}
