namespace Tamsel.Toolkit.Lists;

/// <summary>
/// Older list helpers. Their shuffle may swap a settled element back into play, so it does not make every order
/// equally likely: <see cref="Collections.Shuffle"/> is the one to use.
/// </summary>
public static class ListExtension
{
    /// <summary>A new list of the same elements, which are not copied themselves.</summary>
    public static List<T> Copy<T>(this List<T> list)
    {
        var copy = new List<T>();
        foreach (var item in list)
            copy.Add(item);
        return copy;
    }

    public static void Shuffle<T>(this IList<T> list)
    {
        for (var n = list.Count; n >= 2; n--)
        {
            var k = Chance.Between(0, list.Count);
            (list[k], list[n - 1]) = (list[n - 1], list[k]);
        }
    }
}
