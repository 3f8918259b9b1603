using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Tamsel.Engine;

/// <summary>
/// Passes log lines, from any thread, to whoever listens, one at a time, with their control characters escaped and
/// the class that wrote each named.
/// </summary>
public sealed class Logger
{
    private static readonly ConcurrentDictionary<string, string> s_sources = new();

    private readonly Lock _gate = new();

    public event Action<LogLine>? Written;

    /// <summary>Lines below this level are dropped before anyone hears them: traces, unless they are asked for.</summary>
    public LogLevel Threshold { get; set; } = LogLevel.Debug;

    /// <param name="file">The file that wrote it, as the compiler gives it: its class names the line's source.</param>
    public void Write(LogLevel level, string message, [CallerFilePath] string file = "")
    {
        if (level < Threshold)
            return;

        var line = new LogLine(level, SourceOf(file), LogText.Escaped(message));
        lock (_gate)
            Written?.Invoke(line);
    }

    /// <summary>FastBrushLog.cs and FastBrush.Slide.cs are both FastBrush.</summary>
    private static string SourceOf(string file) =>
        file.Length == 0
            ? ""
            : s_sources.GetOrAdd(
                file,
                static path =>
                {
                    var name = Path.GetFileName(path.Replace('\\', '/')).Split('.')[0];
                    return name.Length > "Log".Length && name.EndsWith("Log", StringComparison.Ordinal)
                        ? name[..^"Log".Length]
                        : name;
                }
            );
}
