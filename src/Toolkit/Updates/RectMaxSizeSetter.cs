namespace Tamsel.Toolkit.Updates;

/// <summary>Makes buttons equally wide: as wide as the widest caption that shows needs, within limits.</summary>
public sealed class RectMaxSizeSetter : Component
{
    [Authored]
    private List<HorizontalRectShrinker> _buttonShrinkers = [];

    [Authored]
    private float _minWidth;

    [Authored]
    private float _maxWidth = float.MaxValue;

    protected override void OnLateUpdate()
    {
        var width = _minWidth;
        foreach (var shrinker in _buttonShrinkers)
        {
            if (shrinker.IsRunning)
                width = MathF.Max(width, shrinker.PreferredHorizontalSize);
        }
        foreach (var shrinker in _buttonShrinkers)
            shrinker.SetTargetHorizontalSize(MathF.Min(width, _maxWidth));
    }
}
