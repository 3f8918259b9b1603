using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Topping;

// The picture of the seasoned dish, which is all that the step hands on.
public sealed partial class Salt
{
    private void SaveResult()
    {
        _grains.Settle();
        TakeDishOffVessel();
        var saltDishLayer = Data.IncludeHasDishInSnapshot ? ICookable.SNAPSHOTS : 0;
        SetLayers(ICookable.SNAPSHOTS, saltDishLayer);

        // Loose pieces go on as they are, so they stay out of the picture; a dish hidden by its result is in it.
        var wasShown = Dish.Node.Active;
        (Dish.Node.Active, _pieces.Active) = (true, false);
        var snapshot = IsFront ? TakeFrontSnapshot() : TakeTopSnapshot();
        (Dish.Node.Active, _pieces.Active) = (wasShown, true);
        SetLayers(0, 0);

        Result.ClearLayers();
        Result.AddLayer(snapshot);
    }

    private void SetLayers(int dumplings, int saltDish)
    {
        foreach (var item in _coloredItems.Where(item => item.IsAlive()))
            SetLayerRecursively(item.Node, dumplings);
        if (_saltDishObject is { } dish)
            SetLayerRecursively(dish, saltDish);
    }

    /// <summary>The front dish stands in the middle, and the topping keeps its place on it.</summary>
    private Texture TakeFrontSnapshot()
    {
        var place = Dish.Node.XY;
        Node?[] moving = [Dish.Node, _dishTopping.Node, .. Data.HasCustomSnapshotOffset ? Companions : []];
        Shift(moving, -place);
        SetLayerRecursively(Dish.Node, ICookable.SNAPSHOTS);
        SetLayerRecursively(_dishTopping.Node, ICookable.SNAPSHOTS);
        var snapshot = Snapshooter.GetSnapshot(Node, Vector2.Zero);
        SetLayerRecursively(Dish.Node, 0);
        SetLayerRecursively(_dishTopping.Node, 0);
        Shift(moving, place);
        return snapshot;

        static void Shift(Node?[] nodes, Vector2 by) => Array.ForEach(nodes, node => node?.XY += by);
    }

    private IEnumerable<Node?> Companions =>
        [_saltDishObject, .. _coloredItems.Where(item => item.IsAlive()).Select(item => item.Node)];

    private Texture TakeTopSnapshot()
    {
        SetLayerRecursively(Dish.Node, ICookable.SNAPSHOTS);
        var snapshot = Snapshooter.GetSnapshot(Dish.Node, Vector2.Zero);
        SetLayerRecursively(Dish.Node, 0);
        Result.Node.Active = false;
        return snapshot;
    }

    /// <summary>The node and all below it, depth first.</summary>
    private static void SetLayerRecursively(Node node, int layer)
    {
        node.Layer = layer;
        foreach (var child in node.Children)
            SetLayerRecursively(child, layer);
    }
}
