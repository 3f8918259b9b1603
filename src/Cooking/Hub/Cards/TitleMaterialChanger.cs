using Tamsel.Cooking.Data;
using Tamsel.Toolkit.Languages;

namespace Tamsel.Cooking.Hub;

/// <summary>
/// Dresses a restaurant's title for the language and the theme: its letters' weight, its outline, and its colours from
/// top to foot. It then draws over its neighbours.
/// </summary>
public sealed class TitleMaterialChanger : Component
{
    public const string DefaultLanguageCode = "default";
    private const float OutlineWidth = 0.2f;

    [Authored]
    private Label title = null!;

    [Authored]
    private List<FontLanguageDilate> _languageDilates = [];

    [Authored]
    private List<SOEventSettings> _titleEventData = [];

    protected override void OnStart()
    {
        ApplyPreset();
        Node.MakeLastSibling();
    }

    private void ApplyPreset()
    {
        var code = LocalizationManager.CurrentLanguageCode;
        var preset =
            _languageDilates.Find(row => row.LanguageCode == code)
            ?? _languageDilates.Find(row => row.LanguageCode == DefaultLanguageCode);
        if (preset is not null)
            title.FontMaterial.SetFloat(FontMaterial.FaceDilate, preset.Dilate);
        title.FontMaterial.SetFloat(FontMaterial.OutlineWidth, OutlineWidth);
        if (
            _titleEventData.Count > 0
            && IBaseEventSettings.GetSettings(_titleEventData).GetSO<PackTitleOutline>() is { } colors
        )
            Recolor(colors);
    }

    // The top of the letters keeps its colour; their feet take the gradient's.
    private void Recolor(PackTitleOutline colors)
    {
        title.Color = colors.VertexColor;
        title.FontMaterial.SetColor(FontMaterial.OutlineColor, colors.OutlineColor);
        title.BottomTint = colors.GradientColor;
    }
}
