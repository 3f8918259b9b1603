namespace Tamsel.Engine.UI;

/// <summary>Lines children up in a row or a column. They keep their own size along an axis that it does not control.</summary>
public class StackLayout : LayoutGroup
{
    [Authored]
    public bool IsVertical { get; set; }

    [Authored]
    public float Spacing { get; set; }

    /// <summary>Children get their preferred width; less, down to their minimum, when there is no room for it.</summary>
    [Authored]
    public bool ControlsWidth { get; set; }

    [Authored]
    public bool ControlsHeight { get; set; }

    /// <summary>Every child gets a share of the spare width: to fill it if controlled, else to stand in.</summary>
    [Authored]
    public bool ExpandsWidth { get; set; }

    [Authored]
    public bool ExpandsHeight { get; set; }

    private int MainAxis => IsVertical ? Axis.Y : Axis.X;

    private protected override Demand MeasureItems(int axis)
    {
        var total = axis == MainAxis ? Demand.Exactly(Spacing * Math.Max(0, Items.Count - 1)) : default;
        foreach (var item in Items)
            total = axis == MainAxis ? total + DemandOf(item, axis) : Demand.Max(total, DemandOf(item, axis));
        return total;
    }

    private protected override void ArrangeItems(int axis, float room)
    {
        if (axis == MainAxis)
            ArrangeAlong(axis, room);
        else
            ArrangeAcross(axis, room);
    }

    private void ArrangeAlong(int axis, float room)
    {
        var total = MeasureItems(axis);
        var spare = MathF.Max(0, room - total.Preferred);
        var granted = Numbers.Progress(total.Min, total.Preferred, room);
        var bonus = total.Flexible > 0 ? spare / total.Flexible : 0;
        var offset = StartOf(axis, total.Flexible > 0 ? 0 : spare);
        foreach (var item in Items)
        {
            var demand = DemandOf(item, axis);
            var cell = float.Lerp(demand.Min, demand.Preferred, granted) + demand.Flexible * bonus;
            Put(item, axis, offset, cell);
            offset += cell + Spacing;
        }
    }

    private void ArrangeAcross(int axis, float room)
    {
        foreach (var item in Items)
        {
            var demand = DemandOf(item, axis);
            var cell = MathF.Max(demand.Min, demand.Flexible > 0 ? room : MathF.Min(room, demand.Preferred));
            Put(item, axis, StartOf(axis, room - cell), cell);
        }
    }

    private void Put(UiRect item, int axis, float offset, float cell)
    {
        var size = Controls(axis) ? cell : item.Size[axis];
        item.TakeSlot(axis, offset + (cell - size) * Leaning(axis), size);
    }

    private Demand DemandOf(UiRect item, int axis)
    {
        if (!Controls(axis))
            item.Node.Get<SizeFitter>()?.Fit(axis);

        var demand = Controls(axis) ? Demand.Of(item.Node, axis) : Demand.Exactly(item.Size[axis]);
        var expands = axis == Axis.X ? ExpandsWidth : ExpandsHeight;
        return expands ? demand with { Flexible = MathF.Max(demand.Flexible, 1) } : demand;
    }

    private bool Controls(int axis) => axis == Axis.X ? ControlsWidth : ControlsHeight;
}
