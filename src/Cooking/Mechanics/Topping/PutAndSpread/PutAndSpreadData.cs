using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Topping;

/// <summary>
/// One spoonful of filling taken from a bowl and spread on a base. The first ingredient's pictures are the filling in the
/// bowl, the base and the filling spread on it; where it has fewer, the fallbacks stand in.
/// </summary>
public sealed class PutAndSpreadData() : MechanicData(MechanicType.PutAndSpread)
{
    public Sprite? FallbackFillingSprite { get; init; }
    public Sprite? FallbackBaseSprite { get; init; }

    /// <summary>Also what a skip hands on before a result was chosen.</summary>
    public Sprite? FallbackResultSprite { get; init; }
    public string SpoonIdleAnimation { get; init; } = "from-side-idle-full";
    public string SpoonEmptyIdleAnimation { get; init; } = "from-side-idle-empty";
    public string SpreadActionAnimation { get; init; } = "top-side-action";
    public string SpreadSmearAnimation { get; init; } = "top-side-smear";
    public float ActionAnimationDuration { get; init; } = 0.6f;

    /// <summary>The least time before the spoon goes back; a longer smear takes its own length.</summary>
    public float SmearAnimationDuration { get; init; } = 1;
    public float FillingFadeInDuration { get; init; } = 0.3f;
    public float SpoonSnapToAnchorDuration { get; init; } = 0.2f;
    public float SpoonReturnDuration { get; init; } = 0.4f;
    public float BowlFlyOutDuration { get; init; } = 0.55f;

    public override IEnumerable<string> FindFaults(IReadOnlyList<Ingredient> ingredients)
    {
        foreach (var fault in base.FindFaults(ingredients))
            yield return fault;
        var views = ingredients is [var first, ..] ? first.ViewCount : 0;
        if (views < 3 && FallbackResultSprite is null)
            yield return "Give the ingredient a third picture, the filling spread, or a fallbackResultSprite: the step would hand on nothing.";
        if (views < 2 && FallbackBaseSprite is null)
            yield return "Give the ingredient a second picture, the base, or a fallbackBaseSprite: there would be nothing to spread on.";
    }
}
