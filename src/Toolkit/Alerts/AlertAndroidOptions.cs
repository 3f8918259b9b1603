namespace Tamsel.Toolkit.Alerts;

/// <summary>How the system's dialog behaves.</summary>
public sealed class AlertAndroidOptions
{
    /// <summary>The back key or a tap beside it closes it as cancelled.</summary>
    public bool Cancelable { get; set; } = DefaultCancelable;

    /// <summary>What a new record starts with.</summary>
    public static bool DefaultCancelable
    {
        get => App.Current.Get<Defaults>().Cancelable;
        set => App.Current.Get<Defaults>().Cancelable = value;
    }

    private sealed class Defaults
    {
        public bool Cancelable { get; set; } = true;
    }
}
