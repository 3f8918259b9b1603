namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>What one finger carries in the garnish step.</summary>
internal sealed class GarnishPointerState
{
    public GarnishPiece? Piece { get; set; }

    /// <summary>Null for a piece that was picked from the dish.</summary>
    public GarnishTapItem? ShelfItem { get; set; }
}
