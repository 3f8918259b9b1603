using Tamsel.Toolkit.Screens;

namespace Tamsel.Cooking.Parents.Layout;

/// <summary>Sits beside the canvas's scaler: upright, the canvas is 1440 high, and on its side 1080 high.</summary>
public sealed class CanvasAdjuster : Adjuster
{
    public static readonly Vector2 UprightReference = new(1080, 1440);
    public static readonly Vector2 LyingReference = new(1440, 1080);
    private const float MatchesHeight = 1;

    public override void UpdateLayout()
    {
        var scaler = Node.Require<CanvasScaler>();
        scaler.Match = MatchesHeight;
        scaler.ReferenceSize = IsVertical ? UprightReference : LyingReference;
    }
}
