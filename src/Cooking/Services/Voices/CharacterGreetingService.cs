using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Services;

/// <summary>Plays one greeting at a time, and keeps each character from greeting twice in half an hour.</summary>
public sealed class CharacterGreetingService
{
    public const float GREETING_COOLDOWN_MINUTES = 30;
    public const string PREFS_KEY_PREFIX = "CharGreeting_";

    private SoundEvent? _currentGreeting;

    public static CharacterGreetingService Instance => App.Current.Get<CharacterGreetingService>();

    private static long LocalTicks => App.Current.Clock.Date.Ticks;

    /// <summary>True without a stored time, or with one that is no time at all.</summary>
    public bool CanPlayGreetingVoice(CharType character)
    {
        if (
            !long.TryParse(Prefs.GetString(KeyOf(character)), out var greeted)
            || greeted < 0
            || greeted > DateTime.MaxValue.Ticks
        )
            return true;

        return new TimeSpan(LocalTicks - greeted).TotalMinutes >= GREETING_COOLDOWN_MINUTES;
    }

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

    /// <summary>It may fade out.</summary>
    public void StopGreetingSound()
    {
        _currentGreeting.Stop();
        _currentGreeting = null;
    }

    private static string KeyOf(CharType character) => PREFS_KEY_PREFIX + character;
}
