using Tamsel.Toolkit.Themes;

namespace Tamsel.Cooking.Data;

/// <summary>One look of something that changes with the seasonal theme. Its holder has a row for each look.</summary>
public interface IBaseEventSettings
{
    bool IsThematic { get; }

    /// <summary>The first row that fits the theme being on or off, or else the very first. There must be one.</summary>
    static T GetSettings<T>(IReadOnlyList<T> rows)
        where T : IBaseEventSettings
    {
        var isThemeOn = ThematicMode.IsThematicModeEnabled();
        return rows.FirstOrDefault(row => row.IsThematic == isThemeOn, rows[0]);
    }
}
