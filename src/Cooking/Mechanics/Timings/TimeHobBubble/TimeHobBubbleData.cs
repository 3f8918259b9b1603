using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>A hob whose bar fills as the child bursts rising bubbles, with oil that may bubble round the dish.</summary>
public sealed class TimeHobBubbleData() : MechanicData(MechanicType.TimeHobBubble)
{
    /// <summary>Oil bubbles come up anywhere within this distance of their container.</summary>
    public float BubbleRadius { get; init; } = 3.5f;

    public bool HasOilSprite { get; init; }

    /// <summary>Switching on sizzles, and bubbles swell in the oil.</summary>
    public bool HasOilBubbles { get; init; }

    public OilBubbleItem? CustomOilBubblePrefab { get; init; }

    /// <summary>The colours of a boiling bubble's slots.</summary>
    public BubbleSlotColorsData? BubbleSlotColorsData { get; init; }

    /// <summary>Each oil bubble swells to its own size, between half and whole.</summary>
    public bool HasVariableBubbleScale { get; init; }

    /// <summary>Replaces the template's own bubbles and bar.</summary>
    public Node? BubbleProgressPrefab { get; init; }

    /// <summary>No more oil bubbles than this show at once.</summary>
    public int MaxConcurrentOilBubbles { get; init; } = 3;

    /// <summary>Every oil bubble comes up at the same point, <see cref="FixedOilBubbleLocalOffset"/> from the container.</summary>
    public bool HasFixedOilBubblePosition { get; init; }

    public Vector3 FixedOilBubbleLocalOffset { get; init; }

    public override IEnumerable<string> FindFaults(IReadOnlyList<Ingredient> ingredients)
    {
        if (ingredients is not [{ ViewCount: > 0 }, ..])
            yield return "Its first ingredient needs the dish's picture: [cooked, raw], or the one picture it keeps.";
        if (BubbleRadius < 0)
            yield return "bubbleRadius cannot be negative, or no place is ever found for an oil bubble.";
        if (HasOilBubbles && MaxConcurrentOilBubbles < 1)
            yield return "With hasOilBubbles, maxConcurrentOilBubbles must be at least 1, or no bubble ever shows.";
    }
}
