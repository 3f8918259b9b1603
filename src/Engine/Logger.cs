namespace Tamsel.Engine;

/// <summary>
/// Passes log lines, from any thread, to whoever listens, one at a time, with their control characters escaped.
/// </summary>
public sealed class Logger
{
    private readonly Lock _gate = new();

    public event Action<LogLevel, string>? Written;

    /// <summary>Lines below this level are dropped before anyone hears them: traces, unless they are asked for.</summary>
    public LogLevel Threshold { get; set; } = LogLevel.Debug;

    public void Write(LogLevel level, string message)
    {
        if (level < Threshold)
            return;

        var escaped = LogText.Escaped(message);
        lock (_gate)
            Written?.Invoke(level, escaped);
    }
}
