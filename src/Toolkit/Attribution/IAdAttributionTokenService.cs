namespace Tamsel.Toolkit.Attribution;

public interface IAdAttributionTokenService : IDisposable
{
    /// <summary>This run's token; null once the server has accepted one.</summary>
    string? Token { get; }

    /// <summary>Offers the token to the server, unless it has been accepted.</summary>
    void TrackFirstStart();
}
