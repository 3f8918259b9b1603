using Tamsel.Cooking.Data;
using Tamsel.Engine.Audio;

namespace Tamsel.Cooking.Mechanics.Timings;

public sealed class TimeHobData() : TimedStepData(MechanicType.TimeHob)
{
    /// <summary>The pan or pot.</summary>
    public Node? Vessel { get; init; }

    /// <summary>The dish turns, and the loose pieces of the step before circle in it and melt away.</summary>
    public bool HasSpin { get; init; }

    /// <summary>Every layer becomes the first cooked form, whatever its name.</summary>
    public bool HasBackLayer { get; init; } = true;

    public bool HasFlip { get; init; }

    /// <summary>Kept for dishes that set it; the oil is <see cref="HasOilSprite"/>.</summary>
    public bool HasOil { get; init; }

    public bool HasOilSprite { get; init; }
    public bool HasOilBubbles { get; init; }
    public OilBubbleItem? CustomOilBubblePrefab { get; init; }

    /// <summary>What the bubbles sound like, such as water boiling in a pot; else they sizzle like oil in a pan.</summary>
    [OptionalSound]
    public SoundEvent? BubblesSound { get; init; }

    public BubbleSlotColorsData? BubbleSlotColorsData { get; init; }
    public bool HasVariableBubbleScale { get; init; }
    public bool UseCrossFadeUpgrade { get; init; }

    /// <summary>
    /// A turning pot may only boil on what it is given: a soup that comes stirred and cooked keeps its picture, turned as
    /// the child left it, where a cooked form would fade in its own picture over it, upright and with other pieces.
    /// </summary>
    protected override bool MustCook => !HasSpin;

    public override IEnumerable<string> FindFaults(IReadOnlyList<Ingredient> ingredients) =>
        base.FindFaults(ingredients).Concat(Vessel is null ? ["It needs a vessel."] : []);
}
