using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Restaurant;

/// <summary>A visitor: one character, or two side by side. The first is the main one.</summary>
public sealed class MenuCharacter : Component
{
    [Authored]
    private List<CharacterSlot> _slots = [];

    [Authored]
    private CharacterEffectLibrary? _effectLibrary;

    [Authored]
    private CharacterEffect? _effectBasePrefab;

    private CharacterAnimationController _animation = null!;
    private CharacterEatingController _eating = null!;
    private CharacterGreetingController _greeting = null!;

    public IReadOnlyList<CharacterSlot> Slots => _slots;
    public CharData? Data { get; private set; }
    public CharacterState CurrentState { get; set; }
    public CharType MainCharType => Data?.MainCharType ?? CharType.None;
    public float CharacterSwapDelay => _slots[0].Keys.CharacterSwapDelay;
    public bool IsEating => CurrentState == CharacterState.Eating;
    public bool IsShown => Node.Active;

    /// <summary>Must come before all else. The data has a character for each slot.</summary>
    public void Init(CharData data)
    {
        Data = data;
        foreach (var (slot, character) in _slots.Zip(data.Characters))
            slot.Init(character);
        _animation = new CharacterAnimationController(this);
        _eating = new CharacterEatingController(this, new CharacterEffectPlayer(_effectLibrary, _effectBasePrefab));
        _greeting = new CharacterGreetingController(this);
    }

    /// <summary>For a character that it does not have, the main one answers.</summary>
    public CharacterSlot SlotOf(CharType character) => _slots.Find(slot => slot.CharType == character) ?? _slots[0];

    public void SetState(bool enable) => Node.Active = enable;

    public void PlayAnimationIdle() => _slots.ForEach(PlayAnimationIdle);

    /// <summary>The whole visitor counts as idle then, whatever the other character still plays.</summary>
    public void PlayAnimationIdle(CharacterSlot slot)
    {
        CurrentState = CharacterState.Idle;
        slot.Play(slot.Keys.IdleKey, "Idle", loop: true);
        slot.Say(slot.CharacterData.GameMenuIdleSE, allowOverlap: false);
    }

    /// <param name="delayOverride">In seconds; negative for each character's own delay.</param>
    public void PlayGreetingAnimation(float delayOverride) => _greeting.PlayGreetingAnimation(delayOverride);

    public void PlayAnimationTap(CharType character) => _animation.PlayAnimationTap(character);

    public void PlayAnimationSad() => _animation.PlayAnimationSad();

    public float GetSadAnimationDuration() => _animation.GetSadAnimationDuration();

    public void ReactToDish(DishType dish) => _animation.ReactToDish(dish);

    public void PlayAnimationEat(DishType dish, CharType eater, FeedingMode? mode) =>
        _eating.PlayAnimationEat(dish, eater, mode);

    public void EyesMoveToTarget(Node target)
    {
        if (!IsEating)
            _slots.ForEach(slot => slot.Eye?.SetTarget(target));
    }

    public void EyesMoveToStartPositions() => _slots.ForEach(slot => slot.Eye?.MoveToStartPosition());
}
