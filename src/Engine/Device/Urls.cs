namespace Tamsel.Engine.Device;

/// <summary>Which addresses may be fetched or opened, and how they are put together.</summary>
public static class Urls
{
    /// <summary>True for a whole http or https address, the only kind that is ever fetched.</summary>
    public static bool IsWeb(string? url) => Parse(url)?.Scheme is "http" or "https";

    /// <summary>True for the web, mail and the stores; never for a file or a program.</summary>
    public static bool MayOpen(string? url) =>
        Parse(url)?.Scheme is "http" or "https" or "mailto" or "market" or "amzn" or "itms-apps";

    /// <summary>A path on a server, with one slash between. Empty if the server is, so that no request is made.</summary>
    public static string Join(string? server, string path) =>
        string.IsNullOrEmpty(server) ? "" : $"{server.TrimEnd('/')}/{path.TrimStart('/')}";

    private static Uri? Parse(string? url) =>
        url is not null && !url.Any(char.IsControl) && Uri.TryCreate(url, UriKind.Absolute, out var uri) ? uri : null;
}
