using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Unwrapping;

/// <summary>A pack of ice cubes is cut open along its line and pours its cubes into a bowl.</summary>
public sealed class OpenPackIceData() : ViewTypedMechanicData(MechanicType.OpenPackIce)
{
    public OpenPackIceMechanicData? MechanicConfig { get; init; }

    /// <summary>Made under the step with the template's own name.</summary>
    public IceCubeBowl? BowlPrefab { get; init; }

    /// <summary>The first ingredient's templates are the cubes, one for each kind of the tuning.</summary>
    public override IEnumerable<string> FindFaults(IReadOnlyList<Ingredient> ingredients)
    {
        if (BowlPrefab is null)
            yield return "It needs a bowl to pour into.";
        if (MechanicConfig is not { } config)
        {
            yield return "It needs a config.";
            yield break;
        }

        if (config.IceCubeTypes.Count == 0)
            yield return "Its config has no kinds of ice cube.";
        if (ingredients is not [{ } ice, ..])
        {
            yield return "It needs an ingredient that holds the cubes.";
            yield break;
        }

        for (var kind = 0; kind < config.IceCubeTypes.Count; kind++)
        {
            if (kind >= ice.Prefabs.Count)
                yield return $"Its ingredient has no cube for kind {kind}.";
            else if (ice.Prefabs[kind].Get<IceCube>() is null)
                yield return $"Its cube of kind {kind} is not an ice cube.";
        }
    }
}
