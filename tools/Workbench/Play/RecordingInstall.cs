using System.Text.Json;

namespace Tamsel.Workbench.Play;

/// <summary>A store that knows nothing of the install until it is told. Its answers may be late, or fail.</summary>
public sealed class RecordingInstall : IInstallSource
{
    public string? AppleTransactionId { get; set; }
    public string AdAttributionToken { get; set; } = "";

    /// <summary>Null: the device has no such service.</summary>
    public Task<string?>? AppSetId { get; set; }

    /// <summary>The store's record as a JSON object; null, when it is answered, if the store does not tell.</summary>
    public Task<string?>? Referrer { get; set; }

    /// <summary>How many clients of the referrer service were made.</summary>
    public int ReferrerConnections { get; private set; }

    /// <summary>Whether the referrer service has answered a listener, on its own thread.</summary>
    public bool HasReferrerAnswered => Volatile.Read(ref _referrerAnswers) > 0;

    private int _referrerAnswers;

    Task<string?>? IInstallSource.CreateAppSetIdTask() => AppSetId;

    IInstallReferrerClient? IInstallSource.NewReferrerClient()
    {
        if (Referrer is null)
            return null;

        ReferrerConnections++;
        return new Client(Referrer, () => Interlocked.Increment(ref _referrerAnswers));
    }

    private sealed class Client(Task<string?> answer, Action answered) : IInstallReferrerClient
    {
        private const int FeatureNotSupported = 2;

        // As the platform's service does, it answers on a thread of its own.
        public void StartConnection(IInstallReferrerStateListener listener) =>
            answer.ContinueWith(
                done =>
                {
                    listener.OnInstallReferrerSetupFinished(done.Result is null ? FeatureNotSupported : 0);
                    answered();
                },
                TaskScheduler.Default
            );

        public IReferrerDetails? GetInstallReferrer() =>
            answer.Result is { } text ? new Details(JsonDocument.Parse(text).RootElement) : null;

        public void EndConnection() { }
    }

    private sealed class Details(JsonElement record) : IReferrerDetails
    {
        public string? GetInstallReferrer() => Text("install_referrer");

        public long GetReferrerClickTimestampSeconds() => Number("referrer_click_timestamp_seconds");

        public long GetInstallBeginTimestampSeconds() => Number("install_begin_timestamp_seconds");

        public bool GetGooglePlayInstantParam() => Member("google_play_instant").GetBoolean();

        public long GetReferrerClickTimestampServerSeconds() => Number("referrer_click_timestamp_server_seconds");

        public long GetInstallBeginTimestampServerSeconds() => Number("install_begin_timestamp_server_seconds");

        public string? GetInstallVersion() => Text("install_version");

        private string? Text(string name) => record.TryGetProperty(name, out var value) ? value.GetString() : null;

        private long Number(string name) => Member(name).GetInt64();

        // A member that the record leaves out stands for a getter that an older service lacks.
        private JsonElement Member(string name) =>
            record.TryGetProperty(name, out var value)
                ? value
                : throw new InvalidOperationException($"no method {name} on this service");
    }
}
