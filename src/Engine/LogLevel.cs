namespace Tamsel.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
