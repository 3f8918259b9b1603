namespace Tamsel.Cooking.Onboarding.Controls;

/// <summary>Gives its label the larger of two sizes if the text then fits on one line, and otherwise the smaller.</summary>
public sealed class TextFontSizeFitter : Component
{
    /// <summary>On the same node when it is not authored.</summary>
    [Authored]
    private Label? _text;

    [Authored]
    private float _fontSizeMax = 48;

    [Authored]
    private float _fontSizeMin = 36;

    /// <summary>Sizes once the frame's updates are done, and measures at the larger size after the next frame's.</summary>
    public void Fit() => FitAsync().Forget();

    private async Task FitAsync()
    {
        await Wait.AfterUpdates(DestroyToken);
        if ((_text ??= Node.Get<Label>()) is not { } label)
            return;

        label.FontSize = _fontSizeMax;
        await Wait.AfterUpdates(DestroyToken);
        if (label.PreferredWidth > Node.UiRect.Width)
            label.FontSize = _fontSizeMin;
    }
}
