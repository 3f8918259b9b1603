namespace Tamsel.Toolkit.GradientMaps;

/// <summary>A named gradient to recolour with.</summary>
public sealed class GradientPreset : DataAsset
{
    [Authored("presetName")]
    public string PresetName { get; set; } = "New Gradient";

    [Authored("description")]
    public string Description { get; set; } = "";

    [Authored("gradient")]
    public Gradient? Gradient { get; set; }

    /// <summary>A copy to change freely; the default gradient when the preset has none.</summary>
    public Gradient CloneGradient() =>
        Gradient is { } gradient
            ? new() { Colors = [.. gradient.Colors], Stops = [.. gradient.Stops] }
            : GradientMapUtils.CreateDefaultGradient();
}
