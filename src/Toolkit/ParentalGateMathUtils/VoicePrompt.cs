using Tamsel.Toolkit.Languages;

namespace Tamsel.Toolkit.ParentalGateMathUtils;

/// <summary>Tells a child to fetch an adult, in the languages that have <c>localization/CODE/title-N.ogg</c>.</summary>
internal static class VoicePrompt
{
    private const int Count = 5;

    public static void Play(Component owner)
    {
        var (content, number) = (owner.App.Content, Chance.Between(1, Count + 1));
        var code = LocalizationManager.CurrentLanguageCode;

        // A regional form without recordings of its own is spoken by its language's.
        var file = new[] { code, code.Split('-')[0] }
            .Select(folder => $"localization/{folder}/title-{number}.ogg")
            .FirstOrDefault(path => content.Library.Locate(path) is not null);
        Speakers.StopAllOf(owner);
        if (file is not null)
            Speakers.Play(content.Load<AudioClip>(file), owner: owner);
    }
}
