namespace Tamsel.Cooking.Mechanics.Painting;

/// <summary>Takes the brush beside it round and round a gradient, a little further with each stroke.</summary>
public sealed class PaintModifyColorRainbow : Component, IBrushModifier
{
    /// <summary>Where it stands in a brush's chain of modifiers, and what it is called there.</summary>
    public const string MenuGroup = "Color";

    public const string Title = "Rainbow";

    private const float PhaseStep = 0.001f;
    private const int NothingSaved = -1;

    /// <summary>Without one the brush keeps its colour.</summary>
    [Authored("gradient")]
    private Gradient? _gradient;

    [Authored]
    private int _changeMultiplier = 7;

    private int _defaultMultiplier = NothingSaved;
    private float _dt;

    /// <summary>Read, it makes one when there is none.</summary>
    public Gradient Gradient => _gradient ??= new Gradient();

    public void SetGradient(Gradient gradient) => _gradient = gradient;

    /// <summary>The first change saves the multiplier that the brush came with.</summary>
    public void SetMultiplier(int multiplier)
    {
        if (_defaultMultiplier == NothingSaved)
            _defaultMultiplier = _changeMultiplier;
        _changeMultiplier = multiplier;
    }

    public void ResetMultiplier()
    {
        if (_defaultMultiplier != NothingSaved)
            _changeMultiplier = _defaultMultiplier;
    }

    public Stroke Modify(Stroke stroke)
    {
        if (_gradient is null)
            return stroke;

        _dt += _changeMultiplier * PhaseStep;
        if (_dt >= 1)
            _dt -= 1;
        return stroke with { Color = _gradient.Evaluate(_dt) };
    }

    public override string ToString() => $"{MenuGroup}/{Title}";
}
