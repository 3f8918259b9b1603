using Tamsel.Engine.Audio;

namespace Tamsel.Cooking.Mechanics.Placing;

public sealed class GarnishSounds : ToppingSounds
{
    public SoundEvent? IngredientDropSound { get; init; }
}
