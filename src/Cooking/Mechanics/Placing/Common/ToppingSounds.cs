/*
 * Optional sounds for a placing step: the shelf tap, a piece appearing, and the finish button
 * coming and going.
 */
using Tamsel.Cooking.Data;
using Tamsel.Engine.Audio;

namespace Tamsel.Cooking.Mechanics.Placing;

public abstract class ToppingSounds : MechanicSounds
{
    public SoundEvent? ShelfTapSound { get; init; }
    public SoundEvent? IngredientAppearSound { get; init; }
    public SoundEvent? ButtonAppearSound { get; init; }
    public SoundEvent? ButtonDisappearSound { get; init; }
}
