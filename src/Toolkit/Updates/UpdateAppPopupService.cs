/*
 * Drives one popup view and turns its buttons and the back key into analytics, events and actions.
 * ShowAsync makes or reuses the view and creates the task that WaitForPopupHideAsync hands out;
 * HideAsync completes it. Update leads through the parental gate to the store and leaves the popup
 * up, later hides it, and close quits the app.
 */
using Tamsel.Toolkit.BackKey;
using Tamsel.Toolkit.Platform;

namespace Tamsel.Toolkit.Updates;

/// <summary>Runs the update popup. It stays up while the user is in the store.</summary>
internal sealed class UpdateAppPopupService(
    UpdateAppData updateAppData,
    UpdateAppAnalytics updateAppAnalytics,
    IParentalGateService parentalGateService
) : IUpdateAppPopupService
{
    /// <summary>Time for the refusal to be reported, and the click heard.</summary>
    private const float QuitDelay = 0.3f;

    private BaseUpdateAppPopupView? _popupView;
    /// <summary>
    /// Made anew by ShowAsync, completed and cleared by HideAsync, cancelled by Dispose.
    /// </summary>
    private TaskCompletionSource? _popupIterationComplete;
    /// <summary>
    /// Kept from the last ShowAsync because a button press brings no token of its own; the parental
    /// gate runs on it.
    /// </summary>
    private CancellationToken _cachedToken;
    private UpdateType _currentType;

    public static event Action<UpdateType>? PopupShowed
    {
        add => Shared.Showed += value;
        remove => Shared.Showed -= value;
    }

    public static event Action<UpdateType>? PopupClosed
    {
        add => Shared.Closed += value;
        remove => Shared.Closed -= value;
    }

    public static event Action<UpdateType>? UpdatePressed
    {
        add => Shared.Update += value;
        remove => Shared.Update -= value;
    }

    public static event Action<UpdateType>? ClosePressed
    {
        add => Shared.Close += value;
        remove => Shared.Close -= value;
    }

    /// <summary>
    /// Looked up at each use, so listeners belong to the current App and can be added without an
    /// instance of this service.
    /// </summary>
    private static Listeners Shared => App.Current.Get<Listeners>();

    public async Task ShowAsync(UpdateType updateType, CancellationToken token)
    {
        (_cachedToken, _currentType) = (token, updateType);
        var view = GetView();
        view.SetType(updateType);
        view.SetLocalizationTerms(updateAppData.Terms);
        // Made before the fade, so a wait begun while the popup is still coming in does not end at
        // once.
        _popupIterationComplete = new();
        await view.ShowPopupAsync(token);
        // Must come before the begin event, which reports the type stored here, as do the later
        // events.
        updateAppAnalytics.SetUpdateType(updateType);
        updateAppAnalytics.UpdatePopupBeginEvent();
        Guard.Raise(Shared.Showed, updateType);
        // The back key does what the second button does: it puts off a soft update and quits on a
        // forced one. It is bound only after the fade, when the buttons work too.
        switch (updateType)
        {
            case UpdateType.Soft:
                EscapeButtonClickHandler.Subscribe(HidePopup);
                break;
            case UpdateType.Force:
                EscapeButtonClickHandler.Subscribe(DelayedCloseApp);
                break;
            case UpdateType.None:
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(updateType));
        }
    }

    public async Task HideAsync(CancellationToken token)
    {
        EscapeButtonClickHandler.Unsubscribe(HidePopup);
        // Without a live view there is nothing to fade, but the closing is still raised and the
        // waiter released.
        if (_popupView.IfAlive() is { } view)
            await view.HidePopupAsync(token);
        Guard.Raise(Shared.Closed, _currentType);
        // Comes after the Closed listeners, so they have been called before the waiter goes on.
        _popupIterationComplete?.TrySetResult();
        _popupIterationComplete = null;
    }

    /// <summary>
    /// Before the first showing and after a hide there is no source, and the caller gets a finished
    /// task.
    /// </summary>
    public Task WaitForPopupHideAsync(CancellationToken token) => _popupIterationComplete?.Task ?? Task.CompletedTask;

    public void Dispose()
    {
        EscapeButtonClickHandler.Unsubscribe(HidePopup);
        EscapeButtonClickHandler.Unsubscribe(DelayedCloseApp);
        if (_popupView.IfAlive() is { } view)
        {
            view.OnUpdatePressed.ClearListeners();
            view.OnLaterPressed.ClearListeners();
            view.OnClosePressed.ClearListeners();
            view.Node.Destroy();
        }
        // Whoever still awaits the popup's end gets a cancellation instead of waiting forever.
        _popupIterationComplete?.TrySetCanceled();
    }

    /// <summary>Made once, on the first showing; the scene that holds it may have gone since.</summary>
    private BaseUpdateAppPopupView GetView()
    {
        if (_popupView.IfAlive() is { } view)
            return view;

        // Handlers are added only where a view is made. Adding them at each showing would make one
        // press on a reused view run them twice.
        view = updateAppData.UpdatePopupPrefab.Load().Instantiate();
        view.OnClosePressed.Raised += DelayedCloseApp;
        view.OnLaterPressed.Raised += HidePopup;
        view.OnUpdatePressed.Raised += TryGoToAppStore;
        return _popupView = view;
    }

    private void TryGoToAppStore()
    {
        // Raised on the press itself, before the adult check, so it does not mean that the check
        // was passed.
        Guard.Raise(Shared.Update, _currentType);
        GoToAppStoreAsync(_cachedToken).Forget();
    }

    private async Task GoToAppStoreAsync(CancellationToken token)
    {
        await parentalGateService.ShowAsync(token);
        // A failed check changes nothing: the popup stays up, no acceptance is stored, and the
        // user can press again.
        if (!await parentalGateService.WaitForResultAsync(token))
            return;

        // Either call stores the present build before the store opens. Accepted at build 14, the
        // update is reported as installed once ValidateUpdate runs on build 15.
        if (_currentType == UpdateType.Force)
            updateAppAnalytics.UpdatePopupAcceptForceEvent();
        else
            updateAppAnalytics.UpdatePopupAcceptSoftEvent();
        MyNativeBindings.OpenURL(UpdateAppData.GetStoreLink());
    }

    /// <summary>The later button, and the back key on a soft popup.</summary>
    private void HidePopup()
    {
        // Also stops listening for focus changes, so leaving the app from here on is not reported
        // as a refusal.
        updateAppAnalytics.UpdatePopupSkipSoftEvent();
        Guard.Raise(Shared.Close, _currentType);
        // Runs without the token of ShowAsync, whose cancellation therefore does not stop this
        // fade.
        HideAsync(CancellationToken.None).Forget();
    }

    /// <summary>The close button, and the back key on a forced popup.</summary>
    private void DelayedCloseApp()
    {
        Guard.Raise(Shared.Close, _currentType);
        QuitAsync().Forget();
    }

    private async Task QuitAsync()
    {
        updateAppAnalytics.UpdatePopupUserDeclineEvent();
        await Wait.Seconds(QuitDelay, CancellationToken.None);
        App.Current.Quit();
    }

    private sealed class Listeners
    {
        public Action<UpdateType>? Showed { get; set; }
        public Action<UpdateType>? Closed { get; set; }
        public Action<UpdateType>? Update { get; set; }
        public Action<UpdateType>? Close { get; set; }
    }
}
