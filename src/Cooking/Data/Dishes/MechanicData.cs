using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Data;

/// <summary>One step of a dish. Each mechanic has a subclass with its own tuning.</summary>
public abstract class MechanicData(MechanicType type)
{
    public MechanicType Type => type;

    /// <summary>Uncovers this step; without one the plain curtain does.</summary>
    public MechanicTransition? StartTransition { get; init; }

    /// <summary>Covers this step when it has ended; without one the plain curtain does.</summary>
    public MechanicTransition? EndTransition { get; init; }

    /// <summary>The how-many-th step of its type in the dish, from 0; set when the dish is loaded.</summary>
    public int Subtype { get; internal set; } = -1;

    /// <summary>The mechanic fits colliders round its ingredients' pictures, whose outlines are then traced ahead.</summary>
    public virtual bool FitsOutlines => false;

    public bool PreserveInputColorOrders { get; init; }
    public bool PreserveInputDumplingInfo { get; init; }

    /// <summary>Ingredients written under the step, which belong to it alone.</summary>
    [Authored("ingredients")]
    internal List<Ingredient> OwnIngredients { get; init; } = [];

    /// <summary>The mechanic's rules for its data, one sentence for each that is broken: what would strand a child.</summary>
    public virtual IEnumerable<string> FindFaults(IReadOnlyList<Ingredient> ingredients) =>
        ingredients.Count == 0 ? ["It has no ingredients."] : [];
}
