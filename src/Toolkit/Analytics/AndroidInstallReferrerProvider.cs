using System.Text.Json;
using System.Text.Json.Nodes;
using Tamsel.Engine.Tasks;

namespace Tamsel.Toolkit.Analytics;

/// <summary>
/// The link that led to the install, as the store's referrer service tells it. The first answer of an install is kept
/// and the service is never asked again; one that fails is asked for again at the next start.
/// </summary>
public static class AndroidInstallReferrerProvider
{
    private const string CacheKey = "AndroidInstallReferrer";
    private const int SetupOk = 0;

    public static bool IsFetched => State.IsFetched;

    /// <summary>Null if the store has not told, or does not.</summary>
    public static Dictionary<string, object?>? GetReferrerData() => State.Referrer;

    private static Fetching State => App.Current.Get<Fetching>();

    /// <summary>Starts getting the referrer, unless it has been got; returns at once.</summary>
    public static void Fetch()
    {
        if (State.IsFetched)
            return;

        if (LoadFromCache())
        {
            State.IsFetched = true;
            InstallReferrerLog.LoadedFromCache();
            return;
        }
        StartConnection();
    }

    // A text that is no JSON object counts as none, and the store is asked again.
    private static bool LoadFromCache()
    {
        var text = Prefs.GetString(CacheKey);
        State.Referrer = text.Length > 0 ? Parse(text) : null;
        return State.Referrer is not null;
    }

    private static void StartConnection()
    {
        try
        {
            if (App.Current.Require<IInstallSource>().NewReferrerClient() is not { } client)
            {
                InstallReferrerLog.NoService();
                State.IsFetched = true;
                return;
            }

            State.Client = client;
            client.StartConnection(new InstallReferrerStateListener(App.Current.Tasks));
            InstallReferrerLog.ConnectionStarted();
        }
        catch (Exception exception)
        {
            InstallReferrerLog.ConnectionFailed(exception);
            State.IsFetched = true;
        }
    }

    private static void OnSetupFinished(int responseCode)
    {
        try
        {
            if (responseCode == SetupOk)
                ReadReferrerDetails();
            else
                InstallReferrerLog.SetupFailed(responseCode);
        }
        catch (Exception exception)
        {
            InstallReferrerLog.SetupHandlingFailed(exception);
        }
        DisconnectClient();
        State.IsFetched = true;
    }

    private static void ReadReferrerDetails()
    {
        if (State.Client is not { } client)
            return;

        if (client.GetInstallReferrer() is not { } details)
        {
            InstallReferrerLog.NoDetails();
            return;
        }

        if (ReferrerDetailsToJson(details) is { Length: > 0 } text)
        {
            State.Referrer = Parse(text);
            Prefs.SetString(CacheKey, text);
            Prefs.Save();
            InstallReferrerLog.SavedToCache();
            InstallReferrerLog.Retrieved(text);
        }
        else
        {
            InstallReferrerLog.NoJson();
        }
    }

    /// <summary>The record's members in the store's order; one whose getter fails, or that is null, is left out.</summary>
    private static string? ReferrerDetailsToJson(IReferrerDetails details)
    {
        try
        {
            JsonObject record = [];
            Put(record, "install_referrer", "getInstallReferrer", details.GetInstallReferrer);
            Put(
                record,
                "referrer_click_timestamp_seconds",
                "getReferrerClickTimestampSeconds",
                details.GetReferrerClickTimestampSeconds
            );
            Put(
                record,
                "install_begin_timestamp_seconds",
                "getInstallBeginTimestampSeconds",
                details.GetInstallBeginTimestampSeconds
            );
            Put(record, "google_play_instant", "getGooglePlayInstantParam", details.GetGooglePlayInstantParam);
            Put(
                record,
                "referrer_click_timestamp_server_seconds",
                "getReferrerClickTimestampServerSeconds",
                details.GetReferrerClickTimestampServerSeconds
            );
            Put(
                record,
                "install_begin_timestamp_server_seconds",
                "getInstallBeginTimestampServerSeconds",
                details.GetInstallBeginTimestampServerSeconds
            );
            Put(record, "install_version", "getInstallVersion", details.GetInstallVersion);
            return record.ToJsonString(Json.Options);
        }
        catch (Exception exception)
        {
            InstallReferrerLog.JsonFailed(exception);
            return null;
        }
    }

    private static void Put<T>(JsonObject record, string member, string getterName, Func<T> getter)
    {
        try
        {
            if (getter() is { } value)
                record[member] = JsonValue.Create(value);
        }
        catch (Exception exception)
        {
            InstallReferrerLog.GetterFailed(getterName, exception);
        }
    }

    private static void DisconnectClient()
    {
        if (State.Client is not { } client)
            return;

        try
        {
            client.EndConnection();
            State.Client = null;
        }
        catch (Exception exception)
        {
            InstallReferrerLog.DisconnectFailed(exception);
        }
    }

    private static Dictionary<string, object?>? Parse(string text) =>
        Json.TryRead(text, out JsonElement json) ? StoredPayload.Read(json) as Dictionary<string, object?> : null;

    /// <summary>
    /// Hears the service on the platform's thread, and hands what it hears to the frame loop, where the preferences
    /// and the log are.
    /// </summary>
    private sealed class InstallReferrerStateListener(TaskLoop frameLoop) : IInstallReferrerStateListener
    {
        public void OnInstallReferrerSetupFinished(int responseCode) =>
            frameLoop.Post(() => OnSetupFinished(responseCode));

        public void OnInstallReferrerServiceDisconnected() => frameLoop.Post(InstallReferrerLog.Disconnected);
    }

    private sealed class Fetching
    {
        private volatile bool _isFetched;

        public bool IsFetched
        {
            get => _isFetched;
            set => _isFetched = value;
        }

        public Dictionary<string, object?>? Referrer { get; set; }
        public IInstallReferrerClient? Client { get; set; }
    }
}
