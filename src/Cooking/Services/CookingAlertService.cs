using Tamsel.Toolkit.Alerts;

namespace Tamsel.Cooking.Services;

public static class CookingAlertService
{
    /// <param name="onOkayClick">Runs when the alert is dismissed or cancelled; the button itself only closes it.</param>
    public static void ShowNoInternetAlert(Action? onOkayClick = null) =>
        new Alert("No Internet Connection", "Make sure your device is connected to the internet")
            .SetPositiveButton("OK", () => Log.Debug("Ok handler"))
            .SetOnDismiss(() =>
            {
                Log.Debug("Ok handler SetOnDismiss");
                onOkayClick?.Invoke();
            })
            .SetOnCancel(() =>
            {
                Log.Debug("Ok handler SetOnCancel");
                onOkayClick?.Invoke();
            })
            .Show();
}
