using Tamsel.Cooking.Data;
using Tamsel.Cooking.Services;
using Playback = Tamsel.Engine.Rigs.Playback;

namespace Tamsel.Cooking.Restaurant;

public sealed partial class MenuCharacter
{
    /// <summary>One character of a visitor: its rig, its voice, and the places for its effects.</summary>
    public sealed class CharacterSlot : Component
    {
        [Authored]
        public Rig Skeleton { get; private set; } = null!;

        [Authored]
        public Node? EffectsContainer { get; private set; }

        [Authored]
        public Node? EffectsContainerFront { get; private set; }

        public Character CharacterData { get; private set; } = null!;
        public SkeletonCharacterKeys Keys => Skeleton.Node.Require<SkeletonCharacterKeys>();
        public EyeController? Eye => Skeleton.Node.Get<EyeController>();
        public SkeletonMouthController? Mouth => Skeleton.Node.Get<SkeletonMouthController>();
        public CharType CharType => Keys.CharacterType;

        public void Init(Character character)
        {
            CharacterData = character;
            if (character.SkeletonShader is { } shader)
                Skeleton.Node.Get<RigDye>()?.Use(shader);
        }

        /// <summary>Replaces what it plays. Null if the rig lacks the animation.</summary>
        public Playback? Play(string? key, bool loop = false) => Skeleton.Play(key, loop);

        /// <summary>Plays an animation once and then goes on; at once, if the rig lacks it.</summary>
        public Playback? PlayThen(string? key, Action then)
        {
            if (Skeleton.Has(key))
                return Play(key).OnComplete(then);
            then();
            return null;
        }

        /// <summary>A sound of a reaction. The greeting is not one of them, and speaks on.</summary>
        public void Say(SoundEvent? sound, bool allowOverlap = true, SoundEvent? except = null) =>
            CharacterAnimationUtils.PlaySound(sound, allowOverlap, except);
    }
}
