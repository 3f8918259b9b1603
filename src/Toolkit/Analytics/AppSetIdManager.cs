namespace Tamsel.Toolkit.Analytics;

/// <summary>Asks the device for its app-set id once a run. The question always ends, within ten seconds.</summary>
internal static class AppSetIdManager
{
    private const float PatienceSeconds = 10;

    public static bool IsInitialized => Answer.IsCompleted;

    /// <summary>Null until the device has answered, and if it has no such id.</summary>
    public static string? AppSetId => Answer.IsCompletedSuccessfully ? Answer.Result : null;

    private static Task<string?> Answer => App.Current.Get<Question>().Answer;

    private static async Task<string?> GetAppSetIdAsync()
    {
        try
        {
            var asked = App.Current.Require<IInstallSource>().GetAppSetIdAsync();
            var deadline = Time.Now + PatienceSeconds;
            await Wait.Until(() => asked.IsCompleted || Time.Now >= deadline);
            if (!asked.IsCompleted)
                Log.Error("App Set ID request timed out");
            else if (await asked is "")
                Log.Warning("App Set ID is empty");
            else
                return await asked;
        }
        catch (Exception exception)
        {
            Log.Error($"App Set ID request failed: {exception.Message}");
        }
        return null;
    }

    private sealed class Question
    {
        public Task<string?> Answer { get; } = GetAppSetIdAsync();
    }
}
