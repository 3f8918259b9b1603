using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Placing;

public sealed class TtpSounds : MechanicSounds, IToppingSounds
{
    public SoundEvent? ShelfTapSound { get; init; }
    public SoundEvent? IngredientAppearSound { get; init; }
    public SoundEvent? ButtonAppearSound { get; init; }
    public SoundEvent? ButtonDisappearSound { get; init; }
    public SoundEvent? FinishButtonTap { get; init; }
    public SoundEvent? ShelfAppearSound { get; init; }
    public SoundEvent? ShelfDisappearSound { get; init; }
}
