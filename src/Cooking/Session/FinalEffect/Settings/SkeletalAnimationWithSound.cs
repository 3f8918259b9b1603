using LipSync;
using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Session;

/// <summary>
/// An animation of the praising character with its voice. A language's entry is the first whose code matches, in any
/// letter case; English is the default voice and never looked up.
/// </summary>
public sealed class SkeletalAnimationWithSound
{
    private const string English = "en";

    [Authored]
    private List<LocalizedSoundEventRef> _localizedSounds = [];

    [Authored]
    private LipSyncAnimationData? _bakedLipSyncData;

    [Authored]
    private List<LocalizedLipSyncData> _localizedLipSyncData = [];

    [Authored]
    private List<LocalizedEarlyStopOverride> _localizedEarlyStopOverrides = [];

    public string AnimationName { get; init; } = "";

    /// <summary>The English voice, which also stands in for one that is missing or not loaded yet.</summary>
    public SoundEvent? Sound { get; init; }

    /// <summary>The event of the animation at which the voice starts; without one it starts with the animation.</summary>
    public string SoundTriggerEventName { get; init; } = "";

    /// <summary>How long before the voice's end the mouth stops; negative leaves that to the mouth.</summary>
    public float EarlyStopSecondsOverride { get; init; } = -1;

    public LocalizedSoundEventRef? FindLocalizedEntry(string? languageCode) => Find(_localizedSounds, languageCode);

    /// <summary>The translated voice that has been found loaded, in any language but English; else the default.</summary>
    public SoundEvent? GetBestSound(string? languageCode, SoundEvent? resolvedLocalizedSound) =>
        !IsEnglish(languageCode) && resolvedLocalizedSound is not null ? resolvedLocalizedSound : Sound;

    public LipSyncAnimationData? GetBakedLipSyncData(string? languageCode) =>
        IsEnglish(languageCode)
            ? _bakedLipSyncData
            : Find(_localizedLipSyncData, languageCode)?.LipSyncData ?? _bakedLipSyncData;

    public float GetEarlyStopSecondsOverride(string? languageCode) =>
        !IsEnglish(languageCode) && Find(_localizedEarlyStopOverrides, languageCode) is { EarlyStopSeconds: >= 0 } entry
            ? entry.EarlyStopSeconds
            : EarlyStopSecondsOverride;

    /// <summary>Starts loading the voice of a language that has its own, and does not wait for it.</summary>
    public void TryPreloadLanguage(string? languageCode, CancellationToken token)
    {
        if (FindLocalizedEntry(languageCode) is { } entry)
            DataLoader.TryPreloadSilentAsync(entry.SoundEventRef, token).Forget();
    }

    private static bool IsEnglish(string? languageCode) =>
        string.IsNullOrEmpty(languageCode) || English.Equals(languageCode, StringComparison.OrdinalIgnoreCase);

    private static T? Find<T>(List<T> entries, string? languageCode)
        where T : class, ILocalizedEntry =>
        string.IsNullOrEmpty(languageCode)
            ? null
            : entries.Find(entry =>
                entry.LanguageCode.Length > 0
                && entry.LanguageCode.Equals(languageCode, StringComparison.OrdinalIgnoreCase)
            );
}

/// <summary>Something said or timed for one language.</summary>
public interface ILocalizedEntry
{
    string LanguageCode { get; }
}

/// <summary>A character's voice in one language, loaded only when asked for.</summary>
public sealed class LocalizedSoundEventRef : ILocalizedEntry
{
    public string LanguageCode { get; init; } = "";
    public AssetRef<SoundEvent>? SoundEventRef { get; init; }
}

/// <summary>The mouth's shapes for one language's voice.</summary>
public sealed class LocalizedLipSyncData : ILocalizedEntry
{
    public string LanguageCode { get; init; } = "";
    public LipSyncAnimationData? LipSyncData { get; init; }
}

/// <summary>How long before the end of one language's voice the mouth stops; negative leaves it to the record.</summary>
public sealed class LocalizedEarlyStopOverride : ILocalizedEntry
{
    public string LanguageCode { get; init; } = "";
    public float EarlyStopSeconds { get; init; } = -1;
}
