namespace Tamsel.Toolkit.Updates;

/// <summary>An accepted update, kept until a later start can tell whether it was installed.</summary>
/// <param name="AppVersion">The version and the build at that time, as "1.2.0 | 14".</param>
/// <param name="VersionCode">The build at that time.</param>
/// <param name="UpdateType">"soft" or "force".</param>
internal sealed record UpdateAppAnalyticsData(
    bool UpdateAccept,
    string? AppVersion,
    int VersionCode,
    string? UpdateType
);
