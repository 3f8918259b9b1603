using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>Turns a step's <see cref="ShapesDataPlus.Pieces"/> into a set of slots, and ingredients that just fill it.</summary>
internal static class SlotSetBuilder
{
    // Depths within the set, which stands 1 in front of the pictures from the step before. Slots come 1 nearer still.
    private const float BottomDepth = 3;
    private const float DepthPerBottom = 0.1f;
    private const float BehindDepth = 3;
    private const float TopDepth = -3;

    /// <summary>The slots are laid in the frame of the dish, and go with it where the step moves it.</summary>
    public static Node Build(ShapesDataPlus data, Node slotTemplate, Node parent)
    {
        var set = new Node("Slots", parent) { LocalPosition = data.TemplateOffset.XY.WithZ(0) };
        for (var i = 0; i < data.Bottom.Count; i++)
            AddPart(
                set,
                ShapesSlotsSet.BottomName,
                data.Bottom[i],
                BottomDepth + DepthPerBottom * (data.Bottom.Count - 1 - i)
            );
        AddPart(set, ShapesSlotsSet.TopName, data.Top, TopDepth);
        var step = DepthPerSlot(data);
        var (behind, over) = (BehindDepth, 0f);
        foreach (var piece in data.Pieces)
        {
            var tone = GhostTone.Of(piece.View);
            foreach (var (position, rotation, isMirrored) in piece.ListPoses())
            {
                var slot = slotTemplate.Instantiate(set);
                slot.LocalPosition = position.WithZ(piece.Behind ? behind -= step : over -= step);
                slot.LocalRotation = rotation;
                var ghost = slot.Require<SpriteRenderer>();
                (ghost.Sprite, ghost.FlipX) = (piece.View, isMirrored);
                ghost.Material?.SetColor(GhostTone.Uniform, tone);
                slot.Add(new CustomShapeSlot { SlotSuffix = SlotTypes.OwnSuffix(piece.Sprite) });
            }
        }
        return set;
    }

    public static List<Ingredient> ListIngredients(ShapesDataPlus data) =>
        [
            .. from piece in data.Pieces
            group piece by piece.Sprite.Name into kind
            let view = kind.First().View
            select new Ingredient(
                new IngredientData
                {
                    Sprites = [view],
                    Icon = (kind.FirstOrDefault(piece => piece.Icon is not null) ?? kind.First()).ShelfIcon,
                    SlotSuffix = SlotTypes.OwnSuffix(view),
                },
                quantity: kind.Sum(piece => piece.ListPoses().Count())
            ),
        ];

    /// <summary>
    /// Each slot stands nearer than the one before it, by more than a filled slot can sink for having been filled
    /// early, so that a piece laid before its base, or before the piece it overlaps, still lies over it.
    /// </summary>
    private static float DepthPerSlot(ShapesDataPlus data) =>
        ShapesSlotsSet.FilledSlotLiftPerFreeSlot * data.Pieces.Sum(piece => piece.ListPoses().Count());

    private static void AddPart(Node set, string name, Sprite? picture, float depth)
    {
        if (picture is not null)
            new Node(name, set) { LocalPosition = Vector3.UnitZ * depth }.Add(new SpriteRenderer { Sprite = picture });
    }
}
