using Tamsel.Toolkit.Screens;

namespace Tamsel.Toolkit.UIKit;

/// <summary>Gives a label another alignment on an upright phone.</summary>
public sealed class TextAdjuster : Adjuster
{
    [Authored]
    private Label _textField = null!;

    [Authored]
    private Anchor _baseAlignment;

    [Authored]
    private Anchor _alignment;

    public override void UpdateLayout() => _textField.Align = IsVerticalPhone ? _alignment : _baseAlignment;
}
