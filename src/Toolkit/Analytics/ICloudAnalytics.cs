namespace Tamsel.Toolkit.Analytics;

/// <summary>An outside analytics service. A host may provide one; without that it is <see cref="LocalCloudAnalytics"/>.</summary>
public interface ICloudAnalytics
{
    static ICloudAnalytics Current => App.Current.Find<ICloudAnalytics>() ?? App.Current.Get<LocalCloudAnalytics>();

    Task CheckAndFixDependenciesAsync();

    void SetCollectionEnabled(bool isEnabled);

    void LogEvent(string name, IReadOnlyList<CloudParameter> parameters);

    void SetUserProperty(string name, string? value);
}
