namespace Tamsel.Cooking.Hints;

/// <summary>The usual hints, made straight from nodes. A node that has no <see cref="HintableItem"/> is given one.</summary>
public static class Hint
{
    /// <summary>The hand taps one of the nodes.</summary>
    public static IHintMover Tap(params IEnumerable<Node> nodes) => new TapHint(new(Items(nodes)));

    /// <summary>The hand carries a ghost of one of the nodes to the target.</summary>
    public static IHintMover Drag(IEnumerable<Node> nodes, Node to, bool isDismissible = true) =>
        new RandomSubjectDragHint(new(Items(nodes), Items(to)), isDismissible);

    /// <inheritdoc cref="Drag(IEnumerable{Node}, Node, bool)"/>
    public static IHintMover Drag(Node node, Node to, bool isDismissible = true) => Drag([node], to, isDismissible);

    /// <summary>The hand fills one of the targets with the nearest node of the same key.</summary>
    public static IHintMover Match(IEnumerable<Node> nodes, IEnumerable<Node> targets, bool isDismissible = true) =>
        new RandomTargetDragHint(new(Items(nodes), Items(targets)), isDismissible);

    /// <summary>The hand draws a straight line between two nodes, wherever they are by then.</summary>
    public static IHintMover Stroke(Node from, Node to) => new EndToEndDragHint(new([], new HintSegment(from, to)));

    /// <summary>The hand goes to and fro between two nodes.</summary>
    public static IHintMover Rub(Node from, Node to, int cycles = 2) =>
        new GraterUpDownHint(new([], new HintSegment(from, to)), cycles);

    /// <summary>The hand follows the path that the settings hold for the mechanic.</summary>
    public static IHintMover Path() => new MoveByPrefabPathHint(new([]));

    /// <summary>One of the nodes swells twice.</summary>
    public static IHintMover Pulse(params IEnumerable<Node> nodes) => new PulseRandomSubjectHint(new(Items(nodes)));

    /// <summary>The nodes pop, one after another.</summary>
    public static IHintMover Wave(params IEnumerable<Node> nodes) => new ScaleInOrderHint(new(Items(nodes)));

    public static List<HintableItem> Items(params IEnumerable<Node> nodes) =>
        [.. nodes.Select(node => node.GetOrAdd<HintableItem>())];
}
