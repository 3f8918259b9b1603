namespace Tamsel.Cooking.Data;

/// <summary>What one dish does to whoever eats it. It counts only for a rig that has the animation.</summary>
public sealed class CharacterDishReaction
{
    public required DishType DishType { get; init; }
    public required string AnimationName { get; init; }
    public SoundEvent? Sound { get; init; }

    /// <summary>Kept for whoever authors the reaction; the game plays <see cref="Sound"/>.</summary>
    public AudioClip? AudioClip { get; init; }
}
