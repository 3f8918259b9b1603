namespace Tamsel.Cooking.Mechanics.Painting;

/// <summary>Takes the brush beside it round and round a gradient, a little further with each stroke.</summary>
public sealed class PaintModifyColorRainbow : Component, IBrushModifier
{
    private const float PhaseStep = 0.001f;

    [Authored]
    private int _changeMultiplier = 7;

    private int? _defaultMultiplier;
    private float _phase;

    /// <summary>Without one the brush keeps its colour.</summary>
    [Authored]
    public Gradient? Gradient { get; set; }

    public void SetMultiplier(int multiplier)
    {
        _defaultMultiplier ??= _changeMultiplier;
        _changeMultiplier = multiplier;
    }

    public void ResetMultiplier() => _changeMultiplier = _defaultMultiplier ?? _changeMultiplier;

    public Stroke Modify(Stroke stroke)
    {
        if (Gradient is null)
            return stroke;

        _phase = (_phase + _changeMultiplier * PhaseStep) % 1;
        return stroke with { Color = Gradient.Evaluate(_phase) };
    }
}
