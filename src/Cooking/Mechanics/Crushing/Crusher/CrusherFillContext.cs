using Tamsel.Cooking.Data;
using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Crushing;

/// <summary>What the fill phase is handed: the blender's places, its input and sounds, and how items fly.</summary>
public sealed record CrusherFillContext
{
    public required Node Parent { get; init; }
    public required CrusherBowlArea BowlArea { get; init; }
    public required IReadOnlyList<CrusherSpawnPoint> ItemSpawnPoints { get; init; }
    public CrusherTuning Tuning { get; init; } = new();
    public required CrusherSkeletonView SkeletonView { get; init; }
    public CrusherSounds? MechanicSounds { get; init; }
    public required Camera MainCamera { get; init; }
    public required InputController InputController { get; init; }
    public bool IsExtended { get; init; }
    public IReadOnlyList<BuffetIngredientType>? SelectedIngredients { get; init; }
    public IReadOnlyList<Vector3>? ExtendedSpawnPositions { get; init; }
    public CancellationToken DestroyToken { get; init; }
    public float GrabScale { get; init; }
}
