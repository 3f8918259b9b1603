namespace Tamsel.Toolkit.Updates;

/// <summary>Makes buttons equally wide: as wide as the longest caption that shows needs, within limits.</summary>
public sealed class RectMaxSizeSetter : Component
{
    /// <summary>The labels, each a child of its button.</summary>
    [Authored]
    private List<Label> _captions = [];

    /// <summary>The room on both sides of a caption together.</summary>
    [Authored]
    private float _padding;

    [Authored]
    private float _minWidth;

    [Authored]
    private float _maxWidth = float.MaxValue;

    protected override void OnLateUpdate()
    {
        var width = _minWidth;
        foreach (var caption in _captions)
        {
            if (caption.IsRunning)
                width = MathF.Max(width, caption.PreferredWidth + _padding);
        }
        foreach (var caption in _captions)
            caption.Node.Parent?.UiRect.Width = MathF.Min(width, _maxWidth);
    }
}
