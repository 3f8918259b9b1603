namespace Tamsel.Engine.UI;

/// <summary>The room that a node asks for along one axis.</summary>
/// <param name="Flexible">Its weight when spare room is shared out.</param>
internal readonly record struct Demand(float Min, float Preferred, float Flexible = 0)
{
    public static Demand operator +(Demand a, Demand b) =>
        new(a.Min + b.Min, a.Preferred + b.Preferred, a.Flexible + b.Flexible);

    public static Demand Exactly(float size) => new(size, size);

    public static Demand Max(Demand a, Demand b) =>
        new(MathF.Max(a.Min, b.Min), MathF.Max(a.Preferred, b.Preferred), MathF.Max(a.Flexible, b.Flexible));

    /// <summary>What the node's layout, text or sprite asks for, as amended by its <see cref="LayoutItem"/>.</summary>
    public static Demand Of(Node node, int axis)
    {
        var demand = OfContents(node, axis);
        return node.Get<LayoutItem>() is { IsRunning: true } item ? item.Amend(demand, axis) : demand;
    }

    private static Demand OfContents(Node node, int axis)
    {
        if (LayoutGroup.On(node) is { } group)
            return group.Measure(axis);
        if (node.Get<IPreferredSize>() is { } sized and Component { IsRunning: true })
            return new Demand(0, axis == Axis.X ? sized.PreferredWidth : sized.PreferredHeight);

        // A sliced sprite is a ground for something else, and has no size of its own to ask for.
        return node.Get<Image>() is { IsRunning: true } image && image.Sprite?.Border == default(Edges)
            ? new Demand(0, image.NativeSize[axis])
            : default;
    }
}
