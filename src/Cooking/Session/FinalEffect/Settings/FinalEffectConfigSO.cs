using Tamsel.Toolkit.Languages;
using Tamsel.Toolkit.Themes;

namespace Tamsel.Cooking.Session;

/// <summary>Chooses between the plain and the seasonal ending of a dish.</summary>
public sealed class FinalEffectConfigSO : DataAsset
{
    [Authored]
    private bool _useThematicFinalEffect;

    /// <summary>The seasonal ending is also used while the seasonal theme is on.</summary>
    [Authored]
    private bool _followsTheme;

    public List<FinalEffectVariant> Variants { get; init; } = [];

    public bool UseThematicFinalEffect =>
        _useThematicFinalEffect || (_followsTheme && ThematicMode.IsThematicModeEnabled());

    public void SetThematic(bool isThematic) => _useThematicFinalEffect = isThematic;

    public FinalEffectVariant? GetCurrentVariant()
    {
        var isThematic = UseThematicFinalEffect;
        var variant = Variants.Find(one => one.IsThematic == isThematic);
        if (variant is null && Variants.Count > 0)
            Log.Warning(
                $"[FinalEffectConfigSO] No matching variant found for thematic={isThematic}, using first variant"
            );
        return variant ?? Variants.FirstOrDefault();
    }

    /// <summary>Starts loading the voices of the present language, and does not wait for them.</summary>
    public void PreloadCurrentLanguage(CancellationToken token)
    {
        foreach (var animation in GetCurrentVariant()?.Settings?.AllAnimations ?? [])
            animation.TryPreloadLanguage(LocalizationManager.CurrentLanguageCode, token);
    }
}
