namespace Tamsel.Cooking.Data;

/// <summary>Ids that are authored, not coded, so that a new colour or shape needs no release of its own.</summary>
public abstract class IdRegistry : DataAsset
{
    public int Count => Ids.Count;

    protected abstract IReadOnlyList<string> Ids { get; }

    public bool Contains(string id) => Ids.Contains(id);

    /// <summary>So many ids, starting over when they run out; none if the registry is empty.</summary>
    protected List<string> Repeat(int count) =>
        Count == 0 ? [] : [.. Enumerable.Range(0, count).Select(index => Ids[index % Count])];
}
