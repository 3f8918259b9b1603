namespace Tamsel.Toolkit.Attribution;

/// <summary>
/// Hands the statistics server the token of the advertisement that led to the install. The token is kept, and offered
/// once a run, until the server has accepted it. It is never logged.
/// </summary>
public sealed class AdAttributionTokenService : IAdAttributionTokenService
{
    private const string TokenKey = "attribution-token";
    private const string FirstSuccessKey = "ad-attribution-first-success";

    private readonly CancellationToken _cancellation;

    public AdAttributionTokenService(CancellationToken cancellation = default)
    {
        _cancellation = cancellation;
        Initialize();
    }

    public string? Token { get; private set; }

    public static bool IsTokenRequestRequired() => !Prefs.Has(FirstSuccessKey);

    public void TrackFirstStart() => TrackFirstStartAsync().Forget();

    /// <summary>Ends when the server has answered, or at once if there is nothing to offer.</summary>
    public Task TrackFirstStartAsync()
    {
        if (IsTokenRequestRequired())
            return AdAttributionSender.PostAdAttribution(Token, _cancellation);

        AdAttributionLog.AlreadySent();
        return Task.CompletedTask;
    }

    public static void OnSentSuccessfully()
    {
        AdAttributionLog.TokenSent();
        Prefs.Delete(TokenKey);
        Prefs.SetInt(FirstSuccessKey, 1);
    }

    public static void OnSentFailed() => AdAttributionLog.TokenFailed();

    public void Dispose()
    {
        AdAttributionSender.OnSentSuccesfully -= OnSentSuccessfully;
        AdAttributionSender.OnSentFailed -= OnSentFailed;
    }

    private void Initialize()
    {
        AdAttributionLog.Service();
        if (IsTokenRequestRequired())
        {
            if (!Prefs.Has(TokenKey))
                Prefs.SetString(TokenKey, AttributionTokenProvider.GetAttributionToken());
            Token = Prefs.GetString(TokenKey);
            AdAttributionLog.TokenInitialized();
        }
        else
        {
            AdAttributionLog.NotRequired();
        }
        AdAttributionSender.OnSentSuccesfully += OnSentSuccessfully;
        AdAttributionSender.OnSentFailed += OnSentFailed;
    }
}
