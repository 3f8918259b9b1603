using Tamsel.Cooking.Mechanics.Cutting;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Workbench.Players;

/// <summary>Takes the knife by its handle and holds the blade on each line until it cuts, never letting go.</summary>
internal sealed class DragToCutPlayer : Player<DragToCut>
{
    /// <summary>From the knife's hold point down to the middle of its blade, as its template lays them.</summary>
    private static readonly Vector2 HoldAboveBlade = new(0, 2.15f);

    protected internal override void Play()
    {
        WaitUntil(() => Mechanic.Knife is not null);
        var knife = Mechanic.Knife!;
        while (true)
        {
            WaitUntil(() => Mechanic.Line is not null);
            var line = Mechanic.Line!.Value;
            if (!knife.IsDragging)
            {
                if (Hand.IsDown)
                    Hand.Lift();
                Hand.Press(knife.HoldPositionTransform.XY);
            }
            Hand.MoveTo(line.Middle + HoldAboveBlade);
            WaitUntil(() => Mechanic.Line != line || !knife.IsDragging);
        }
    }
}
