using Tamsel.Cooking.Mechanics.Placing;
using Tamsel.Engine.Physics;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Workbench.Players;

internal sealed class ShapesPlayer : Player<Shapes>
{
    private const float LookSeconds = 0.3f;
    private const int GridSteps = 24;
    private const float Margin = 0.15f;

    private static readonly Vector2[] Around = [new(Margin, 0), new(-Margin, 0), new(0, Margin), new(0, -Margin)];

    protected internal override void Play()
    {
        WaitUntil(() => Mechanic.IsReady);

        // A piece brought to a full ghost flies back, and its entry is empty until it lands. A piece that went to
        // another ghost than the one aimed at leaves that one free, and the child looks again at what is left.
        while (FindAll<ShapesSlot>().Find(slot => !slot.HasItem) is { } slot)
        {
            Wait(LookSeconds);
            if (FindAll<ShapesShelfItem>().Find(entry => entry.KeyName == slot.KeyName) is { } wanted)
                Hand.Drag(Grip(wanted), slot);
        }
    }

    /// <summary>
    /// Where a child puts a finger to take from an entry: well inside its outline, as near its middle as that is, so
    /// that a finger that lands a little off still takes it.
    /// </summary>
    private static Vector2 Grip(ShapesShelfItem entry)
    {
        var outline = entry.Node.Children[0].Require<Collider>();
        var middle = entry.Node.XY;
        var grid = Enumerable.Range(0, GridSteps + 1).Select(step => step / (float)GridSteps).ToList();
        var inside = grid.SelectMany(x => grid.Select(y => outline.Bounds.At(new Vector2(x, y))))
            .Where(point => outline.IsFrontmostAt(point))
            .OrderBy(point => Vector2.DistanceSquared(point, middle))
            .ToList();
        return inside
            .Where(point => Around.All(step => outline.IsFrontmostAt(point + step)))
            .Concat(inside)
            .DefaultIfEmpty(middle)
            .First();
    }
}
