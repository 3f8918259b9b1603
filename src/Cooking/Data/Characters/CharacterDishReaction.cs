namespace Tamsel.Cooking.Data;

/// <summary>What one dish does to whoever eats it. It counts only for a rig that has the animation.</summary>
public sealed class CharacterDishReaction
{
    public required DishType DishType { get; set; }
    public required string AnimationName { get; set; }
    public SoundEvent? Sound { get; set; }

    /// <summary>Kept for whoever authors the reaction; the game plays <see cref="Sound"/>.</summary>
    public AudioClip? AudioClip { get; set; }
}
