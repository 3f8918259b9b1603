namespace Tamsel.Cooking.Data;

/// <summary>
/// One character of a visitor: its voice, and its answers to particular dishes. The game speaks through sound events;
/// the plain clips beside them are kept with the record for whoever authors it, and never played.
/// </summary>
public sealed class Character
{
    public required CharType CharType { get; set; }
    public Shader? SkeletonShader { get; set; }
    public AudioClip? Tap { get; set; }
    public SoundEvent? TapSE { get; set; }
    public AudioClip? GameMenuIdle { get; set; }

    /// <summary>Said each time that it settles back into its idle; most characters stay quiet then.</summary>
    [OptionalSound]
    public SoundEvent? GameMenuIdleSE { get; set; }
    public AudioClip? Refuse { get; set; }
    public SoundEvent? RefuseSE { get; set; }
    public AudioClip? Want { get; set; }
    public SoundEvent? WantSE { get; set; }
    public AudioClip? EatSound { get; set; }
    public SoundEvent? EatSoundSE { get; set; }
    public AudioClip? DrinkSound { get; set; }
    public SoundEvent? DrinkSoundSE { get; set; }
    public List<AudioClip> SadClips { get; set; } = [];
    public List<AudioClip> ClipsAnimationsEatenBad { get; set; } = [];
    public List<AudioClip> ClipsAnimationsEatenGood { get; set; } = [];

    // Of each of these lists, the sound that fits the animation is played.
    public List<SoundEvent> SadSE { get; set; } = [];
    public List<SoundEvent> EatenGoodSE { get; set; } = [];
    public List<SoundEvent> EatenBadSE { get; set; } = [];

    public List<DishReactionPackInfo> DishReactionPackInfo { get; set; } = [];
}
