using LipSync;
using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Session;

/// <summary>An animation of the praising character with its voice. The localized tables go by language code.</summary>
public sealed class SkeletalAnimationWithSound
{
    private const string English = "en";

    [Authored]
    private Dictionary<string, AssetRef<SoundEvent>> _localizedSounds = [];

    [Authored]
    private LipSyncAnimationData? _bakedLipSyncData;

    [Authored]
    private Dictionary<string, LipSyncAnimationData> _localizedLipSyncData = [];

    [Authored]
    private Dictionary<string, float> _localizedEarlyStopOverrides = [];

    public string AnimationName { get; init; } = "";

    /// <summary>The English voice, which also stands in for one that is missing or not loaded yet.</summary>
    public SoundEvent? Sound { get; init; }

    /// <summary>The event of the animation at which the voice starts; without one it starts with the animation.</summary>
    public string SoundTriggerEventName { get; init; } = "";

    /// <summary>How long before the voice's end the mouth stops; negative leaves that to the mouth.</summary>
    public float EarlyStopSecondsOverride { get; init; } = -1;

    /// <summary>Never loads anything.</summary>
    public SoundEvent? GetBestSound(string? languageCode) =>
        DataLoader.GetCachedOrNull(Translated(_localizedSounds, languageCode, null!)) ?? Sound;

    public LipSyncAnimationData? GetBakedLipSyncData(string? languageCode) =>
        Translated(_localizedLipSyncData, languageCode, null!) ?? _bakedLipSyncData;

    public float GetEarlyStopSecondsOverride(string? languageCode) =>
        Translated(_localizedEarlyStopOverrides, languageCode, -1) is >= 0 and var seconds
            ? seconds
            : EarlyStopSecondsOverride;

    public void TryPreloadLanguage(string? languageCode, CancellationToken token) =>
        DataLoader.TryPreloadSilentAsync(Translated(_localizedSounds, languageCode, null!), token).Forget();

    private static T? Translated<T>(Dictionary<string, T> table, string? languageCode, T? otherwise) =>
        English.Equals(languageCode, StringComparison.OrdinalIgnoreCase)
            ? otherwise
            : table
                .Where(row => row.Key.Equals(languageCode, StringComparison.OrdinalIgnoreCase))
                .Select(row => row.Value)
                .FirstOrDefault(otherwise!);
}
