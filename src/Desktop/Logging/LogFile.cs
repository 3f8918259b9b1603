using System.Text;

namespace Tamsel.Desktop.Logging;

/// <summary>
/// The log from a level up, in game.log. When that is full it takes the place of game.old.log. A disk that refuses it costs the
/// log and nothing else.
/// </summary>
internal sealed class LogFile(string folder, LogLevel lowest = LogLevel.Info, long capacity = LogFile.UsualCapacity)
{
    private const long UsualCapacity = 1 << 20;

    private readonly FileInfo _file = new(Path.Combine(folder, "game.log"));

    public void Write(LogLine entry)
    {
        if (entry.Level < lowest)
            return;

        var line = Encoding.UTF8.GetBytes(
            $"{DateTime.Now:s} {entry.Level, -7} {LogText.Indented(entry.Text)}{Environment.NewLine}"
        );
        try
        {
            _file.Refresh();
            if (_file.Exists && _file.Length + line.Length > capacity)
                File.Move(_file.FullName, Path.Combine(folder, "game.old.log"), overwrite: true);

            // Opened for each line, so that the last words before a crash are on the disk.
            File.AppendAllBytes(_file.FullName, line);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException) { }
    }
}
