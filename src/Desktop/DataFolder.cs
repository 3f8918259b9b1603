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

    /// <exception cref="LaunchException">The folder cannot be made.</exception>
    public static void Prepare(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException(
                $"Cannot keep data in {folder}; name another folder with --data. {exception.Message}"
            );
        }
    }
}
