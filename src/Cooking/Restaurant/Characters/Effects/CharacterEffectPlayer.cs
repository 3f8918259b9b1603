using Tamsel.Cooking.Data;
using Playback = Tamsel.Engine.Rigs.Playback;

namespace Tamsel.Cooking.Restaurant;

/// <summary>Chooses the effects of a reaction, and sets them beside the character.</summary>
public sealed class CharacterEffectPlayer(CharacterEffectLibrary? library, CharacterEffect? effectBasePrefab)
{
    private readonly Dictionary<EffectPool, List<EffectDefinition>> _candidateCache = [];
    private readonly Dictionary<(string, string, CharType), bool> _skeletonEventCache = [];

    public CharacterEffectLibrary? Library => library;

    /// <summary>Sorts the library's effects by pool, each pool in the library's order.</summary>
    public void BuildCache()
    {
        _candidateCache.Clear();
        foreach (var definition in library?.Effects ?? [])
        {
            if (!_candidateCache.TryGetValue(definition.Pool, out var pool))
                _candidateCache[definition.Pool] = pool = [];
            pool.Add(definition);
        }
    }

    /// <summary>All those of the dish; failing that, all those of the animation; failing that, one at random.</summary>
    /// <param name="entry">The reaction, just started on the slot.</param>
    public void PlayEffectsForAnimation(
        string animKey,
        bool hasLike,
        Playback entry,
        MenuCharacter.CharacterSlot slot,
        DishType dish
    )
    {
        if (library is null)
            return;
        if (!TryPlayDishSpecificEffects(dish, entry, slot) && !TryPlayAnimationSpecificEffects(animKey, entry, slot))
            PlayRandomEffect(hasLike ? EffectPool.LikeRandom : EffectPool.DislikeRandom, slot);
    }

    /// <summary>One of the pool's at random, at once.</summary>
    public void PlayRandomEffect(EffectPool pool, MenuCharacter.CharacterSlot slot)
    {
        if (_candidateCache.GetValueOrDefault(pool) is { Count: > 0 } candidates)
            SpawnEffect(Chance.Pick(candidates), slot);
    }

    /// <summary>A dish of its own handles the reaction even when it suppresses every effect.</summary>
    public bool TryPlayDishSpecificEffects(DishType dish, Playback entry, MenuCharacter.CharacterSlot slot)
    {
        var handled = false;
        foreach (var definition in Candidates(EffectPool.DishSpecific).Where(one => one.DishTag == dish))
        {
            handled = true;
            if (!definition.SuppressEffect)
                PlayEffectImmediateOrOnEvent(definition, entry, slot);
        }
        return handled;
    }

    /// <summary>An effect that waits for an event which the animation lacks is passed over.</summary>
    public bool TryPlayAnimationSpecificEffects(string animKey, Playback entry, MenuCharacter.CharacterSlot slot)
    {
        var handled = false;
        foreach (var definition in Candidates(EffectPool.Specific).Where(one => one.AnimationKey == animKey))
        {
            var waits = definition.SkeletonEventName.Length > 0;
            if (waits && !AnimationHasSkeletonEvent(slot, animKey, definition.SkeletonEventName))
                continue;
            PlayEffectImmediateOrOnEvent(definition, entry, slot);
            handled = true;
        }
        return handled;
    }

    public void PlayEffectImmediateOrOnEvent(
        EffectDefinition definition,
        Playback entry,
        MenuCharacter.CharacterSlot slot
    )
    {
        if (definition.SkeletonEventName.Length == 0)
            SpawnEffect(definition, slot);
        else
            SubscribeToSkeletonEvent(definition, entry, slot);
    }

    /// <summary>Each time that the reaction reaches the event, until it completes.</summary>
    public void SubscribeToSkeletonEvent(EffectDefinition definition, Playback entry, MenuCharacter.CharacterSlot slot)
    {
        entry.Signalled += Spawn;
        entry.Completed += () => entry.Signalled -= Spawn;

        void Spawn(string name)
        {
            if (name == definition.SkeletonEventName)
                SpawnEffect(definition, slot);
        }
    }

    public bool AnimationHasSkeletonEvent(MenuCharacter.CharacterSlot slot, string animKey, string eventName)
    {
        var key = (animKey, eventName, slot.Keys.CharacterType);
        if (!_skeletonEventCache.TryGetValue(key, out var has))
        {
            var animation = slot.Skeleton.Data?.FindAnimation(animKey);
            _skeletonEventCache[key] = has =
                animation is not null && CharacterAnimationUtils.AnimationHasSkeletonEvent(animation, eventName);
        }
        return has;
    }

    /// <summary>Nothing without a template, an animation or a container.</summary>
    public void SpawnEffect(EffectDefinition definition, MenuCharacter.CharacterSlot slot)
    {
        var front = definition.RenderAboveCharacter ? slot.EffectsContainerFront : null;
        var parent = front ?? slot.EffectsContainer;
        if (effectBasePrefab is null || definition.EffectSkeletonAsset is null || parent is null)
            return;

        var spawned = effectBasePrefab.Node.Instantiate(parent);
        var effect = spawned.Require<CharacterEffect>();
        effect.Skeleton.Data = definition.EffectSkeletonAsset;
        var offset = definition.GetOffsetForChar(slot.Keys.CharacterType);
        if (offset.LengthSquared() >= 1e-10f)
            spawned.LocalXY += offset;
        effect.Play();
        definition.Sound.Play();
    }

    private List<EffectDefinition> Candidates(EffectPool pool) => _candidateCache.GetValueOrDefault(pool) ?? [];
}
