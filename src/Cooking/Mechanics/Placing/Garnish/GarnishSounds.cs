/*
 * Adds the garnish step's own sounds to those of MechanicSounds; one that is not set is null,
 * which players must allow for.
 */
using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Placing;

public sealed class GarnishSounds : MechanicSounds, IToppingSounds
{
    public SoundEvent? ShelfTapSound { get; init; }
    public SoundEvent? IngredientAppearSound { get; init; }
    public SoundEvent? ButtonAppearSound { get; init; }
    public SoundEvent? ButtonDisappearSound { get; init; }
    public SoundEvent? IngredientDropSound { get; init; }
}
