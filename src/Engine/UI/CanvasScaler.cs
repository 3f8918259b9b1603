namespace Tamsel.Engine.UI;

/// <summary>Scales the canvas on its node so that it is as wide or as high as a reference size.</summary>
public sealed class CanvasScaler : Component
{
    [Authored]
    public Vector2 ReferenceSize { get; set; } = new(1920, 1080);

    /// <summary>0 keeps the reference width, 1 the reference height; between them the two are blended.</summary>
    [Authored]
    public float Match { get; set; } = 1;

    /// <summary>Matches whichever side keeps all of the reference size on the screen, whatever <see cref="Match"/> is.</summary>
    [Authored]
    public bool ShowsAll { get; set; }

    internal float FactorFor(Vector2 screen)
    {
        var ratio = screen / ReferenceSize;
        return ShowsAll ? MathF.Min(ratio.X, ratio.Y) : MathF.Pow(ratio.X, 1 - Match) * MathF.Pow(ratio.Y, Match);
    }
}
