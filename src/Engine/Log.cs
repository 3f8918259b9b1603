using System.Runtime.CompilerServices;

namespace Tamsel.Engine;

/// <summary>The current app's log. An error fails any test or workbench run that did not expect it.</summary>
public static class Log
{
    /// <summary>For a line of every frame: the logger drops it unless it was asked for the whole log.</summary>
    public static void Trace(string message, [CallerFilePath] string file = "") =>
        App.Current.Log.Write(LogLevel.Trace, message, file);

    public static void Debug(string message, [CallerFilePath] string file = "") =>
        App.Current.Log.Write(LogLevel.Debug, message, file);

    public static void Info(string message, [CallerFilePath] string file = "") =>
        App.Current.Log.Write(LogLevel.Info, message, file);

    public static void Warning(string message, [CallerFilePath] string file = "") =>
        App.Current.Log.Write(LogLevel.Warning, message, file);

    public static void Error(string message, [CallerFilePath] string file = "") =>
        App.Current.Log.Write(LogLevel.Error, message, file);

    /// <summary>A fault in content names its own file and line, so it needs no stack trace.</summary>
    public static void Exception(Exception exception, [CallerFilePath] string file = "") =>
        Error(exception is ContentException ? exception.Message : exception.ToString(), file);
}
