using System.Text.Json;
using Tamsel.Toolkit.Analytics;
using Tamsel.Toolkit.Storage;

namespace Tamsel.Toolkit.Experiments;

/// <summary>What is stored of the experiments.</summary>
public static class AbTestStorageHelper
{
    /// <summary>A stored text that names no status reads as <see cref="ABTestStatus.Fail"/>.</summary>
    public static ABTestStatus Status
    {
        get =>
            AppPrefs.GetString(
                AppSection.ABTest,
                AppStorageKey.MainABTestStatus,
                nameof(ABTestStatus.NotRequested)
            ) switch
            {
                nameof(ABTestStatus.NotRequested) => ABTestStatus.NotRequested,
                nameof(ABTestStatus.Launched) => ABTestStatus.Launched,
                _ => ABTestStatus.Fail,
            };
        set => AppPrefs.SetString(AppSection.ABTest, AppStorageKey.MainABTestStatus, value.ToString());
    }

    /// <summary>The variant of the experiment on the hub's form; null if there is none.</summary>
    public static AbTestVariant? GetStoredAbTestVariant()
    {
        var text = AppPrefs.GetString(AppSection.ABTest, AppStorageKey.HubExperiment);
        try
        {
            return text.Length > 0 && Json.Read<ExperimentData>(text) is { } stored
                ? new AbTestVariant(stored.ExperimentKey, stored.VariantKey)
                : null;
        }
        catch (JsonException exception)
        {
            Log.Warning($"[ABTestStorageHelper] Failed to parse AB test data: {exception.Message}");
            return null;
        }
    }
}
