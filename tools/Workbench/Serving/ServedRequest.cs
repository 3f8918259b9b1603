using System.Text;

namespace Tamsel.Workbench.Serving;

/// <summary>A request as the server received it. Header names are in any case.</summary>
public sealed record ServedRequest(
    string Method,
    string Target,
    IReadOnlyDictionary<string, string> Headers,
    string Body
)
{
    /// <summary>The target without its query.</summary>
    public string Path => Uri.UnescapeDataString(Target.Split('?')[0]);

    /// <exception cref="IOException">The stream ended early or does not hold a request.</exception>
    internal static ServedRequest Read(Stream stream)
    {
        if (ReadLine(stream).Split(' ') is not [var method, var target, _])
            throw new IOException("This is not HTTP.");

        Dictionary<string, string> headers = new(StringComparer.OrdinalIgnoreCase);
        while (ReadLine(stream).Split(':', 2) is [var name, var value])
            headers[name] = value.Trim();

        var body = new byte[uint.TryParse(headers.GetValueOrDefault("Content-Length"), out var length) ? length : 0];
        stream.ReadExactly(body);
        return new ServedRequest(method, target, headers, Encoding.UTF8.GetString(body));
    }

    private static string ReadLine(Stream stream)
    {
        StringBuilder line = new();
        while (stream.ReadByte() is var next and not '\n')
            line.Append(next >= 0 ? (char)next : throw new EndOfStreamException());
        return line.ToString().TrimEnd('\r');
    }
}
