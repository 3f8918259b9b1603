namespace Tamsel.Engine.Device;

/// <summary>By which way a network can be reached, which is no promise that a server will answer.</summary>
public enum Reachability
{
    None,
    Carrier,
    LocalNetwork,
}
