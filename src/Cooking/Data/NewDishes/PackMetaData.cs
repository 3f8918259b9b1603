namespace Tamsel.Cooking.Data;

/// <summary>A restaurant in the manifest.</summary>
public sealed class PackMetaData
{
    public required PackType PackType { get; init; }
    public List<DishMetaData> Dishes { get; init; } = [];
}
