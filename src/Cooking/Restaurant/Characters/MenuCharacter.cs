using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Restaurant;

/// <summary>A visitor: one character, or two side by side. The first is the main one.</summary>
public sealed partial class MenuCharacter : Component
{
    [Authored]
    private List<CharacterSlot> _slots = [];

    [Authored]
    private CharacterEffectLibrary? _effectLibrary;

    /// <summary>Used in place of the library when set.</summary>
    [Authored]
    private CharacterEffectLibrary? _effectLibraryOverride;

    [Authored]
    private CharacterEffect? _effectBasePrefab;

    private CharacterEffectPlayer? _effectPlayer;
    private CharacterGreetingController? _greetingController;
    private CharacterEatingController? _eatingController;
    private CharacterAnimationController? _animationController;
    private CharacterAnimationTestController? _animationTestController;

    /// <summary>Raised at the end of every visitor's <see cref="Init"/>, for tools that play its animations.</summary>
    public static event Action<MenuCharacter>? OnTestInitialized;

    public IReadOnlyList<CharacterSlot> Slots => _slots;
    public CharData? Data { get; private set; }
    public CharacterState CurrentState { get; private set; }
    public CharType MainCharType => Data?.MainCharType ?? CharType.None;
    public float CharacterSwapDelay => _slots[0].Keys.CharacterSwapDelay;
    public bool IsEating => CurrentState == CharacterState.Eating;
    public bool IsInitialized => Data is not null;
    public bool IsShown => Node.Active;

    /// <summary>The slots, for tools.</summary>
    public IReadOnlyList<CharacterSlot> TestSlots => _slots;

    /// <summary>The effects in use, for tools; none before <see cref="Init"/>.</summary>
    public CharacterEffectLibrary? TestActiveLibrary => _effectPlayer?.Library;

    private CharacterAnimationController Animation => _animationController ?? throw NotInitialized();
    private CharacterAnimationTestController Tests => _animationTestController ?? throw NotInitialized();

    /// <summary>Must come before all else. The data has a character for each slot, in the same order.</summary>
    public void Init(CharData data)
    {
        Data = data;

        // Animations switch without a cross-fade.
        _slots.ForEach(slot => slot.Skeleton.DefaultMix = 0);
        foreach (var (slot, character) in _slots.Zip(data.Characters))
            slot.Init(character);
        _slots.ForEach(static slot => slot.Skeleton.PlaysOnly(slot.Keys.WaitingKeys));

        _effectPlayer = new CharacterEffectPlayer(_effectLibraryOverride ?? _effectLibrary, _effectBasePrefab);
        _effectPlayer.BuildCache();

        _greetingController = new(_slots, data, PlayAnimationIdle, PlayAnimationIdle, SetCurrentState, DestroyToken);
        _eatingController = new(_slots, data, _effectPlayer, PlayAnimationIdle, PlayAnimationIdle, SetCurrentState);
        _animationController = new(_slots, data, _effectPlayer, PlayAnimationIdle, PlayAnimationIdle, SetCurrentState);
        _animationTestController = new(
            _slots,
            _effectPlayer,
            PlayAnimationIdle,
            PlayAnimationIdle,
            _animationController.RecordLastSadKey
        );
        OnTestInitialized?.Invoke(this);
    }

    public void SetState(bool enable) => Node.Active = enable;

    /// <summary>
    /// A dish may be held before it from now on: the faces it makes at the table, which it does not hold while it
    /// only waits, are made by the workers.
    /// </summary>
    public void ExpectDishes() => _slots.ForEach(static slot => slot.Skeleton.PlaysAll());

    public void SetCurrentState(CharacterState state) => CurrentState = state;

    public void PlayAnimationIdle()
    {
        CurrentState = CharacterState.Idle;
        for (var i = 0; i < _slots.Count; i++)
            PlayIdleForSlot(i);
    }

    /// <summary>The whole visitor counts as idle then, whatever the other character still plays.</summary>
    public void PlayAnimationIdle(int index)
    {
        CurrentState = CharacterState.Idle;
        PlayIdleForSlot(index);
    }

    public void PlayIdleForSlot(int index)
    {
        var slot = _slots[index];
        CharAnimLog.Idle(slot.CharType, slot.Keys.IdleKey);
        slot.Play(slot.Keys.IdleKey, loop: true);
        slot.Say(slot.CharacterData.GameMenuIdleSE, allowOverlap: false);
    }

    /// <summary>For a character that it does not have, the main one answers.</summary>
    public CharacterSlot SlotOf(CharType character) =>
        _slots[Math.Max(CharacterAnimationUtils.GetCharacterIndex(_slots, character), 0)];

    /// <param name="index">Not used: every character greets.</param>
    /// <param name="delayOverride">In seconds; negative for each character's own delay.</param>
    public void PlayGreetingAnimation(int index, float delayOverride) =>
        (_greetingController ?? throw NotInitialized()).PlayGreetingAnimation(delayOverride);

    public void PlayAnimationTap(CharType character) => Animation.PlayAnimationTap(character);

    public void PlayAnimationSad() => Animation.PlayAnimationSad();

    public float GetSadAnimationDuration() => Animation.GetSadAnimationDuration();

    public void ReactToDish(DishType dish) => Animation.ReactToDish(dish);

    public void PlayAnimationEat(DishType dish, CharType eater, FeedingMode? mode) =>
        (_eatingController ?? throw NotInitialized()).PlayAnimationEat(dish, eater, mode);

    public void EyesMoveToTarget(Node target)
    {
        if (IsEating)
            return;
        foreach (var eye in _slots.Select(slot => slot.Eye).OfType<EyeController>())
        {
            eye.ActivateBones();
            eye.SetTarget(target);
            eye.SetCanMove(true);
        }
    }

    public void EyesMoveToStartPositions() => _slots.ForEach(slot => slot.Eye?.MoveToStartPosition());

    /// <summary>Plays any animation of one character on demand, with its voice and its effects.</summary>
    public void TestPlay(
        int slotIndex,
        string animKey,
        bool hasLike,
        bool hasDislike,
        EffectDefinition? effectOverride,
        bool suppressEffects,
        bool triggerObserverReaction
    ) =>
        Tests.TestPlay(
            slotIndex,
            animKey,
            hasLike,
            hasDislike,
            effectOverride,
            suppressEffects,
            triggerObserverReaction
        );

    /// <summary>Steps through the sad animations in their authored order.</summary>
    public void TestPlayNextSadAnimation()
    {
        CurrentState = CharacterState.Sad;
        Tests.TestPlayNextSadAnimation();
    }

    private InvalidOperationException NotInitialized() => new($"{this} has not been given its data.");
}
