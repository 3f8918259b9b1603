namespace Tamsel.Desktop.Logging;

/// <summary>Shows the log from a level up. A fault that comes back in every frame is shown once.</summary>
internal sealed class ConsoleLog(TextWriter console, LogLevel lowest)
{
    private string? _last;

    public void Write(LogLevel level, string message)
    {
        if (level < lowest || message == _last)
            return;

        _last = message;
        var lines = LogText.Indented(message);
        console.WriteLine(level == LogLevel.Info ? lines : $"{level}: {lines}");
    }
}
