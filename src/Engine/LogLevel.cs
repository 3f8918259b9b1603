namespace Tamsel.Engine;

public enum LogLevel
{
    /// <summary>Chatter that helps only while tracing a fault: kept out of the log unless it is asked for.</summary>
    Debug,
    Info,
    Warning,
    Error,
}
