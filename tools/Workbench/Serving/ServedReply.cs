/*
 * Holds a reply as body bytes, status and extra headers; the factories encode text or JSON as
 * UTF-8, and Head renders what goes on the wire before the body.
 */
using System.Net;
using System.Text;

namespace Tamsel.Workbench.Serving;

/// <summary>What the server answers.</summary>
public sealed record ServedReply(byte[] Body, int Status = 200)
{
    public static ServedReply NotFound => Text("Not Found", status: 404);

    public Dictionary<string, string> Headers { get; init; } = [];
    public string BodyText => Encoding.UTF8.GetString(Body);

    public static ServedReply Text(string text, int status = 200) => new(Encoding.UTF8.GetBytes(text), status);

    public static ServedReply JsonOf<T>(T value) =>
        Text(Json.Write(value)) with
        {
            Headers = new() { ["Content-Type"] = "application/json" },
        };

    /// <summary>
    /// Content-Length counts the whole body even if the server holds part of it back, so a client
    /// can tell that the answer is incomplete.
    /// </summary>
    internal byte[] Head()
    {
        using HttpResponseMessage standard = new((HttpStatusCode)Status);
        var headers = string.Concat(Headers.Select(header => $"{header.Key}: {header.Value}\r\n"));
        return Encoding.ASCII.GetBytes(
            $"HTTP/1.1 {Status} {standard.ReasonPhrase}\r\nContent-Length: {Body.Length}\r\nConnection: close\r\n{headers}\r\n"
        );
    }
}
