using Tamsel.Engine.Painting;

namespace Tamsel.Cooking.Hints;

/// <summary>The subjects carry a <see cref="Paintable"/> that is only for the hint, and the brush is only for it too.</summary>
public class DrawHintData(IReadOnlyList<HintableItem> subjects, Brush brush, Sprite? resultTexture)
    : BaseHintData(subjects)
{
    public Brush Brush => brush;

    /// <summary>The picture that the child's painting will reveal.</summary>
    public Sprite? ResultTexture => resultTexture;
}
