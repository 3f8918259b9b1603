namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>An ingredient that the knife cuts along its lines, which it can hand out all at once.</summary>
public sealed class DragToCutItem : CutLineItem
{
    public List<SlicePair> GetAllSlicePairs() => [.. SlicePairs];
}
