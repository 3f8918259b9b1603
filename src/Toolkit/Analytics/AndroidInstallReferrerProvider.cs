using System.Globalization;
using System.Text.Json;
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
    private const string ClientClass = "com.android.installreferrer.api.InstallReferrerClient";
    private const string ListenerInterface = "com.android.installreferrer.api.InstallReferrerStateListener";
    private const string JsonObjectClass = "org.json.JSONObject";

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
            if (App.Current.Find<IPlatformClasses>() is not { } classes)
            {
                InstallReferrerLog.NoService();
                State.IsFetched = true;
                return;
            }

            using (var activity = classes.CurrentActivity)
            using (var context = activity.Call<IPlatformObject>("getApplicationContext"))
            using (var builder = classes.CallStatic<IPlatformObject>(ClientClass, "newBuilder", context))
                State.Client = builder.Call<IPlatformObject>("build");

            var listener = classes.Proxy(ListenerInterface, new InstallReferrerStateListener(App.Current.Tasks));
            State.Client.Call("startConnection", listener);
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

        using var details = client.Call<IPlatformObject?>("getInstallReferrer");
        if (details is null)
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

    /// <summary>
    /// The record's members in the store's order, put together by the platform's own JSON object, which leaves a null
    /// out as it does; one whose getter fails is left out too.
    /// </summary>
    private static string? ReferrerDetailsToJson(IPlatformObject details)
    {
        try
        {
            using var record = App.Current.Require<IPlatformClasses>().New(JsonObjectClass);
            Put<string?>(record, details, "install_referrer", "getInstallReferrer");
            Put<long>(record, details, "referrer_click_timestamp_seconds", "getReferrerClickTimestampSeconds");
            Put<long>(record, details, "install_begin_timestamp_seconds", "getInstallBeginTimestampSeconds");
            Put<bool>(record, details, "google_play_instant", "getGooglePlayInstantParam");
            Put<long>(
                record,
                details,
                "referrer_click_timestamp_server_seconds",
                "getReferrerClickTimestampServerSeconds"
            );
            Put<long>(
                record,
                details,
                "install_begin_timestamp_server_seconds",
                "getInstallBeginTimestampServerSeconds"
            );
            Put<string?>(record, details, "install_version", "getInstallVersion");
            return record.Call<string?>("toString");
        }
        catch (Exception exception)
        {
            InstallReferrerLog.JsonFailed(exception);
            return null;
        }
    }

    private static void Put<T>(IPlatformObject record, IPlatformObject details, string member, string getter)
    {
        try
        {
            record.Call("put", member, details.Call<T>(getter));
        }
        catch (Exception exception)
        {
            InstallReferrerLog.GetterFailed(getter, exception);
        }
    }

    private static void DisconnectClient()
    {
        if (State.Client is not { } client)
            return;

        try
        {
            client.Call("endConnection");
            client.Dispose();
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
    private sealed class InstallReferrerStateListener(TaskLoop frameLoop) : IPlatformProxy
    {
        public void onInstallReferrerSetupFinished(int responseCode) =>
            frameLoop.Post(() => OnSetupFinished(responseCode));

        public void onInstallReferrerServiceDisconnected() => frameLoop.Post(InstallReferrerLog.Disconnected);

        public void Invoke(string method, object?[] args)
        {
            switch (method)
            {
                case nameof(onInstallReferrerSetupFinished):
                    onInstallReferrerSetupFinished(Convert.ToInt32(args[0], CultureInfo.InvariantCulture));
                    break;
                case nameof(onInstallReferrerServiceDisconnected):
                    onInstallReferrerServiceDisconnected();
                    break;
            }
        }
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
        public IPlatformObject? Client { get; set; }
    }
}
