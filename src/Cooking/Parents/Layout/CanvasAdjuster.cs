using Tamsel.Toolkit.Screens;

namespace Tamsel.Cooking.Parents.Layout;

/// <summary>
/// Sits beside the canvas's scaler. Upright, the canvas is 1440 high; on its side, 1080 high, except on a phone,
/// whose long screen would leave the page too little width, so there the canvas keeps 1440 of width instead.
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
