using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Restaurant;

/// <summary>How a visitor answers a tap, being left alone, and a dish held before it.</summary>
internal sealed class CharacterAnimationController(
    IReadOnlyList<MenuCharacter.CharacterSlot> slots,
    CharData charData,
    CharacterEffectPlayer effectPlayer,
    Action playAllIdle,
    Action<int> playIdleForIndex,
    Action<CharacterState> setState
)
{
    private string? _lastPlayedSadKey;

    /// <summary>The effects that a reaction may bring; the test hooks play them too.</summary>
    public CharacterEffectPlayer EffectPlayer => effectPlayer;

    public void PlayAnimationTap(CharType charType)
    {
        setState(CharacterState.Tap);
        var index = IndexOf(charType);
        var slot = slots[index];
        CharAnimLog.Tap(slot.CharType, slot.Keys.TapKey);
        slot.Play(slot.Keys.TapKey).OnComplete(() => playIdleForIndex(index));
        var partner = slots.Count == 2 ? slots[1 - index].CharacterData.TapSE : null;
        slot.Say(slot.CharacterData.TapSE, allowOverlap: false, except: partner);
    }

    public void PlayAnimationSad()
    {
        setState(CharacterState.Sad);
        foreach (var slot in slots)
        {
            _lastPlayedSadKey = slot.Keys.GetRandomSadKey();
            CharAnimLog.Sad(slot.CharType, _lastPlayedSadKey);
            slot.Play(_lastPlayedSadKey).OnComplete(playAllIdle);
            slot.Say(CharacterAnimationUtils.GetSadSound(_lastPlayedSadKey, slot.CharacterData.SadSE));
        }
    }

    /// <summary>The length of the last sad animation, as slot 0 plays it; 0 without one.</summary>
    public float GetSadAnimationDuration() => slots is [var main, ..] ? main.Skeleton.DurationOf(_lastPlayedSadKey) : 0;

    /// <summary>So that the sad timer measures a sad animation played from outside.</summary>
    public void RecordLastSadKey(string key) => _lastPlayedSadKey = key;

    /// <summary>Each character wants a dish that it has not eaten here or that it likes, and refuses the others.</summary>
    public void ReactToDish(DishType dishType)
    {
        var progress = ControllerProgressData.GetInstance();
        foreach (var character in charData.Characters)
        {
            var name = character.CharType.ToString();
            var wants =
                !progress.HasEatenDish(name, dishType.ToString()) || progress.HasLike(dishType.ToString(), name);
            if (wants)
                SetAnimationWant(character.CharType);
            else
                SetAnimationRefuse(character.CharType);
        }
    }

    public void SetAnimationWant(CharType charType)
    {
        setState(CharacterState.Want);
        var slot = slots[IndexOf(charType)];
        CharAnimLog.Want(slot.CharType, slot.Keys.WantKey);
        slot.Play(slot.Keys.WantKey, loop: true);
        slot.Say(slot.CharacterData.WantSE);
    }

    public void SetAnimationRefuse(CharType charType)
    {
        setState(CharacterState.Refuse);
        var slot = slots[IndexOf(charType)];
        CharAnimLog.Refuse(slot.CharType, slot.Keys.RefuseKey);
        slot.Play(slot.Keys.RefuseKey, loop: true);
        slot.Say(slot.CharacterData.RefuseSE);
    }

    private int IndexOf(CharType charType) => Math.Max(CharacterAnimationUtils.GetCharacterIndex(slots, charType), 0);
}
