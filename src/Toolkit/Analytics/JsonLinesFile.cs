using System.Text;
using System.Text.Json;

namespace Tamsel.Toolkit.Analytics;

/// <summary>A file in the data folder with one JSON record a line. When it is full, the oldest lines make room.</summary>
public sealed class JsonLinesFile(string name)
{
    public const int MaxBytes = 64 << 10;

    private byte[] _bytes = WholeRecords(name, DataFiles.ReadBytes(name) ?? []);

    public void Append<T>(T record)
    {
        ReadOnlySpan<byte> bytes = [.. _bytes, .. Encoding.UTF8.GetBytes($"{Json.Write(record)}\n")];
        while (bytes.Length > MaxBytes)
            bytes = bytes[(bytes.IndexOf((byte)'\n') + 1)..];
        _bytes = bytes.ToArray();
        DataFiles.Write(name, _bytes);
    }

    /// <summary>
    /// The lines that hold one record each. A file that was cut short or overwritten is mended so, or the next record
    /// would be glued to the broken end of the last.
    /// </summary>
    private static byte[] WholeRecords(string name, byte[] bytes)
    {
        List<byte> kept = new(bytes.Length);
        var dropped = 0;
        foreach (var range in bytes.AsSpan().Split((byte)'\n'))
        {
            var line = bytes.AsSpan(range);
            if (line.IsEmpty)
                continue;

            if (IsRecord(line))
                kept.AddRange([.. line, (byte)'\n']);
            else
                dropped++;
        }
        if (dropped > 0)
            Log.Warning($"[JsonLinesFile] {name} was damaged; its unreadable lines are left out ({dropped}).");
        return [.. kept];
    }

    private static bool IsRecord(ReadOnlySpan<byte> line)
    {
        try
        {
            Utf8JsonReader reader = new(line);
            return reader.Read() && reader.TokenType == JsonTokenType.StartObject && reader.TrySkip() && !reader.Read();
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
