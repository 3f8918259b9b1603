using System.Runtime.CompilerServices;

namespace Tamsel.Toolkit.Analytics;

/// <summary>
/// Where the pipeline tells what it does. Its progress is for a trace; what fails is a warning, for reporting never
/// stops the game.
/// </summary>
public static class MMPLog
{
    public static void Log(string message, LogLevel level = LogLevel.Debug, [CallerFilePath] string file = "")
    {
        if (level == LogLevel.Debug)
            Engine.Log.Debug(message, file);
        else
            Engine.Log.Warning(message, file);
    }

    public static void Warning(string message, [CallerFilePath] string file = "") =>
        Log(message, LogLevel.Warning, file);
}
