namespace Tamsel.Workbench.Play;

/// <summary>
/// A store that knows nothing of the install until it is told. Its answers may be late, or fail. Told nothing of the
/// phone's runtime, the device has none, as a computer has none.
/// </summary>
public sealed class RecordingInstall : IInstallSource
{
    private int _referrerAnswers;

    public string? AppleTransactionId { get; set; }
    public string AdAttributionToken { get; set; } = "";

    /// <summary>The id that the maker's apps share; null, when it is asked for, if the device has no such service.</summary>
    public Task<string?>? AppSetId { get; set; }

    /// <summary>The store's record as a JSON object; null, when it is answered, if the store does not tell.</summary>
    public Task<string?>? Referrer { get; set; }

    /// <summary>The version of the system, as the phone's runtime numbers it.</summary>
    public int? SdkLevel { get; set; }

    /// <summary>How many times the app-set id was asked for.</summary>
    public int AppSetQueries { get; private set; }

    /// <summary>How many clients of the referrer service were made.</summary>
    public int ReferrerConnections { get; private set; }

    /// <summary>Whether the referrer service has answered a listener, on its own thread.</summary>
    public bool HasReferrerAnswered => Volatile.Read(ref _referrerAnswers) > 0;

    internal bool HasRuntime => AppSetId is not null || Referrer is not null || SdkLevel is not null;

    internal void NoteAppSetQuery() => AppSetQueries++;

    internal void NoteReferrerConnection() => ReferrerConnections++;

    internal void NoteReferrerAnswer() => Interlocked.Increment(ref _referrerAnswers);
}
