using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>
/// Which colour three buffet kinds give together. The order in which they were chosen does not count, repeats do;
/// of two entries for one combination the first wins.
/// </summary>
public sealed class BuffetColorMapping : DataAsset
{
    [Authored]
    private List<BuffetColorEntry> _entries = [];

    public IReadOnlyList<BuffetColorEntry> Entries => _entries;

    public (bool Found, BuffetResultColor Color) TryGetResultColor(
        BuffetIngredientType a,
        BuffetIngredientType b,
        BuffetIngredientType c
    )
    {
        Sort3(ref a, ref b, ref c);
        foreach (var entry in _entries)
        {
            var (first, second, third) = (entry.Ingredient1, entry.Ingredient2, entry.Ingredient3);
            Sort3(ref first, ref second, ref third);
            if (third == c && first == a && second == b)
                return (true, entry.ResultColor);
        }
        return (false, BuffetResultColor.None);
    }

    public (bool Found, BuffetResultColor Color) TryGetResultColor(IReadOnlyList<BuffetIngredientType>? ingredients)
    {
        if (ingredients is [var a, var b, var c])
            return TryGetResultColor(a, b, c);

        BuffetLog.NotThreeIngredients(ingredients?.Count ?? 0);
        return (false, BuffetResultColor.None);
    }

    /// <summary>Puts three kinds in ascending order of their numbers.</summary>
    public static void Sort3(ref BuffetIngredientType a, ref BuffetIngredientType b, ref BuffetIngredientType c)
    {
        if (a > b)
            (a, b) = (b, a);
        if (b > c)
            (b, c) = (c, b);
        if (a > b)
            (a, b) = (b, a);
    }

    /// <summary>For tests and tools: a table written in code.</summary>
    public static BuffetColorMapping Of(params IEnumerable<BuffetColorEntry> entries) =>
        new() { _entries = [.. entries] };
}
