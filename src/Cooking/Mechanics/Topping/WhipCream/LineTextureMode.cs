namespace Tamsel.Cooking.Mechanics.Topping;

/// <summary>How the cream's texture lies along its line.</summary>
public enum LineTextureMode
{
    Stretch,
    Tile,
    DistributePerSegment,
    RepeatPerSegment,
    Static,
}
