using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>
/// Pieces and their slots, written either as <see cref="Pieces"/>, or as ingredients and a template of slots. The
/// children of such a template are "Top", any number of "Bottom", and slots whose sprites name their types.
/// </summary>
public sealed class ShapesDataPlus() : ViewTypedMechanicData(MechanicType.Shapes)
{
    /// <summary>From back to front.</summary>
    public List<PieceLayout> Pieces { get; init; } = [];

    /// <summary>
    /// With <see cref="Pieces"/>: the parts of the dish that lie behind all else, back first, such as the tray and the
    /// bun's bottom on it.
    /// </summary>
    public List<Sprite> Bottom { get; init; } = [];

    /// <summary>With <see cref="Pieces"/>: the part of the dish that covers them, such as the front of a bowl.</summary>
    public Sprite? Top { get; init; }

    /// <summary>Also for every other form, unless there is a square set.</summary>
    public Node? SetSlotsCircle_Main { get; init; }

    public Node? SetSlotsSquare { get; init; }
    public Node? SetSlotsStar { get; init; }

    /// <summary>The pieces go on what the step before made, instead of on <see cref="InputCanvas"/>.</summary>
    public bool HasInputFromResult { get; init; }

    public Sprite? InputCanvas { get; init; }
    public Sprite? Board { get; init; }
    public Vector3 BoardOffset { get; init; }

    /// <summary>Moves the picture under the slots. The result is moved back, slots and all.</summary>
    public Vector3 TemplateOffset { get; init; }

    public bool IsTopAppearAtEnd { get; init; }

    /// <summary>One picture is handed on; otherwise the pieces stay loose, for an oven to brown.</summary>
    public bool ResultAsTexture { get; init; } = true;

    public bool HasResultTextureCustomPosition { get; init; }
    public Vector3 ResultTextureCustomPosition { get; init; }
    public bool HasCustomSlotPosition { get; init; }
    public Vector3 CustomSlotPosition { get; init; }

    /// <summary>A piece hops when it has settled.</summary>
    public bool PlacementEffect { get; init; }

    /// <summary>Slots of one type fill in their order, whichever a piece is brought to, so that none hangs in the air.</summary>
    public bool IsStacked { get; init; }

    public Node? GetSlotsSet(ShapeType form) =>
        form switch
        {
            _ when SetSlotsSquare is null => SetSlotsCircle_Main,
            ShapeType.Circle => SetSlotsCircle_Main,
            ShapeType.Square => SetSlotsSquare,
            ShapeType.Star => SetSlotsStar,
            _ => null,
        };

    public override IEnumerable<string> FindFaults(IReadOnlyList<Ingredient> ingredients)
    {
        if (Pieces.Count == 0)
            return ingredients.Count == 0
                ? ["It needs pieces, or ingredients and a set of slots."]
                : FindSetFaults(ingredients);
        if (ingredients.Count > 0 || SetSlotsCircle_Main is not null)
            return ["With pieces it takes no ingredients and no set of slots."];
        return Pieces.DistinctBy(piece => piece.Sprite.Name).Count() > IngredientShelf.MostEntries
            ? [$"The shelf has room for {IngredientShelf.MostEntries} kinds of piece."]
            : Pieces.SelectMany(piece => piece.FindFaults());
    }

    /// <summary>What keeps these ingredients from filling the set of slots for the first one's form.</summary>
    internal IEnumerable<string> FindMismatches(IReadOnlyList<Ingredient> ingredients)
    {
        if (ingredients.Any(entry => entry.ViewCount == 0))
            return ["Every ingredient needs a picture."];
        if (
            ingredients is not [var first, ..]
            || GetSlotsSet(first.Form)?.Children.Where(ShapesSlotsSet.IsSlot).ToList() is not [_, ..] slots
        )
            return ["THERE IS NO SLOTS SET TO BE FOUND"];
        return from kind in slots.CountBy(SlotTypes.Of)
            where ingredients.Where(entry => SlotTypes.Of(entry) == kind.Key).Sum(entry => entry.Quantity) < kind.Value
            select $"There are too few pieces for the {kind.Value} slots of type '{kind.Key}'.";
    }

    private IEnumerable<string> FindSetFaults(IReadOnlyList<Ingredient> ingredients) =>
        ingredients
            .Select(entry => entry.Form)
            .Where(form => form != ShapeType.None)
            .DefaultIfEmpty()
            .SelectMany(form =>
                FindMismatches([.. ingredients.Where(entry => entry.Form == ShapeType.None || entry.Form == form)])
            )
            .Distinct();
}
