using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Restaurant;

/// <summary>Lends out copies of table dishes to be carried. They lie below this node, in front of the table.</summary>
public sealed class DishPool : Component
{
    private const string BlankName = "BlankDish";

    private readonly Stack<TableDish> _pool = [];

    [Authored]
    private TableDish _dishPrefab = null!;

    /// <summary>A copy that lies on the original and looks like it, or shows the picture that is given.</summary>
    public TableDish GetCookedDish(TableDish original, Sprite? picture)
    {
        var copy = _pool.TryPop(out var blank) ? blank : _dishPrefab.Instantiate(Node);
        copy.Node.Active = true;
        copy.Imitate(original);
        if (picture is not null)
            copy.Show(picture);
        copy.Node.Name = $"{original.Node.Name}Pickedup";
        copy.Node.XY = original.Node.XY;
        (copy.Node.LocalScale, copy.Node.LocalRotation) = (new Vector2(picture is null ? original.RestScale : 1), 0);
        return copy;
    }

    public void ReturnDish(TableDish copy)
    {
        if (!copy.IsAlive() || !IsRunning)
            return;

        copy.Node.KillTweens();
        (copy.Type, copy.Node.Name, copy.Node.Active) = (DishType.None, BlankName, false);
        copy.Node.SetParent(Node, keepWorld: false);
        _pool.Push(copy);
    }
}
