namespace Tamsel.Toolkit.Storage;

/// <summary>
/// Writes large files of the data folder off the frame loop, each path's latest bytes after all earlier writes, and
/// tells each caller, on the loop, whether its file reached the disk. The component that woke last watches for each
/// write to end; the first one stays from scene to scene.
/// </summary>
public sealed class BigFileTransfer : Component
{
    private const string KeptName = "BigFileTransfer1";

    public delegate void OnWriteComplete(bool success);

    /// <summary>The component that woke last; null if there is none.</summary>
    public static BigFileTransfer? instance
    {
        get => Pools.Instance;
        private set => Pools.Instance = value;
    }

    /// <summary>Writes progress lines; off unless turned on.</summary>
    public static bool log
    {
        get => Pools.IsLogging;
        set => Pools.IsLogging = value;
    }

    private static Transfers Pools => App.Current.Get<Transfers>();

    /// <summary>A second write to a path that is still waiting takes the place of the first one's bytes and caller.</summary>
    public static void WriteAllBytesAsync(byte[] data, string savePath, OnWriteComplete? callback)
    {
        if (log)
            Log.Debug($"save path API start: {savePath}");

        var pools = Pools;
        pools.DataPool[savePath] = data;
        pools.CompletedFlagPool[savePath] = false;
        if (callback is not null)
            pools.CallbackPool[savePath] = callback;
        else
            pools.CallbackPool.Remove(savePath);
        pools.ThreadPool[savePath] = WriteAsync(savePath);
        if (instance is { } watcher && watcher.IsAlive())
            watcher.StartRoutine(token => watcher.WaitForAsync(savePath, token));
    }

    protected override void OnWake()
    {
        if (App.Scenes.Find(KeptName) is null)
        {
            Node.KeepAcrossScenes();
            Node.Name = KeptName;
        }
        instance = this;
    }

    private static async Task WriteAsync(string savePath)
    {
        var pools = Pools;
        if (!pools.DataPool.Remove(savePath, out var data))
        {
            Report(savePath, false);
            Log.Warning("Data Not Saved");
            pools.CompletedFlagPool[savePath] = true;
            return;
        }

        DataFiles.Write(savePath, data);
        var isSaved = await DataFiles.FlushAsync();
        if (log && isSaved)
            Log.Debug($"data saved!- used threading for path: {savePath}");
        Report(savePath, isSaved);
        pools.ThreadPool.Remove(savePath);
        pools.CompletedFlagPool[savePath] = true;
    }

    private static void Report(string savePath, bool success)
    {
        if (Pools.CallbackPool.Remove(savePath, out var callback))
            Guard.Run(() => callback(success));
    }

    // The pictures behind written files are kept within their caches' budgets, so nothing is unloaded after a write.
    private async Task WaitForAsync(string savePath, CancellationToken token)
    {
        await Wait.Frame(token);
        while (true)
        {
            if (!Pools.CompletedFlagPool.TryGetValue(savePath, out var isCompleted))
            {
                if (log)
                    Log.Error("could not find the flag in the pool!");
                return;
            }
            if (isCompleted)
            {
                Pools.CompletedFlagPool.Remove(savePath);
                return;
            }
            await Wait.Frame(token);
        }
    }

    private sealed class Transfers
    {
        public Dictionary<string, byte[]> DataPool { get; } = [];
        public Dictionary<string, Task> ThreadPool { get; } = [];
        public Dictionary<string, bool> CompletedFlagPool { get; } = [];
        public Dictionary<string, OnWriteComplete> CallbackPool { get; } = [];
        public BigFileTransfer? Instance { get; set; }
        public bool IsLogging { get; set; }
    }
}
