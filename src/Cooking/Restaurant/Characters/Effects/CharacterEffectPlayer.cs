using Tamsel.Cooking.Data;
using Playback = Tamsel.Engine.Rigs.Playback;

namespace Tamsel.Cooking.Restaurant;

/// <summary>Chooses the effects of a reaction, and sets them beside the character.</summary>
public sealed class CharacterEffectPlayer(CharacterEffectLibrary? library, CharacterEffect? effectBasePrefab)
{
    private readonly ILookup<EffectPool, EffectDefinition> _pools = (library?.Effects ?? []).ToLookup(one => one.Pool);

    /// <summary>All those of the dish; failing that, all those of the animation; failing that, one at random.</summary>
    public void PlayEffectsForAnimation(Playback reaction, bool hasLike, CharacterSlot slot, DishType dish)
    {
        var chosen = _pools[EffectPool.DishSpecific].Where(effect => effect.DishTag == dish).ToList();
        if (chosen.Count == 0)
            chosen.AddRange(_pools[EffectPool.Specific].Where(effect => Fits(effect, reaction.Animation)));
        if (chosen.Count == 0)
            PlayRandomEffect(hasLike, slot);

        foreach (var effect in chosen.Where(effect => !effect.SuppressEffect))
        {
            if (effect.SkeletonEventName.Length == 0)
                SpawnEffect(effect, slot);
            else
                reaction.OnEvent(effect.SkeletonEventName, () => SpawnEffect(effect, slot));
        }
    }

    public void PlayRandomEffect(bool hasLike, CharacterSlot slot)
    {
        if (_pools[hasLike ? EffectPool.LikeRandom : EffectPool.DislikeRandom].ToList() is { Count: > 0 } pool)
            SpawnEffect(Chance.Pick(pool), slot);
    }

    private static bool Fits(EffectDefinition effect, RigAnimation animation) =>
        effect.AnimationKey == animation.Name
        && (effect.SkeletonEventName.Length == 0 || animation.Events.Any(key => key.Name == effect.SkeletonEventName));

    private void SpawnEffect(EffectDefinition effect, CharacterSlot slot)
    {
        var parent = (effect.RenderAboveCharacter ? slot.EffectsContainerFront : null) ?? slot.EffectsContainer;
        if (effectBasePrefab is null || effect.EffectSkeletonAsset is null || parent is null)
            return;

        var spawned = effectBasePrefab.Node.Instantiate(parent);
        spawned.LocalXY += effect.CharacterOffsets.GetValueOrDefault(slot.CharType);
        spawned.Require<CharacterEffect>().Play(effect.EffectSkeletonAsset);
        effect.Sound.Play();
    }
}
