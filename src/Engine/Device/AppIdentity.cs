namespace Tamsel.Engine.Device;

/// <summary>Which app this is, and which release of it.</summary>
public sealed record AppIdentity(string Id, string Name, string Version, int Build);
