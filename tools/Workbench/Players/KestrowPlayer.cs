using Tamsel.Cooking.Mechanics.Cutting;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Workbench.Players;

/// <summary>Swipes across a flying piece where it will be by the time the finger gets there.</summary>
internal sealed class KestrowPlayer : Player<Kestrow>
{
    /// <summary>From the decision to the middle of the swipe: the reach, the rest, half the stroke.</summary>
    private const float LeadSeconds = 0.5f;
    private const float HalfStroke = 1.8f;
    private const float LookSeconds = 0.1f;

    protected internal override void Play()
    {
        WaitUntil(() => Mechanic.State == KestrowState.Playing);
        while (true)
        {
            if (Mechanic.State != KestrowState.Playing || Target() is not { } aim)
            {
                Hand.Lift();
                Wait(LookSeconds);
                continue;
            }

            Hand.Press(aim - new Vector2(HalfStroke, 0));
            Hand.MoveTo(aim + new Vector2(HalfStroke, 0), ChildHand.TopSpeed);
            Hand.Lift();
        }
    }

    /// <summary>Where a piece that can still be cut will be, high enough and on the screen, the oldest first.</summary>
    private Vector2? Target()
    {
        var (tuning, view) = (Mechanic.Tuning!, Camera.Main.View);
        foreach (var item in Mechanic.Spawner?.ActiveItems ?? [])
        {
            if (!item.IsAlive() || item.IsSliced)
                continue;

            var t = LeadSeconds * item.TimeScale;
            var ahead = item.Position.XY + item.Velocity * t - new Vector2(0, item.Gravity * t * t / 2);
            if (ahead.Y > tuning.MinSliceableY + 1 && ahead.Y < view.Max.Y - 1.5f && MathF.Abs(ahead.X) < 6)
                return ahead;
        }
        return null;
    }
}
