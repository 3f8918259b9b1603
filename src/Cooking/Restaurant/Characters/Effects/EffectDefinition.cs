using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Restaurant;

/// <summary>Hearts, flames or the like, and the reactions that they go with.</summary>
public sealed class EffectDefinition
{
    public EffectPool Pool { get; init; }

    /// <summary>The reaction of a <see cref="EffectPool.Specific"/> effect.</summary>
    public string AnimationKey { get; init; } = "";

    /// <summary>The dish of a <see cref="EffectPool.DishSpecific"/> effect.</summary>
    public DishType DishTag { get; init; }

    /// <summary>The dish shows no effect at all.</summary>
    public bool SuppressEffect { get; init; }

    /// <summary>The event of the reaction at which it appears, each time; without one it appears at once.</summary>
    public string SkeletonEventName { get; init; } = "";

    public SoundEvent? Sound { get; init; }
    public RigData? EffectSkeletonAsset { get; init; }
    public bool RenderAboveCharacter { get; init; }

    /// <summary>A label for authors.</summary>
    public string Name { get; init; } = "";

    public List<CharacterOffsetOverride> CharacterOffsets { get; init; } = [];

    /// <summary>The offset of the first override for that character, else none.</summary>
    public Vector2 GetOffsetForChar(CharType charType) =>
        CharacterOffsets.Find(one => one.CharType == charType)?.PositionOffset ?? Vector2.Zero;
}

/// <summary>Where an effect lies for one character, away from where it lies for the others.</summary>
public sealed class CharacterOffsetOverride
{
    public CharType CharType { get; init; }

    /// <summary>In pixels, with y up.</summary>
    public Vector2 PositionOffset { get; init; }
}
