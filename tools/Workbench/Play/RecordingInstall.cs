namespace Tamsel.Workbench.Play;

/// <summary>A store that knows nothing of the install until it is told. Its answers may be late, or fail.</summary>
public sealed class RecordingInstall : IInstallSource
{
    public string? AppleTransactionId { get; set; }
    public string AdAttributionToken { get; set; } = "";
    public Task<string?> AppSetId { get; set; } = Task.FromResult<string?>(null);
    public Task<string?> Referrer { get; set; } = Task.FromResult<string?>(null);

    Task<string?> IInstallSource.GetAppSetIdAsync() => AppSetId;

    Task<string?> IInstallSource.GetReferrerAsync() => Referrer;
}
