namespace Tamsel.Toolkit.NativeStore;

/// <summary>
/// The game's side of a store page that is shown over it, upright: turns the screen for the page, and puts the layout
/// back when the page has closed. None of our hosts has such an overlay, so the shelf opens the store itself.
/// </summary>
public sealed class AppStoreHandler : IDisposable
{
    private const float TurnSeconds = 0.1f;

    private readonly ReceiverAnswerFromAppStore? _receiver = ReceiverAnswerFromAppStore.Instance;
    private readonly RectsPositionSaver _rectsPositionSaver = new();

    public AppStoreHandler()
    {
        _receiver?.OnReceiveCallback += AppStoreClosed;
        _receiver?.OnSkShow += SkShowStart;
        _receiver?.OnSkHide += SkDismissFinish;
    }

    public event Action? OnOpenAppStore;
    public event Action? OnCloseAppStore;

    /// <summary>Whether the page's closing turns the screen back and restores the layout.</summary>
    public bool RotateScreen { get; init; }

    public bool OverlayIsActive { get; private set; }

    /// <summary>No host of ours has a store page to show over the game.</summary>
    public static bool CanShowStoreOverlay() => false;

    /// <summary>Ends at once where there is no overlay.</summary>
    public static Task ShowStoreOverlay(string appId, string campaignToken, string providerToken) => Task.CompletedTask;

    public static Task DismissStoreOverlay() => Task.CompletedTask;

    /// <summary>Where there is no overlay, only says what it was asked for.</summary>
    public Task OpenAppInStore(long appId, string campaignToken, string providerToken, bool rotateScreen)
    {
        Log.Info(
            $"--- OpenAppInStore --- appId: {appId}\nCampaign Token: {LogText.Outside(campaignToken)}\nProvider Token: {LogText.Outside(providerToken)}"
        );
        return Task.CompletedTask;
    }

    public async Task SetPortraitModeAsync()
    {
        _rectsPositionSaver.SaveProperties().Forget();
        await Wait.Seconds(TurnSeconds);
        App.Current.Screen.Turn(toPortrait: true);
        await Wait.Seconds(TurnSeconds);
        Log.Info("[AppStoreHandler] OnOpenAppStore is invoked");
        Guard.Raise(OnOpenAppStore);
    }

    public void AppStoreClosed() => CloseAsync().Forget();

    public void Dispose()
    {
        _receiver?.OnReceiveCallback -= AppStoreClosed;
        _receiver?.OnSkShow -= SkShowStart;
        _receiver?.OnSkHide -= SkDismissFinish;
    }

    private void SkShowStart()
    {
        OverlayIsActive = true;
        Log.Info("[AppStoreHandler] Appstore SKShowStart");
    }

    private void SkDismissFinish()
    {
        OverlayIsActive = false;
        Log.Info("[AppStoreHandler] Appstore SKDismissFinish");
    }

    private async Task CloseAsync()
    {
        if (RotateScreen)
        {
            App.Current.Screen.Turn(toPortrait: false);
            await Wait.Seconds(TurnSeconds);
            _rectsPositionSaver.RevertRects().Forget();
        }
        Guard.Raise(OnCloseAppStore);
        Log.Info("[AppStoreHandler] Appstore closed.");
    }
}
