namespace Tamsel.Cooking.Data;

/// <summary>One character of a visitor: its voice, and its answers to particular dishes.</summary>
public sealed class Character
{
    public required CharType CharType { get; init; }
    public Shader? SkeletonShader { get; init; }
    public SoundEvent? TapSE { get; init; }

    /// <summary>Said each time that it settles back into its idle; most characters stay quiet then.</summary>
    [OptionalSound]
    public SoundEvent? GameMenuIdleSE { get; init; }
    public SoundEvent? WantSE { get; init; }
    public SoundEvent? RefuseSE { get; init; }
    public SoundEvent? EatSoundSE { get; init; }
    public SoundEvent? DrinkSoundSE { get; init; }

    // Of each of these lists, the sound that fits the animation is played.
    public List<SoundEvent> SadSE { get; init; } = [];
    public List<SoundEvent> EatenGoodSE { get; init; } = [];
    public List<SoundEvent> EatenBadSE { get; init; } = [];

    public List<DishReactionPackInfo> DishReactionPackInfo { get; init; } = [];
}
