namespace Tamsel.Toolkit.Storage;

public static class BigFileTransfer
{
    /// <summary>
    /// Writes a file of the data folder off the frame loop, after all earlier writes, and then tells the callback, on
    /// the loop, whether everything has reached the disk.
    /// </summary>
    public static void WriteAllBytesAsync(byte[] data, string savePath, Action<bool>? callback)
    {
        DataFiles.Write(savePath, data);
        ReportAsync(callback).Forget();
    }

    private static async Task ReportAsync(Action<bool>? callback) =>
        Guard.Raise(callback, await DataFiles.FlushAsync());
}
