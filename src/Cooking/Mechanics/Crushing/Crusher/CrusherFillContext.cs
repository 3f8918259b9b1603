using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Crushing;

/// <summary>What the filling phases are handed: the blender's parts, its jug, where items start and how they are held.</summary>
public sealed record CrusherFillContext
{
    public required CrusherParts Parts { get; init; }
    public required CrusherBowlArea BowlArea { get; init; }
    public required IReadOnlyList<CrusherSpawnPoint> ItemSpawnPoints { get; init; }
    public IReadOnlyList<BuffetIngredientType>? SelectedIngredients { get; init; }
    public IReadOnlyList<Vector3>? ExtendedSpawnPositions { get; init; }
    public float GrabScale { get; init; }
}
