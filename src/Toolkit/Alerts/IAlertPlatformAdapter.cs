namespace Tamsel.Toolkit.Alerts;

/// <summary>Puts one alert on the screen, runs its buttons' handlers and reports how it ended.</summary>
public interface IAlertPlatformAdapter
{
    void SetOnDismiss(Action handler);

    void SetOnCancel(Action handler);

    void Show(Alert alert);

    /// <summary>Closes the alert, and reports that as a dismissal.</summary>
    void Dismiss();
}
