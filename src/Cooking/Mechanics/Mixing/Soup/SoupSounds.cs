using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Mixing;

public sealed class SoupSounds : MechanicSounds
{
    public SoundEvent? TapSound { get; init; }
    public SoundEvent? IngredientSetSound { get; init; }
    public SoundEvent? IngredientAppearSound { get; init; }
    public SoundEvent? ShelfAppearSound { get; init; }
    public SoundEvent? CrossOutSound { get; init; }
    public SoundEvent? MixingSound { get; init; }

    /// <summary>A piece is let go beside the pot.</summary>
    public SoundEvent? ReturnSound { get; init; }

    /// <summary>A finger dips into the pot.</summary>
    public SoundEvent? DipSound { get; init; }
}
