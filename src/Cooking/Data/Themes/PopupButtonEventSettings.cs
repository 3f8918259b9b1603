/*
 * Holds a button's frames and name colours, plain and selected, as one row for
 * IBaseEventSettings.GetSettings to choose by theme.
 */
namespace Tamsel.Cooking.Data;

/// <summary>A look of a button in the visitors' popup.</summary>
public sealed class PopupButtonEventSettings : IBaseEventSettings
{
    public bool IsThematic { get; init; }
    public Sprite? ButtonFrame { get; init; }
    public Sprite? NameFrame { get; init; }
    /// <summary>
    /// White unless the row sets it, whereas a picture left out is null.
    /// </summary>
    public Color NameColor { get; init; } = Color.White;
    public Sprite? ButtonFrameSelected { get; init; }
    public Sprite? ButtonBackgroundSelected { get; init; }
    public Sprite? NameFrameSelected { get; init; }
    public Color NameColorSelected { get; init; } = Color.White;
}
