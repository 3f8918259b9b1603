namespace Tamsel.Cooking.Session;

internal static class ListReplacing
{
    /// <summary>The new items may be a view of the list itself.</summary>
    public static void ReplaceAll<T>(this List<T> list, IEnumerable<T> items)
    {
        T[] copy = [.. items];
        list.Clear();
        list.AddRange(copy);
    }
}
