namespace Tamsel.Cooking.Data;

/// <summary>
/// An ingredient as a dish uses it. Authored as a picture, as the path of an <see cref="IngredientData"/>, or as a
/// mapping of <c>quantity</c> and <c>order</c> with either <c>ingredient</c> or the ingredient's own settings.
/// </summary>
public sealed partial class Ingredient(IngredientData data, int quantity = 1, int order = 0) : IReadable<Ingredient>
{
    public IngredientData Data => data;

    /// <summary>How many the step makes; with 0 the entry only supplies a picture.</summary>
    public int Quantity => quantity;

    /// <summary>In a dish's own list, the how-many-th step of each served type it belongs to.</summary>
    public int Order => order;

    public int ViewCount => Data.Sprites.Count;
    public Sprite View => GetViewAt(0);
    public Sprite RandomView => GetViewAt(Chance.Between(0, ViewCount));
    public Sprite? PlacedSprite => Data.PlacedSprite ?? Icon;

    public static Ingredient Read(Entry entry, ContentReader reader)
    {
        if (entry is not MapEntry map)
            return new Ingredient(reader.Read<IngredientData>(entry));

        var settings = map.Where(key => key is not ("quantity" or "order"));
        return new Ingredient(
            reader.Read<IngredientData>(
                settings.Pairs is [{ Key.Text: "ingredient" } shared] ? shared.Value : settings
            ),
            map["quantity"] is { } quantity ? reader.Read<int>(quantity) : 1,
            map["order"] is { } order ? reader.Read<int>(order) : 0
        );
    }

    public Sprite GetViewAt(int index) =>
        Data.Sprites.ElementAtOrDefault(index)
        ?? throw new InvalidOperationException($"The ingredient '{Name}' has no picture {index}.");

    public List<Sprite> GetViewsRange(int index, int count) => Data.Sprites.GetRange(index, count);

    public override string ToString() => Name;
}
