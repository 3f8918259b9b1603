using System.Globalization;
using Tamsel.Toolkit.Alerts;
using Tamsel.Toolkit.Languages;
using Tamsel.Toolkit.Platform;

namespace Tamsel.Toolkit.Rating;

/// <summary>Asks for a rating in the store, at most once in three days.</summary>
public sealed class RateUs : ComponentSingleton<RateUs>
{
    private const string ScoreKey = "RateUsDialogue_Score";
    private const string RatedKey = "RateUsDialogue_Rated";
    private const string LastShownKey = "RateUsDialoguePreferencesKey_LastShownTime";
    private const string AppNameTerm = "app-name";
    private const double RestSeconds = 3 * 24 * 60 * 60;
    private const float PromptDelay = 1;

    /// <summary>What has been counted towards the next prompt.</summary>
    public int GetScore() => Prefs.GetInt(ScoreKey);

    public void SetScore(int score) => Prefs.SetInt(ScoreKey, score);

    /// <summary>The prompt has been let through before, whatever the answer was.</summary>
    public bool GetRated() => Prefs.GetBool(RatedKey);

    public void SetRated(bool isRated) => Prefs.SetBool(RatedKey, isRated);

    public void IncreamentScore(int increment) => SetScore(GetScore() + increment);

    public void ShowIfNeeded(int firstScore, int repeatedScore)
    {
        if (GetScore() >= (GetRated() ? repeatedScore : firstScore))
            ShowRateUsPopup(false);
    }

    /// <summary>Prompts unless it did so within three days of now, before or after.</summary>
    /// <param name="isCounter">Not passed on: the prompt that follows waits its second.</param>
    public void ShowRateUsPopup(bool isCounter = false)
    {
        Log.Info("ShowRateUsPopup is called");
        var now = App.Clock.Date.ToUnixTimeSeconds();
        if (Math.Abs((double)now - ReadLastShown(now)) < RestSeconds)
        {
            Log.Info("Short time Show Popup not shown");
            return;
        }

        WriteLastShown(now);
        ShowRateUs();
    }

    /// <param name="isCounter">Prompts at once, instead of after a second.</param>
    public void ShowRateUs(bool isCounter = false)
    {
        SetRated(true);
        SetScore(0);
        Log.Info("Show Popup");
        if (Context.TargetStore != Store.STORE_APPLE)
            Tween.After(isCounter ? 0 : PromptDelay, Prompt).For(this);
    }

    private static void Prompt()
    {
        var app = ThisDevice.Identity;
        var (store, page) =
            Context.TargetStore == Store.STORE_AMAZON
                ? ("Amazon", $"amzn://apps/android?p={app.Id}")
                : ("Google Play", $"market://details?id={app.Id}");
        var name = LocalizationManager.Find(AppNameTerm)?.Text ?? app.Name;
        var texts = RateUsLocalization.For(LocalizationManager.CurrentLanguageCode, name, store);
        new Alert(texts.Title, texts.Description)
            .SetPositiveButton(texts.Now, () => MyNativeBindings.OpenURL(page))
            .SetNegativeButton(texts.Later)
            .Show();
    }

    private static long ReadLastShown(long now)
    {
        var stored = Prefs.GetString(LastShownKey);
        if (stored.Length == 0)
            return 0;
        if (long.TryParse(stored, CultureInfo.InvariantCulture, out var time))
            return time;

        Log.Error("Failed to parse lastTimeShown!");
        WriteLastShown(now);
        return now;
    }

    private static void WriteLastShown(long time) =>
        Prefs.SetString(LastShownKey, time.ToString(CultureInfo.InvariantCulture));
}
