namespace Tamsel.Engine;

public enum LogLevel
{
    /// <summary>A line for every frame or every move of a finger: dropped unless the whole log is asked for.</summary>
    Trace,

    /// <summary>A line for every touch and every decision, in the log file only when it is asked for.</summary>
    Debug,
    Info,
    Warning,
    Error,
}
