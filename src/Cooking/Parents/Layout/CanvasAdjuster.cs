using Tamsel.Toolkit.Screens;

namespace Tamsel.Cooking.Parents.Layout;

/// <summary>
/// Sits beside the canvas's scaler. Upright the canvas is 1080 by 1440, on its side 1440 by 1080. A phone on its side
/// keeps the whole width, so that the pages read larger on its small screen; everything else keeps the whole height.
/// </summary>
public sealed class CanvasAdjuster : Adjuster
{
    public static readonly Vector2 UprightReference = new(1080, 1440);
    public static readonly Vector2 LyingReference = new(1440, 1080);
    private const float MatchesWidth = 0;
    private const float MatchesHeight = 1;

    public override void UpdateLayout()
    {
        var scaler = Node.Require<CanvasScaler>();
        scaler.Match = IsHorizontalPhone ? MatchesWidth : MatchesHeight;
        scaler.ReferenceSize = IsVertical ? UprightReference : LyingReference;
    }
}
