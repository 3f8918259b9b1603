using Tamsel.Cooking.Data;
using Tamsel.Cooking.Services;
using Tamsel.Toolkit.Languages;

namespace Tamsel.Cooking.Restaurant;

/// <summary>A visitor's hello. A pair shares one recording, which the main character plays and both mouth.</summary>
internal sealed class CharacterGreetingController(
    IReadOnlyList<MenuCharacter.CharacterSlot> slots,
    CharData charData,
    Action playAllIdle,
    Action<int> playIdleForIndex,
    Action<CharacterState> setState,
    CancellationToken cancellationToken
)
{
    private static CharacterGreetingService Service => CharacterGreetingService.Instance;

    private MenuCharacter.CharacterSlot Main => slots[0];

    private LocalizedGreetingSound? Entry =>
        charData.GreetingData?.GetGreetingSoundEntry(LocalizationManager.CurrentLanguageCode);

    /// <summary>Once the main character has spoken, its mouth stops by itself before the end of a voice of known length.</summary>
    public static void StopSpeakingIfNeeded(SkeletonMouthController? mouth)
    {
        if (mouth is { IsAutoStopScheduled: false })
            mouth.StopSpeaking();
    }

    /// <param name="delayOverride">In seconds; negative for each character's own delay.</param>
    public void PlayGreetingAnimation(float delayOverride)
    {
        if (!Service.CanPlayGreetingVoice(charData.MainCharType))
        {
            playAllIdle();
            return;
        }

        setState(CharacterState.Greeting);
        for (var i = 0; i < slots.Count; i++)
            GreetAsync(i, delayOverride).Forget();
    }

    private async Task GreetAsync(int index, float delayOverride)
    {
        var slot = slots[index];
        var keys = slot.Keys;
        if (!slot.Skeleton.Has(keys.HiKey))
        {
            playIdleForIndex(index);
            return;
        }

        var delay = delayOverride >= 0 ? delayOverride : keys.HiAnimationDelay;
        if (delay > 0)
            await Wait.Seconds(delay, cancellationToken);

        CharAnimLog.Greeting(slot.CharType, keys.HiKey);
        if (slot.Play(keys.HiKey).OnComplete(() => playIdleForIndex(index)) is not { } hi)
            return;
        if (index == 0)
            SpeakWith(hi);
        else
            MouthAlong(slot, hi);
    }

    private void SpeakWith(Engine.Rigs.Playback hi)
    {
        if (Entry is not { SoundEvent: not null } entry)
            return;

        if (Main.Keys.HiAnimationSoundEventName is not { Length: > 0 } cue)
            Speak(entry);
        else
            hi.OnEvent(cue, () => Speak(entry));
        AfterAsync(hi, () => StopSpeakingIfNeeded(Main.Mouth)).Forget();
    }

    // When the hi completes, and also when a reaction takes its place, for then it never completes: no mouth may be
    // left speaking over the rig.
    private async Task AfterAsync(Engine.Rigs.Playback hi, Action then)
    {
        var isDone = false;
        hi.OnComplete(Once);
        await hi.Until(cancellationToken);
        Once();

        void Once()
        {
            if (!isDone)
                then();
            isDone = true;
        }
    }

    private void Speak(LocalizedGreetingSound entry)
    {
        if (Main.Mouth is { } mouth)
            mouth.StartSpeaking(entry.SoundEvent, entry.BakedLipSyncData, entry.EarlyStopSecondsOverride);
        else
            Service.PlayGreetingSound(entry.SoundEvent);
        Service.RecordGreetingPlayed(charData.MainCharType);
    }

    // The second character mouths its own keys to the main one's voice, until that voice's mouth stops.
    private void MouthAlong(MenuCharacter.CharacterSlot slot, Engine.Rigs.Playback hi)
    {
        if (slot.Mouth is not { } mouth || Main.Mouth is not { } speaker || Entry is not { } entry)
            return;
        if (entry.BakedLipSyncDataSecondary is { } keys)
            mouth.StartSpeakingPassive(speaker.AudioProvider, keys);

        AfterAsync(
                hi,
                () =>
                {
                    if (speaker.AudioProvider is not { IsPlaying: true, ClipDuration: > 0 } voice)
                    {
                        mouth.StopSpeaking();
                        return;
                    }
                    voice.OnEarlyStop += StopAlong;
                    void StopAlong()
                    {
                        voice.OnEarlyStop -= StopAlong;
                        mouth.StopSpeaking();
                    }
                }
            )
            .Forget();
    }
}
