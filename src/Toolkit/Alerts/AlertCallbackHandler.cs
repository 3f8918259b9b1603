namespace Tamsel.Toolkit.Alerts;

/// <summary>Hears the alert plugin's messages, each by its own method, and hands them to the alert manager.</summary>
public sealed class AlertCallbackHandler : Component
{
    public const string ButtonClick = "AlertAndroid_OnButtonClick";
    public const string Cancel = "AlertAndroid_OnCancel";
    public const string Dismissed = "AlertAndroid_OnDismiss";
    public const string IOSButtonClick = "AlertIOS_OnButtonClick";
    public const string IOSDismissed = "AlertIOS_OnDismiss";

    /// <summary>The first that started, kept across scenes; null once it is gone.</summary>
    public static AlertCallbackHandler? Instance
    {
        get => App.Current.Get<Registration>().Instance;
        private set => App.Current.Get<Registration>().Instance = value;
    }

    /// <summary>Calls the method named as the message.</summary>
    public void Receive(string message, string argument)
    {
        switch (message)
        {
            case ButtonClick:
                AlertAndroid_OnButtonClick(argument);
                break;
            case Cancel:
                AlertAndroid_OnCancel(argument);
                break;
            case Dismissed:
                AlertAndroid_OnDismiss(argument);
                break;
            case IOSButtonClick:
                AlertIOS_OnButtonClick(argument);
                break;
            case IOSDismissed:
                AlertIOS_OnDismiss(argument);
                break;
        }
    }

    /// <param name="buttonId">-1, -2 or -3, as decimal text.</param>
    public void AlertAndroid_OnButtonClick(string buttonId) => Forward(ButtonClick, buttonId);

    public void AlertAndroid_OnCancel(string ignored) => Forward(Cancel, ignored);

    public void AlertAndroid_OnDismiss(string ignored) => Forward(Dismissed, ignored);

    /// <param name="buttonTag">The tag of the button, as the other phone system's dialog sends it.</param>
    public void AlertIOS_OnButtonClick(string buttonTag) => Forward(IOSButtonClick, buttonTag);

    public void AlertIOS_OnDismiss(string ignored) => Forward(IOSDismissed, ignored);

    protected override void OnStart()
    {
        if (Instance is not null)
            return;

        Instance = this;
        Node.KeepAcrossScenes();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    private static void Forward(string message, string argument) =>
        AlertManager.Instance.HandleEvent(message, argument);

    private sealed class Registration
    {
        public AlertCallbackHandler? Instance { get; set; }
    }
}
