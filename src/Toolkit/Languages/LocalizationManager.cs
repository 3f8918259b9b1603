namespace Tamsel.Toolkit.Languages;

/// <summary>The current app's language, which is the device's until it is set, and its texts by term.</summary>
public static class LocalizationManager
{
    /// <summary>What <see cref="GetCurrentDeviceLanguage"/> answers for a language that we do not have.</summary>
    public const string UnknownLanguage = "Unknown";

    /// <summary>Raised when texts must be fetched again.</summary>
    public static event Action? Changed
    {
        add => State.Changed += value;
        remove => State.Changed -= value;
    }

    public static Language Language
    {
        get => State.Language;
        set => State.Language = value;
    }

    /// <summary>The language's name. It may be set by any name or code; an unknown one changes nothing.</summary>
    public static string CurrentLanguage
    {
        get => Language.Name;
        set => Language = LanguageTable.Find(value) ?? Language;
    }

    public static string CurrentLanguageCode => Language.Code;

    private static Choice State => App.Current.Get<Choice>();
    private static Language? DeviceLanguage => LanguageTable.ForTag(ThisDevice.Facts.Language);

    public static string GetCurrentDeviceLanguage() => DeviceLanguage?.Name ?? UnknownLanguage;

    /// <summary>Empty if there is no such term.</summary>
    public static string GetTranslation(string term) => Find(term)?.Text ?? "";

    /// <summary>A term in the current language or another; in English if it lacks that. Null if there is no such term.</summary>
    public static Translation? Find(string term, Language? language = null) =>
        TermBook.Of(App.Current.Content.Library).Find(term)?.In(language ?? Language);

    /// <summary>A term's text in that language alone; empty if the language lacks it or there is no such term.</summary>
    public static string GetOwnTranslation(string term, Language language) =>
        TermBook.Of(App.Current.Content.Library).Find(term)?.Own(language)?.Text ?? "";

    public static void LocalizeAll() => State.Announce();

    /// <summary>Reads every term on a worker, so that the first text shown does not hold up a frame.</summary>
    public static Task ReadTermsAhead(ContentLibrary library) => Wait.OnPool(() => TermBook.Of(library));

    private sealed class Choice
    {
        public Choice() => Language = DeviceLanguage ?? LanguageTable.English;

        public event Action? Changed;

        public Language Language
        {
            get;
            set
            {
                if (field == value)
                    return;

                field = value;
                Announce();
            }
        }

        public void Announce()
        {
            Fonts.Language = Language.Code;
            Guard.Raise(Changed);
        }
    }
}
