namespace Tamsel.Cooking.Data;

/// <summary>Ids that are authored, not coded, so that a new colour or shape needs no release of its own.</summary>
public abstract class IdRegistry : DataAsset
{
    public int Count => Ids.Count;

    protected abstract IReadOnlyList<string> Ids { get; }

    /// <summary>Exact, and case matters.</summary>
    public int GetIndex(string id)
    {
        for (var index = 0; index < Count; index++)
        {
            if (Ids[index] == id)
                return index;
        }
        return -1;
    }

    /// <inheritdoc cref="GetIndex"/>
    public bool Contains(string id) => GetIndex(id) >= 0;

    /// <summary>Null, with a warning, outside the list.</summary>
    protected string? GetAt(int index)
    {
        if (index >= 0 && index < Count)
            return Ids[index];

        Log.Warning($"[{GetType().Name}] Index {index} out of range (0-{Count - 1})");
        return null;
    }

    /// <summary>Null for an empty registry.</summary>
    protected string? GetRandom() => Count == 0 ? null : Ids[Chance.Between(0, Count)];

    /// <summary>So many ids, starting over from the first when they run out; none if the registry is empty.</summary>
    protected string[] Repeat(int count) =>
        Count == 0 ? [] : [.. Enumerable.Range(0, count).Select(index => Ids[index % Count])];
}
