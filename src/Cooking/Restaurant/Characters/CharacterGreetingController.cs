using Tamsel.Cooking.Data;
using Tamsel.Cooking.Services;
using Tamsel.Toolkit.Languages;

namespace Tamsel.Cooking.Restaurant;

/// <summary>A visitor's hello. A pair shares one recording, which the main character plays and both mouth.</summary>
internal sealed class CharacterGreetingController(MenuCharacter visitor)
{
    private static CharacterGreetingService Service => CharacterGreetingService.Instance;

    private CharacterSlot Main => visitor.Slots[0];

    private LocalizedGreetingSound? Entry =>
        visitor.Data?.GreetingData?.GetGreetingSoundEntry(LocalizationManager.CurrentLanguageCode);

    public void PlayGreetingAnimation(float delayOverride)
    {
        if (!Service.CanPlayGreetingVoice(visitor.MainCharType))
        {
            visitor.PlayAnimationIdle();
            return;
        }

        visitor.CurrentState = CharacterState.Greeting;
        foreach (var slot in visitor.Slots)
            GreetAsync(slot, delayOverride >= 0 ? delayOverride : slot.Keys.HiAnimationDelay).Forget();
    }

    private async Task GreetAsync(CharacterSlot slot, float delay)
    {
        if (delay > 0 && slot.Skeleton.Has(slot.Keys.HiKey))
            await Wait.Seconds(delay, visitor.DestroyToken);
        if (visitor.IsEating)
            return;

        if (slot.PlayThen(slot.Keys.HiKey, "Greeting", () => Finish(slot)) is not { } hi)
            return;
        if (slot != Main)
            MouthAlong(slot);
        else if (slot.Keys.HiAnimationSoundEventName is { Length: > 0 } cue)
            hi.OnEvent(cue, Speak);
        else
            Speak();
    }

    private void Speak()
    {
        if (Entry is not { SoundEvent: { } sound } entry)
            return;

        if (Main.Mouth is { } mouth)
            mouth.StartSpeaking(sound, entry.BakedLipSyncData, entry.EarlyStopSecondsOverride);
        else
            Service.PlayGreetingSound(sound);
        Service.RecordGreetingPlayed(visitor.MainCharType);
    }

    private void MouthAlong(CharacterSlot slot)
    {
        if (Main.Mouth is { } speaker && Entry?.BakedLipSyncDataSecondary is { } keys)
            slot.Mouth?.StartSpeakingPassive(speaker.AudioProvider, keys);
    }

    private void Finish(CharacterSlot slot)
    {
        if (Main.Mouth is { IsAutoStopScheduled: false })
            slot.Mouth?.StopSpeaking();
        visitor.PlayAnimationIdle(slot);
    }
}
