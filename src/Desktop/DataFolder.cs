using System.Security.Cryptography;
using System.Text;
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
    /// saved in one folder would each overwrite what the other had saved. The folder is held twice: by its lock file,
    /// and by a lock of the system's named after the folder, which holds whatever is done to the file meanwhile. A
    /// folder that takes no file needs no lock file, for nothing is saved in it.
    /// </summary>
    /// <exception cref="LaunchException">The folder cannot be made, another game holds it, or its lock cannot be
    /// taken.</exception>
    public static IDisposable Claim(string folder)
    {
        var file = Path.Combine(folder, LockName);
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

        var named = FolderLock.Take(folder) ?? throw AlreadyRuns(folder);
        try
        {
            return new Claimed(HoldFile(folder, file), named);
        }
        catch
        {
            named.Dispose();
            throw;
        }
    }

    private static LaunchException AlreadyRuns(string folder) =>
        new(
            $"{Game.Title} already runs with its data in {folder}; close it first, or name another folder with --data."
        );

    private static Stream HoldFile(string folder, string file)
    {
        if (Directory.Exists(file))
            throw new LaunchException(
                $"Cannot take the lock {file}, which is a folder; remove it, or name another folder with --data."
            );

        try
        {
            if (!File.Exists(file))
                File.WriteAllBytes(file, []);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException) { }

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
            throw AlreadyRuns(folder);
        }
    }

    private sealed class Claimed(Stream file, IDisposable named) : IDisposable
    {
        public void Dispose()
        {
            file.Dispose();
            named.Dispose();
        }
    }

    /// <summary>A lock that every process of the machine sees by the folder's name, and that a kill lets go of.</summary>
    private sealed class FolderLock(Mutex? mutex) : IDisposable
    {
        private const string Prefix = @"Global\tamsel-cooking-";
        private const int NameDigits = 32;

        /// <summary>Null if another process holds it; one that holds nothing where the system has no such locks.</summary>
        public static FolderLock? Take(string folder)
        {
            Mutex mutex;
            try
            {
                mutex = new Mutex(initiallyOwned: false, NameOf(folder));
            }
            catch (Exception exception)
                when (exception
                        is IOException
                            or UnauthorizedAccessException
                            or WaitHandleCannotBeOpenedException
                            or PlatformNotSupportedException
                )
            {
                return new FolderLock(null);
            }

            try
            {
                if (mutex.WaitOne(TimeSpan.Zero))
                    return new FolderLock(mutex);
            }
            catch (AbandonedMutexException)
            {
                // Its last holder was killed: it is this game's now.
                return new FolderLock(mutex);
            }
            mutex.Dispose();
            return null;
        }

        public void Dispose()
        {
            if (mutex is null)
                return;

            try
            {
                mutex.ReleaseMutex();
            }
            catch (ApplicationException)
            {
                // Let go of already, as the process ends.
            }
            mutex.Dispose();
        }

        // One folder by any of its names: a link to it is followed.
        private static string NameOf(string folder)
        {
            var full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
            var real = new DirectoryInfo(full).ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? full;
            var hash = SHA256.HashData(Encoding.UTF8.GetBytes(real));
            return Prefix + Convert.ToHexStringLower(hash)[..NameDigits];
        }
    }
}
