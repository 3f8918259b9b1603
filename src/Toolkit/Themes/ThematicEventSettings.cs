namespace Tamsel.Toolkit.Themes;

/// <summary>One seasonal theme: its names, its end, and whether it has ever been offered on this device.</summary>
public sealed class ThematicEventSettings : DataAsset
{
    [Authored]
    private bool _isDisableEventByDate = true;

    [Authored]
    private SerializableDateTime _endDate = new();

    /// <summary>The text of its switch among the parents' settings.</summary>
    public string ToggleLabel { get; init; } = "Thematic mode";

    public string ThemeKey { get; init; } = "none";
    public string ThemeAnalyticName { get; init; } = "theme_nameHere";

    private string ShownKey => $"thematic-pop-up-shown-{ThemeKey}";

    public bool IsOverByTime() => _isDisableEventByDate && Time.LocalNow >= GetEndDateTime();

    public DateTime GetEndDateTime() => _endDate.GetDateTime();

    public bool IsPopUpHasBeenShownAtLeastOnce() => Prefs.Has(ShownKey);

    public void SaveAsShownAtLeastOnce() => Prefs.SetInt(ShownKey, 1);

    /// <summary>A minute on the device's wall clock. Without a year it lies in the current one.</summary>
    public sealed class SerializableDateTime
    {
        public int? Year { get; init; }
        public int Month { get; init; } = 1;
        public int Day { get; init; } = 1;
        public int Hour { get; init; }
        public int Minute { get; init; }

        public DateTime GetDateTime() => new(Year ?? Time.LocalNow.Year, Month, Day, Hour, Minute, second: 0);

        public override string ToString() => GetDateTime().ToString("yyyy-MM-dd HH:mm:ss");
    }
}
