using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>A step whose ingredients are cooked forms, and perhaps first a raw picture of its own.</summary>
public abstract class TimedStepData(MechanicType type) : MechanicData(type)
{
    /// <summary>Whether the step is there to change the dish's pictures, so that it needs a cooked form.</summary>
    protected virtual bool MustCook => true;

    public override IEnumerable<string> FindFaults(IReadOnlyList<Ingredient> ingredients)
    {
        if (ingredients.Any(entry => entry.ViewCount == 0))
            yield return "Every ingredient needs a picture.";
        if (MustCook && !ingredients.Any(entry => entry.Quantity == 0))
            yield return "Nothing would cook: a cooked form needs a quantity of 0.";
    }
}
