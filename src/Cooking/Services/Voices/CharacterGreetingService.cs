using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Services;

/// <summary>Plays one greeting at a time, and keeps each character from greeting twice in half an hour.</summary>
public sealed class CharacterGreetingService
{
    private const long CooldownTicks = 30 * TimeSpan.TicksPerMinute;

    private SoundEvent? _currentGreeting;

    public static CharacterGreetingService Instance => App.Current.Get<CharacterGreetingService>();

    private static long LocalTicks => App.Current.Clock.Date.Ticks;

    public bool CanPlayGreetingVoice(CharType character) =>
        !long.TryParse(Prefs.GetString(KeyOf(character)), out var greeted)
        || greeted > DateTime.MaxValue.Ticks
        || greeted <= LocalTicks - CooldownTicks;

    public void RecordGreetingPlayed(CharType character)
    {
        Prefs.SetString(KeyOf(character), $"{LocalTicks}");
        Prefs.Save();
    }

    public void PlayGreetingSound(SoundEvent? sound)
    {
        if (sound is null)
            return;

        StopGreetingSound();
        _currentGreeting = sound;
        sound.Play();
    }

    public void StopGreetingSound()
    {
        _currentGreeting.Stop();
        _currentGreeting = null;
    }

    private static string KeyOf(CharType character) => $"CharGreeting_{character}";
}
