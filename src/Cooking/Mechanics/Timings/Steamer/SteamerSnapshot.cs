using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>Copies of the dumplings on the snapshot layer, standing where the dumplings stand, to be photographed.</summary>
internal static class SteamerSnapshot
{
    public static Node CopyDumplings(Node parent, Vector2 at, IEnumerable<SteamerIngredient> dumplings, float scale)
    {
        var container = new Node("TempSnapshotContainer", parent) { XY = at };
        foreach (var dumpling in dumplings)
        {
            if (dumpling.Node.Get<SpriteRenderer>() is not { } picture)
                continue;

            var copy = new Node("DumplingSnapshot_" + dumpling.Node.Name, container) { Layer = ICookable.SNAPSHOTS };
            // Its depth too, so the dumplings behind stay behind in the picture.
            (copy.Position, copy.Rotation, copy.LocalScale) = (
                dumpling.Node.Position,
                dumpling.Node.Rotation,
                dumpling.Node.LocalScale * scale
            );
            var renderer = copy.Add<SpriteRenderer>();
            (renderer.Sprite, renderer.Color, renderer.SortingLayer, renderer.Order, renderer.Material) = (
                picture.Sprite,
                picture.Color,
                picture.SortingLayer,
                picture.Order,
                picture.Material
            );
        }
        return container;
    }
}
