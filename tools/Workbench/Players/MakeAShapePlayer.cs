using Tamsel.Cooking.Mechanics.Placing;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Workbench.Players;

internal sealed class MakeAShapePlayer : Player<MakeAShape>
{
    private const float LookSeconds = 1;
    private const float TracingSpeed = 5;
    private const int PointsPerStroke = 6;

    protected internal override void Play()
    {
        if (!Mechanic.IsShapeSet)
        {
            var buttons = FindAll<PointerButton>();
            WaitUntil(() => buttons.TrueForAll(button => button.IsActive));
            Hand.Tap(Hand.Choose(buttons));
        }

        Wait(LookSeconds);
        if (Mechanic.IsShapeSet)
            Hand.Trace(
                [
                    .. Mechanic
                        .PathPoints.Skip(Mechanic.PassedCount - 1)
                        .Chunk(PointsPerStroke)
                        .Select(stroke => stroke[0].Position.XY),
                ],
                TracingSpeed
            );
    }
}
