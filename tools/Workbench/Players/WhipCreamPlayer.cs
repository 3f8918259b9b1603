using Tamsel.Cooking.Mechanics.Topping;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Workbench.Players;

internal sealed class WhipCreamPlayer : Player<WhipCream>
{
    /// <summary>Units a second: a child pipes slowly, to see the cream come.</summary>
    private const float PipingSpeed = 3.5f;

    /// <summary>The finger aims at every so many points of the path.</summary>
    private const int Stride = 6;

    private const float LookSeconds = 0.6f;

    protected internal override void Play()
    {
        while (true)
        {
            WaitUntil(() => Mechanic.CurrentTracing is { IsReady: true });
            Wait(LookSeconds);
            if (Mechanic.CurrentTracing is not { IsReady: true, Pointer: { } pointer } tracing)
                continue;

            // From wherever a stroke stopped before, on to the end.
            var points = tracing.PathPoints;
            var ahead = Enumerable
                .Range(tracing.PassedCount, Math.Max(0, points.Count - tracing.PassedCount))
                .Where(i => (i - tracing.PassedCount) % Stride == 0 || i == points.Count - 1)
                .Select(i => points[i].Position.XY);
            Hand.Press(pointer);
            Hand.Trace(ahead, PipingSpeed);
            Hand.Lift();
        }
    }
}
