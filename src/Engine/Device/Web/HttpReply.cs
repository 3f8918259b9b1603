namespace Tamsel.Engine.Device;

/// <summary>How a request ended. An error status comes with its body too.</summary>
/// <param name="Outcome">Success, or the kind of failure.</param>
/// <param name="Error">What went wrong, in words for the log; empty on success.</param>
public sealed record HttpReply(HttpOutcome Outcome, string Error = "")
{
    /// <summary>Zero if no status came.</summary>
    public int Status { get; init; }

    public byte[] Bytes { get; init; } = [];

    /// <summary>What <see cref="Http.GetPictureAsync"/> fetched. It is the caller's to destroy.</summary>
    public PixelTexture? Picture { get; init; }

    public bool IsSuccess => Outcome == HttpOutcome.Success;
    public string Text => Utf8Text.Decode(Bytes);
}
