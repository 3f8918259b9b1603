using Tamsel.Toolkit.Alerts;

namespace Tamsel.Cooking.Services;

public static class CookingAlertService
{
    /// <param name="onOkayClick">Runs when the alert closes, in whatever way.</param>
    public static void ShowNoInternetAlert(Action? onOkayClick = null) =>
        new Alert("No Internet Connection", "Make sure your device is connected to the internet")
            .SetPositiveButton("OK")
            .SetOnDismiss(onOkayClick)
            .SetOnCancel(onOkayClick)
            .Show();
}
