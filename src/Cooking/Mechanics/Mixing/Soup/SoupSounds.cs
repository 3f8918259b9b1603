using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Mixing;

public sealed class SoupSounds : MechanicSounds
{
    public SoundEvent? TapSound { get; set; }
    public SoundEvent? IngredientSetSound { get; set; }
    public SoundEvent? IngredientAppearSound { get; set; }
    public SoundEvent? ShelfAppearSound { get; set; }
    public SoundEvent? CrossOutSound { get; set; }
    public SoundEvent? MixingSound { get; set; }

    /// <summary>A piece is let go beside the pot.</summary>
    public SoundEvent? ReturnSound { get; set; }

    /// <summary>A finger dips into the pot.</summary>
    public SoundEvent? DipSound { get; set; }
}
