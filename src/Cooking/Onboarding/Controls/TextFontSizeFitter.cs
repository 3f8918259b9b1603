namespace Tamsel.Cooking.Onboarding.Controls;

/// <summary>Gives its label the larger of two sizes if the text then fits on one line, and otherwise the smaller.</summary>
public sealed class TextFontSizeFitter : Component
{
    [Authored]
    private float _fontSizeMax = 48;

    [Authored]
    private float _fontSizeMin = 36;

    public void Fit()
    {
        var label = Node.Require<Label>();
        label.FontSize = _fontSizeMax;
        if (label.PreferredWidth > Node.UiRect.Width)
            label.FontSize = _fontSizeMin;
    }
}
