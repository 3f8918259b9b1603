using Tamsel.Cooking.Data;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>
/// A step that cuts its ingredients along their lines, over what was made before, which it passes on as its result.
/// Without a picture to cut it gives up at once.
/// </summary>
public abstract class LineCutting<TData, TSounds> : GameMechanic<TData, TSounds>
    where TData : MechanicData
    where TSounds : MechanicSounds, new()
{
    public override void Init(MechanicData data, MechanicSounds? sounds)
    {
        base.Init(data, sounds);
        AdoptInput();
    }

    public sealed override void BeginToCook(List<Ingredient> ingredients)
    {
        if (CutLines.ObstacleIn(ingredients) is { } obstacle)
            GiveUp(obstacle);
        else
            BeginCutting(ingredients);
    }

    /// <summary>The step's own beginning, with at least one ingredient, each of which has a picture.</summary>
    protected abstract void BeginCutting(List<Ingredient> ingredients);
}
