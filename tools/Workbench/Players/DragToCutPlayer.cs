using Tamsel.Cooking.Mechanics.Cutting;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Workbench.Players;

/// <summary>
/// Takes the knife by its handle and lays the blade on each line until it cuts, never letting go. It watches the blade,
/// not its own finger, so that a knife taken anywhere on its handle still comes onto the line.
/// </summary>
internal sealed class DragToCutPlayer : Player<DragToCut>
{
    /// <summary>Long enough for the blade to meet a line that it was laid on.</summary>
    private const float SettleSeconds = 0.15f;

    protected internal override void Play()
    {
        WaitUntil(() => Mechanic.Knife is not null);
        var knife = Mechanic.Knife!;
        var blade = knife.CuttingEdgeCollider!;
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
            Hand.MoveTo(Hand.Position + line.Middle - blade.Bounds.Center);
            Wait(SettleSeconds);
            WaitUntil(() => Mechanic.Line != line || !knife.IsDragging || knife.CutDetector?.CurrentLine is null);
        }
    }
}
