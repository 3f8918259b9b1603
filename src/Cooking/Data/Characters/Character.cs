namespace Tamsel.Cooking.Data;

/// <summary>
/// One character of a visitor: its voice, and its answers to particular dishes. The game speaks through sound events;
/// the plain clips beside them are kept with the record for whoever authors it, and never played.
/// </summary>
public sealed class Character
{
    public required CharType CharType { get; init; }
    public Shader? SkeletonShader { get; init; }
    public AudioClip? Tap { get; init; }
    public SoundEvent? TapSE { get; init; }
    public AudioClip? GameMenuIdle { get; init; }

    /// <summary>Said each time that it settles back into its idle; most characters stay quiet then.</summary>
    [OptionalSound]
    public SoundEvent? GameMenuIdleSE { get; init; }
    public AudioClip? Refuse { get; init; }
    public SoundEvent? RefuseSE { get; init; }
    public AudioClip? Want { get; init; }
    public SoundEvent? WantSE { get; init; }
    public AudioClip? EatSound { get; init; }
    public SoundEvent? EatSoundSE { get; init; }
    public AudioClip? DrinkSound { get; init; }
    public SoundEvent? DrinkSoundSE { get; init; }
    public List<AudioClip> SadClips { get; init; } = [];
    public List<AudioClip> ClipsAnimationsEatenBad { get; init; } = [];
    public List<AudioClip> ClipsAnimationsEatenGood { get; init; } = [];

    // Of each of these lists, the sound that fits the animation is played.
    public List<SoundEvent> SadSE { get; init; } = [];
    public List<SoundEvent> EatenGoodSE { get; init; } = [];
    public List<SoundEvent> EatenBadSE { get; init; } = [];

    public List<DishReactionPackInfo> DishReactionPackInfo { get; init; } = [];
}
