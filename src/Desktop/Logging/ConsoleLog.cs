namespace Tamsel.Desktop.Logging;

/// <summary>Shows the log from a level up. A fault that comes back in every frame is shown once.</summary>
internal sealed class ConsoleLog(TextWriter console, LogLevel lowest)
{
    private string? _last;

    public void Write(LogLine line)
    {
        var text = line.Text;
        if (line.Level < lowest || text == _last)
            return;

        _last = text;
        var lines = LogText.Indented(text);
        console.WriteLine(line.Level == LogLevel.Info ? lines : $"{line.Level}: {lines}");
    }
}
