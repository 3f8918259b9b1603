using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Dough;

/// <summary>Lanes of frozen cream scraped into rolls, dressed in the colour that the dish's buffet gave.</summary>
public sealed class IceCreamRollsData() : ViewTypedMechanicData(MechanicType.IceCreamRolls)
{
    /// <summary>Never more than the template's lanes: a larger number is cut down to them.</summary>
    public int LaneCount { get; set; } = 3;

    /// <summary>In place of the template's tray picture.</summary>
    public Sprite? TraySprite { get; set; }

    /// <summary>Where the tray stands in the world; zero leaves it where the template put it.</summary>
    public Vector3 TrayPosition { get; set; }

    public IceCreamRollsBuffetSkinData? BuffetSkinData { get; set; }

    public override IEnumerable<string> FindFaults(IReadOnlyList<Ingredient> ingredients)
    {
        if (LaneCount < 1)
            yield return "It needs one lane at least.";
    }
}
