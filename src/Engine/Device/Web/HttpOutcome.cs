namespace Tamsel.Engine.Device;

public enum HttpOutcome
{
    Success,

    /// <summary>The address was empty, so nothing was asked. No fault: do not log an error, and do not retry.</summary>
    NoAddress,

    /// <summary>No whole answer came: offline, refused, cut off, timed out, or not an http or https address.</summary>
    ConnectionError,

    /// <summary>The server answered with a status outside 200 to 299.</summary>
    StatusError,

    /// <summary>The answer was too large, or not what was asked for.</summary>
    ProcessingError,
}
