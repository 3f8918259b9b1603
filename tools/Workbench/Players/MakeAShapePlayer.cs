using Tamsel.Cooking.Mechanics.Placing;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Workbench.Players;

internal sealed class MakeAShapePlayer : Player<MakeAShape>
{
    private const float LookSeconds = 1;
    private const float TracingSpeed = 5;
    private const int PointsPerStroke = 6;
    private const int PointsPerCarefulStroke = 2;

    protected internal override void Play()
    {
        if (!Mechanic.IsShapeSet)
        {
            var buttons = FindAll<PointerButton>();
            WaitUntil(() => buttons.TrueForAll(button => button.IsActive));
            Hand.Tap(Hand.Choose(buttons));
        }

        // Where a sloppy stroke cuts a sharp corner, the cutter stops at it: go back there and trace on with care, as a
        // child does once the cutter stops following.
        for (var stride = PointsPerStroke; ; stride = PointsPerCarefulStroke)
        {
            Wait(LookSeconds);
            if (!Mechanic.IsShapeSet)
                continue;
            Hand.Trace(
                [
                    .. Mechanic
                        .PathPoints.Skip(Mechanic.PassedCount - 1)
                        .Chunk(stride)
                        .Select(stroke => stroke[0].Position.XY),
                ],
                TracingSpeed
            );
            Hand.Lift();
        }
    }
}
