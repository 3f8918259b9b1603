using Tamsel.Toolkit.AdultCheck;
using Tamsel.Toolkit.BackKey;
using Tamsel.Toolkit.Platform;

namespace Tamsel.Toolkit.Updates;

/// <summary>Runs the update popup. It stays up while the user is in the store.</summary>
internal sealed class UpdateAppPopupService(UpdateAppData updateAppData, UpdateAppAnalytics analytics)
{
    /// <summary>Time for the refusal to be reported, and the click heard.</summary>
    private const float QuitDelay = 0.3f;

    /// <summary>Ends when a soft popup has been put off and has gone. Refusing a forced one quits the app.</summary>
    public async Task ShowPopupAndWait(UpdateType type, CancellationToken token)
    {
        var view = updateAppData.UpdatePopupPrefab.Load().Instantiate();
        using var shown = CancellationTokenSource.CreateLinkedTokenSource(token, view.DestroyToken);
        try
        {
            view.SetType(type, updateAppData.Terms);
            await view.ShowPopupAsync(shown.Token);
            analytics.UpdatePopupBeginEvent(type);
            await WaitForRefusalAsync(view, shown.Token);
            await (type == UpdateType.Force ? QuitAsync(shown.Token) : SkipAsync(view, shown.Token));
        }
        finally
        {
            analytics.UnsubscribeFocus();
            view.IfAlive()?.Node.Destroy();
        }
    }

    private async Task WaitForRefusalAsync(UpdateAppPopupView view, CancellationToken token)
    {
        var isRefused = false;
        var refuse = () =>
        {
            isRefused = true;
        };
        view.OnUpdatePressed.Raised += () => TryGoToAppStore(token).Forget();
        view.OnLaterPressed.Raised += refuse;
        view.OnClosePressed.Raised += refuse;
        EscapeButtonClickHandler.Subscribe(refuse);
        try
        {
            await Wait.Until(() => isRefused, token);
        }
        finally
        {
            EscapeButtonClickHandler.Unsubscribe(refuse);
            view.OnUpdatePressed.ClearListeners();
        }
    }

    private async Task TryGoToAppStore(CancellationToken token)
    {
        if (!await ParentalGateMath.Instance.ShowAsync(token: token))
            return;

        analytics.UpdatePopupAcceptEvent();
        MyNativeBindings.OpenURL(UpdateAppData.GetStoreLink());
    }

    private Task SkipAsync(UpdateAppPopupView view, CancellationToken token)
    {
        analytics.UpdatePopupSkipSoftEvent();
        return view.HidePopupAsync(token);
    }

    private async Task QuitAsync(CancellationToken token)
    {
        analytics.UpdatePopupUserDeclineEvent();
        await Wait.Seconds(QuitDelay, token);
        App.Current.Quit();

        // Whoever waits for the check must not go on in the frames that are left.
        await Wait.Until(() => false, token);
    }
}
