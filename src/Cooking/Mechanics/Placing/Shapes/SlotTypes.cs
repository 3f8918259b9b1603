using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>A piece fits the slots of its type: the name of the picture up to its hyphen, and then a suffix.</summary>
internal static class SlotTypes
{
    public static string Of(Node slot) =>
        Stem(slot.Get<SpriteRenderer>()?.Sprite) + slot.Get<CustomShapeSlot>()?.SlotSuffix;

    public static string Of(Ingredient piece) => Stem(Icon(piece)) + piece.Data.SlotSuffix;

    /// <summary>What the shelf shows of an ingredient: its icon, or else its picture.</summary>
    public static Sprite Icon(Ingredient piece) => piece.Icon ?? piece.View;

    /// <summary>The suffix with which a type is the picture's whole name.</summary>
    public static string OwnSuffix(Sprite picture) => picture.Name[Stem(picture).Length..];

    public static string Stem(Sprite? picture) => picture?.Name.Split('-')[0] ?? "";
}
