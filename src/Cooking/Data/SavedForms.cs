using Tamsel.Toolkit.Analytics;

namespace Tamsel.Cooking.Data;

/// <summary>The forms in which the start of the game reads and saves its progress, and notes its events.</summary>
public static class SavedForms
{
    /// <summary>
    /// Gets the JSON reader and writer to know them on a pool thread, so that the first reading and saving, while the
    /// intro loads and starts, does not stand the screen still.
    /// </summary>
    public static Task LearnAheadAsync() =>
        Task.Run(() =>
        {
            DishHistoryData.LearnForm();
            ProgressPreferences.LearnForm();
            ReportForms.Learn();
        });
}
