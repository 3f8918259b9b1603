/*
 * Holds the optional sounds that TapToPut plays as its shelf, toppings and finish button are used.
 */
using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Placing;

public sealed class TtpSounds : MechanicSounds, IToppingSounds
{
    public SoundEvent? ShelfTapSound { get; set; }
    /// <summary>
    /// Also requested once in Begin, for the out-of-sight first piece, before any touch.
    /// </summary>
    public SoundEvent? IngredientAppearSound { get; set; }
    public SoundEvent? ButtonAppearSound { get; set; }
    public SoundEvent? ButtonDisappearSound { get; set; }
    public SoundEvent? FinishButtonTap { get; set; }
    public SoundEvent? ShelfAppearSound { get; set; }
    public SoundEvent? ShelfDisappearSound { get; set; }
}
