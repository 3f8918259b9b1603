using Tamsel.Cooking.Mechanics.Layer;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Workbench.Players;

/// <summary>Pours to and fro over the whole vessel, then where the hint shows that it is still bare.</summary>
internal sealed class PourPlayer : Player<Pour>
{
    private const float RowHeight = 0.7f;
    private const float Speed = ChildHand.UsualSpeed;

    // Where a finger turns, short of the rim, so that it stays over the pour area.
    private const float Margin = 0.9f;

    protected internal override void Play()
    {
        var surface = Mechanic.SpreadCounter;
        var area = Rect.Around(surface.Node.XY, surface.Shape.Size - new Vector2(2 * Margin));
        Hand.Press(area.At(new Vector2(0, 1)));
        Hand.Rub(area, RowHeight, Speed);
        while (!Mechanic.IsEnough)
            Hand.Trace(surface.GetEmptyCellsPath(), Speed);
    }
}
