using Tamsel.Toolkit.Web;

namespace Tamsel.Toolkit.Analytics;

/// <summary>What the reporting asks of the system.</summary>
public static class AnalyticsExtensions
{
    /// <inheritdoc cref="WebRequestExtensions.IsAndroidOldVersion"/>
    public static bool IsAndroidOldVersion() => WebRequestExtensions.IsAndroidOldVersion();
}
