namespace Tamsel.Cooking.Reporting;

/// <summary>Reports the sessions of the app to the event pipeline.</summary>
public interface IAnalyticService : IDisposable
{
    void TrackSessionBegin();

    void OnApplicationPause(bool paused);

    /// <summary>Reports the first start once the attribution service is ready, or after five seconds.</summary>
    Task TrackFirstStartAsync();
}
