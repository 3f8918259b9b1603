namespace Tamsel.Cooking.Services;

/// <summary>How a voice is named in logs and on panels: by its first clip, as "Mirra/voice/hello".</summary>
public static class VoiceNames
{
    private const string CharactersFolder = "characters/";

    public static string? Of(SoundEvent? sound) =>
        sound?.Clips.FirstOrDefault() is not { } clip
            ? null
            : Path.ChangeExtension(clip.Path, null).Replace(CharactersFolder, "", StringComparison.Ordinal);
}
