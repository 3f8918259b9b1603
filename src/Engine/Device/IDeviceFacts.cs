namespace Tamsel.Engine.Device;

/// <summary>What the device says about itself, the installed app and how it was started.</summary>
public interface IDeviceFacts
{
    /// <summary>The preferred language as a tag such as "en" or "pt-BR".</summary>
    string Language { get; }

    int MemoryMegabytes { get; }
    string Model { get; }
    string SystemVersion { get; }
    AppIdentity Identity { get; }

    /// <summary>The link with which the app was started; empty if there was none.</summary>
    string LaunchLink { get; }
}
