namespace Tamsel.Toolkit.Updates;

/// <summary>Sets its button's width: to a width it is given, or else to what its caption needs.</summary>
public sealed class HorizontalRectShrinker : Component
{
    [Authored]
    private Label _caption = null!;

    /// <summary>The room on both sides of the caption together.</summary>
    [Authored]
    private float _padding;

    private float _targetHorizontalSize = -1;

    /// <summary>What the caption needs, with its room.</summary>
    public float PreferredHorizontalSize => _caption.PreferredWidth + _padding;

    /// <summary>A width of 0 or more holds; a negative one gives the width back to the caption.</summary>
    public void SetTargetHorizontalSize(float targetSize)
    {
        _targetHorizontalSize = targetSize;
        Node.UiRect.Width = _targetHorizontalSize >= 0 ? _targetHorizontalSize : PreferredHorizontalSize;
    }
}
