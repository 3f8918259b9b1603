namespace Tamsel.Engine.Storage;

/// <summary>
/// Carries an app's writes and deletions to the disk, in order and, in a window, off the frame loop. A change that is
/// not on the disk yet, or could not be put there, is remembered, so that reads see it for the rest of the run.
/// </summary>
internal sealed class DiskWriter(AppOptions options) : IDisposable
{
    private readonly Lock _gate = new();
    private readonly Dictionary<string, Change> _unsaved = [];
    private Task _queue = RemoveLeftovers(options);
    private bool _isInBackground = options.IsRealTime;
    private bool _hasComplained;

    public DiskWriter()
        : this(App.Current.Options) { }

    /// <summary>Ends when all changes so far have been tried; true if none of them is left unsaved.</summary>
    public Task<bool> Drained
    {
        get
        {
            // Changes that come later are still on their way, which is no failure.
            var awaited = Unsaved();
            bool AreSaved() => !Unsaved().Intersect(awaited).Any();
            return _queue.IsCompleted
                ? Task.FromResult(AreSaved())
                : _queue.ContinueWith(_ => AreSaved(), TaskScheduler.Default);
        }
    }

    /// <summary>Gives a file new content; null deletes it.</summary>
    public void Put(string path, byte[]? bytes)
    {
        Change change = new(path, bytes);
        lock (_gate)
            _unsaved[path] = change;

        if (_isInBackground)
            _queue = _queue.ContinueWith(_ => Apply(change), TaskScheduler.Default);
        else
            Apply(change);
    }

    public Change? UnsavedAt(string path)
    {
        lock (_gate)
            return _unsaved.GetValueOrDefault(path);
    }

    public List<Change> Unsaved()
    {
        lock (_gate)
            return [.. _unsaved.Values];
    }

    /// <summary>Waits for the queue and tries once more what failed. Later changes go to the disk at once.</summary>
    public void Dispose()
    {
        _isInBackground = false;
        _queue.Wait();
        Unsaved().ForEach(Apply);
    }

    private void Apply(Change change)
    {
        if (UnsavedAt(change.Path) != change)
            return;

        try
        {
            if (change.Bytes is not null)
                AtomicFile.Write(change.Path, change.Bytes, waitForDisk: options.IsRealTime);
            else if (File.Exists(change.Path))
                File.Delete(change.Path);
        }
        catch (Exception exception) when (AtomicFile.IsDiskFault(exception))
        {
            Complain(exception);
            return;
        }

        lock (_gate)
        {
            if (UnsavedAt(change.Path) == change)
                _unsaved.Remove(change.Path);
        }
    }

    private void Complain(Exception exception)
    {
        if (_hasComplained)
            return;

        _hasComplained = true;
        options.Logger.Write(
            LogLevel.Warning,
            $"Cannot save in {options.DataFolder}, so progress may be lost when the game ends: {exception.Message}"
        );
    }

    // Nothing of this run has written yet, so a part that is found was left by a write that a kill cut short.
    private static Task RemoveLeftovers(AppOptions options)
    {
        void Remove()
        {
            if (AtomicFile.RemoveLeftovers(options.DataFolder) is > 0 and var left)
                options.Logger.Write(
                    LogLevel.Info,
                    $"Removed {left} parts of files that were being written at a kill."
                );
        }

        if (!options.IsRealTime)
        {
            Remove();
            return Task.CompletedTask;
        }
        return Task.Run(Remove);
    }

    /// <summary>Told apart by identity: of two changes to one file only the later is applied.</summary>
    internal sealed class Change(string path, byte[]? bytes)
    {
        public string Path => path;
        public byte[]? Bytes => bytes;
    }
}
