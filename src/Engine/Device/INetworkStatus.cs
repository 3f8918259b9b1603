namespace Tamsel.Engine.Device;

public interface INetworkStatus
{
    /// <summary>Cheap enough to ask in every frame.</summary>
    Reachability Reachability { get; }
}
