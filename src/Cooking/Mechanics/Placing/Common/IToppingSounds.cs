namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>The sounds that the garnish and tap-to-put tables both hold, for the shelf that they share.</summary>
public interface IToppingSounds
{
    SoundEvent? ShelfTapSound { get; }
    SoundEvent? IngredientAppearSound { get; }
    SoundEvent? ButtonAppearSound { get; }
    SoundEvent? ButtonDisappearSound { get; }
}
