namespace Tamsel.Engine.Device;

/// <summary>A GET, or a POST if it has a body.</summary>
public sealed record HttpRequest(string Url)
{
    /// <summary>Sent as UTF-8.</summary>
    public string? Body { get; init; }

    public string ContentType { get; init; } = "application/json";
    public Dictionary<string, string> Headers { get; init; } = [];

    /// <summary>For the whole exchange, in unscaled seconds of the app's clock.</summary>
    public float TimeoutSeconds { get; init; } = 30;

    public int MaxBytes { get; init; } = 16 << 20;

    /// <summary>Told how many bytes of the answer have come, and how many the server said it would send, if it did.
    /// Called on a pool thread.</summary>
    internal Action<int, long?>? Received { get; init; }
}
