using Tamsel.Cooking.Mechanics.Timings;
using Tamsel.Cooking.Session;
using Tamsel.Engine.UI;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Workbench.Players;

/// <summary>
/// Switches a bubble step on, then bursts the lowest bubble on screen, as a child would, until the bar is full.
/// </summary>
internal abstract class BubblePlayer<TMechanic> : Player<TMechanic>
    where TMechanic : class, ICookable
{
    private const float LookSeconds = 0.4f;

    /// <summary>Below this a bubble has only just come up, and a finger would miss it.</summary>
    public const float BottomOfPlay = -3;

    protected abstract Button? PowerButton { get; }

    protected abstract bool IsSwitchedOn { get; }

    /// <summary>The lowest bubble well on screen, if there is one.</summary>
    public static BubbleItem? Lowest(IEnumerable<BubbleItem> bubbles) =>
        bubbles
            .Where(bubble => bubble.Node.IsActiveInScene && bubble.Node.Position.Y > BottomOfPlay)
            .MinBy(bubble => bubble.Node.Position.Y);

    protected internal override void Play()
    {
        WaitUntil(() => PowerButton?.Interactable is true || IsSwitchedOn);
        if (!IsSwitchedOn)
            Hand.Tap(PowerButton!);
        while (true)
        {
            WaitUntil(() => Lowest(FindAll<BubbleItem>()) is not null);
            Hand.Tap(Lowest(FindAll<BubbleItem>())!);
            Wait(LookSeconds);
        }
    }
}
