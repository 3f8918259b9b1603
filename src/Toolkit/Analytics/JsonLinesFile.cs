using System.Text;

namespace Tamsel.Toolkit.Analytics;

/// <summary>A file in the data folder with one JSON record a line. When it is full, the oldest lines make room.</summary>
public sealed class JsonLinesFile(string name)
{
    public const int MaxBytes = 64 << 10;

    private byte[] _bytes = DataFiles.ReadBytes(name) ?? [];

    public void Append<T>(T record)
    {
        ReadOnlySpan<byte> bytes = [.. _bytes, .. Encoding.UTF8.GetBytes($"{Json.Write(record)}\n")];
        while (bytes.Length > MaxBytes)
            bytes = bytes[(bytes.IndexOf((byte)'\n') + 1)..];
        _bytes = bytes.ToArray();
        DataFiles.Write(name, _bytes);
    }
}
