namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>Fixed landing places of the slices: x and y in the world, and z a turn in degrees, one a slice.</summary>
public sealed class CustomSliceArray
{
    public bool UseCustomSlices { get; init; }
    public List<Vector3> Offsets { get; init; } = [];
}
