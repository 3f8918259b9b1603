namespace Tamsel.Toolkit.Alerts;

/// <summary>
/// How a dialog of the other phone system marks and orders its buttons. This desktop build shows no such dialog; an
/// alert carries the record for the builds that do.
/// </summary>
public sealed class AlertIOSOptions
{
    public AlertIOSButton.Type PositiveButton { get; set; } = DefaultPositiveButton;
    public AlertIOSButton.Type NegativeButton { get; set; } = DefaultNegativeButton;
    public AlertIOSButton.Type NeutralButton { get; set; } = DefaultNeutralButton;

    /// <summary>The button drawn as the one to choose.</summary>
    public Alert.ButtonType PreferableButton { get; set; } = DefaultPreferableButton;

    /// <summary>The order in which the buttons are added to the dialog.</summary>
    public Alert.ButtonType[] ButtonsAddOrder { get; set; } = [.. DefaultButtonsAddOrder];

    public static AlertIOSButton.Type DefaultPositiveButton
    {
        get => Defaults.PositiveButton;
        set => Defaults.PositiveButton = value;
    }

    public static AlertIOSButton.Type DefaultNegativeButton
    {
        get => Defaults.NegativeButton;
        set => Defaults.NegativeButton = value;
    }

    public static AlertIOSButton.Type DefaultNeutralButton
    {
        get => Defaults.NeutralButton;
        set => Defaults.NeutralButton = value;
    }

    public static Alert.ButtonType DefaultPreferableButton
    {
        get => Defaults.PreferableButton;
        set => Defaults.PreferableButton = value;
    }

    public static Alert.ButtonType[] DefaultButtonsAddOrder
    {
        get => Defaults.ButtonsAddOrder;
        set => Defaults.ButtonsAddOrder = value;
    }

    private static Shared Defaults => App.Current.Get<Shared>();

    private sealed class Shared
    {
        public AlertIOSButton.Type PositiveButton { get; set; }
        public AlertIOSButton.Type NegativeButton { get; set; }
        public AlertIOSButton.Type NeutralButton { get; set; }
        public Alert.ButtonType PreferableButton { get; set; } = Alert.ButtonType.Positive;

        public Alert.ButtonType[] ButtonsAddOrder { get; set; } =
        [Alert.ButtonType.Positive, Alert.ButtonType.Neutral, Alert.ButtonType.Negative];
    }
}
