namespace Tamsel.Toolkit.Alerts;

/// <summary>Puts one alert on the screen, runs its buttons' handlers and reports how it ended.</summary>
public interface IAlertPlatformAdapter
{
    void SetOnDismiss(Action handler);

    void SetOnCancel(Action handler);

    void Show(Alert alert);

    /// <summary>Closes the alert, which is then reported as dismissed.</summary>
    void Dismiss();

    /// <summary>A message of the platform about the alert on screen.</summary>
    void HandleEvent(string name, string value);
}
