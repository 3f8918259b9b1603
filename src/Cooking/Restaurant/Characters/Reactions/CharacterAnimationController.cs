using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Restaurant;

/// <summary>How a visitor answers a tap, being left alone, and a dish held before it.</summary>
internal sealed class CharacterAnimationController(MenuCharacter visitor)
{
    private string? _lastPlayedSadKey;

    public void PlayAnimationTap(CharType character)
    {
        visitor.CurrentState = CharacterState.Tap;
        var slot = visitor.SlotOf(character);
        var partner = visitor.Slots.FirstOrDefault(other => other != slot);
        slot.PlayThen(slot.Keys.TapKey, "Tap", () => visitor.PlayAnimationIdle(slot));
        slot.Say(slot.CharacterData.TapSE, allowOverlap: false, except: partner?.CharacterData.TapSE);
    }

    public void PlayAnimationSad()
    {
        visitor.CurrentState = CharacterState.Sad;
        foreach (var slot in visitor.Slots)
        {
            _lastPlayedSadKey = slot.Keys.GetRandomSadKey();
            slot.PlayThen(_lastPlayedSadKey, "Sad", visitor.PlayAnimationIdle);
            slot.Say(ReactionSounds.GetSadSound(_lastPlayedSadKey, slot.CharacterData.SadSE));
        }
    }

    public float GetSadAnimationDuration() => visitor.Slots[0].Skeleton.DurationOf(_lastPlayedSadKey);

    /// <summary>Each character goes by its own taste, and wants whatever it has not tried.</summary>
    public void ReactToDish(DishType dish)
    {
        foreach (var slot in visitor.Slots)
        {
            var wants = ControllerProgressData.GetInstance().HasLike(dish.ToString(), slot.CharType.ToString());
            visitor.CurrentState = wants ? CharacterState.Want : CharacterState.Refuse;
            slot.Play(wants ? slot.Keys.WantKey : slot.Keys.RefuseKey, visitor.CurrentState.ToString(), loop: true);
            slot.Say(wants ? slot.CharacterData.WantSE : slot.CharacterData.RefuseSE);
        }
    }
}
