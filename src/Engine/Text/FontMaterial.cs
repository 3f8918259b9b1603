namespace Tamsel.Engine.Text;

/// <summary>
/// A label's letters as a material of named values: how far their faces swell, and how wide and in what colour their
/// outline is. Widths are shares of half the font's size. A name that it does not know reads as zero and is not written.
/// </summary>
public sealed class FontMaterial(Label label)
{
    public const string FaceDilate = "_FaceDilate";
    public const string OutlineWidth = "_OutlineWidth";
    public const string OutlineColor = "_OutlineColor";

    private float Reach => label.FontSize / 2;

    public float GetFloat(string name) =>
        name switch
        {
            FaceDilate => label.Thickening / Reach,
            OutlineWidth => label.OutlineWidth / Reach,
            _ => 0,
        };

    public void SetFloat(string name, float value)
    {
        if (name == FaceDilate)
            label.Thickening = value * Reach;
        else if (name == OutlineWidth)
            label.OutlineWidth = value * Reach;
    }

    public Color GetColor(string name) => name == OutlineColor ? label.OutlineColor : default;

    public void SetColor(string name, Color color)
    {
        if (name == OutlineColor)
            label.OutlineColor = color;
    }
}
