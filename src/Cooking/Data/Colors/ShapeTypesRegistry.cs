using Tamsel.Toolkit.Lists;

namespace Tamsel.Cooking.Data;

/// <summary>The shape ids that dumplings can have.</summary>
public sealed class ShapeTypesRegistry : IdRegistry
{
    public IReadOnlyList<string> Shapes { get; init; } = [];

    protected override IReadOnlyList<string> Ids => Shapes;

    /// <summary>So many ids in a random order, each shape about as often as any other.</summary>
    public List<string> GetShuffledShapes(int count)
    {
        var shapes = Repeat(count);
        Collections.Shuffle(shapes);
        return shapes;
    }
}
