using Tamsel.Cooking;

namespace Tamsel.Desktop;

internal static class DataFolder
{
    /// <summary>Under ~/.local/share, ~/Library/Application Support or AppData\Local, as the system has it.</summary>
    public static string Usual =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            Game.AppId
        );

    private const string LockName = "game.lock";

    /// <summary>
    /// Makes the folder and holds it for this game until the claim is disposed or the process ends: two games that
    /// saved in one folder would each overwrite what the other had saved. A folder that takes no file needs no claim,
    /// for nothing is saved in it.
    /// </summary>
    /// <exception cref="LaunchException">The folder cannot be made, or another game holds it.</exception>
    public static IDisposable Claim(string folder)
    {
        var file = Path.Combine(folder, LockName);
        try
        {
            Directory.CreateDirectory(folder);
            if (!File.Exists(file))
                File.WriteAllBytes(file, []);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            if (!Directory.Exists(folder))
                throw new LaunchException(
                    $"Cannot keep data in {folder}; name another folder with --data. {exception.Message}"
                );
        }

        // Only reading, so that a disk that takes no writes can still be held.
        try
        {
            return new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.None);
        }
        catch (Exception exception) when (exception is FileNotFoundException or UnauthorizedAccessException)
        {
            return Stream.Null;
        }
        catch (IOException)
        {
            throw new LaunchException(
                $"{Game.Title} already runs with its data in {folder}; close it first, or name another folder with --data."
            );
        }
    }
}
