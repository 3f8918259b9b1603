namespace Tamsel.Cooking.Data;

/// <summary>The shape ids that dumplings can have.</summary>
public sealed class ShapeTypesRegistry : IdRegistry
{
    [Authored]
    private List<string> _shapes = [];

    public IReadOnlyList<string> Shapes => _shapes;

    protected override IReadOnlyList<string> Ids => _shapes;

    /// <inheritdoc cref="IdRegistry.GetAt"/>
    public string? GetShape(int index) => GetAt(index);

    /// <inheritdoc cref="IdRegistry.GetRandom"/>
    public string? GetRandomShape() => GetRandom();

    /// <summary>So many ids in a random order, each shape as often as any other, give or take one.</summary>
    public string[] GetShuffledShapes(int count)
    {
        var shapes = Repeat(count);
        for (var k = shapes.Length; k >= 2; k--)
        {
            var j = Chance.Between(0, k);
            (shapes[k - 1], shapes[j]) = (shapes[j], shapes[k - 1]);
        }
        return shapes;
    }
}
