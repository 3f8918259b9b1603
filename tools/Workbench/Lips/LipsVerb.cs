/*
 * Turns voice recordings from the content folder into YAML files of timed mouth shapes, written
 * beside each clip. The action opens a headless game before any baking, since SungLayers loads
 * recipes through the current app. For each path, Bake takes the keys either from a cue file or
 * from the decoded samples, helped by the letters that recipes say are sung. Write stores them,
 * and the errors that the game gathered decide the verb's result.
 */
using System.CommandLine;
using LipSync;
using Tamsel.Cooking.Services;
using Tamsel.Workbench.Play;
using Tamsel.Workbench.Sounds;

namespace Tamsel.Workbench.Lips;

internal static class LipsVerb
{
    public static Command Create()
    {
        Argument<FileInfo[]> clips = new("CLIPS") { Description = "Ogg files in the content folder." };
        Option<FileInfo> cues = new("--cues") { Description = "A JSON file of mouth cues to take instead." };
        Command verb = new("lips", "Bake the mouth's keys for voices, into NAME.lips.yaml beside each.")
        {
            clips,
            cues,
        };
        verb.SetAction(given =>
        {
            using var game = new HeadlessGame();
            foreach (var file in given.GetRequiredValue(clips))
                Bake(Path.GetRelativePath(Repository.ContentFolder, file.FullName), given.GetValue(cues));
            return Verbs.Conclude(game.TakeErrors());
        });
        return verb;
    }

    private static void Bake(string path, FileInfo? cues)
    {
        var clip = AudioClip.Open(Repository.Content, path.Replace('\\', '/'));
        if (cues is not null)
        {
            // With cues given, the samples and recipes are not consulted, and a null result writes
            // nothing, so a lips file already there stays.
            if (RhubarbLipSync.ParseRhubarbJson(File.ReadAllText(cues.FullName), clip) is { } parsed)
                Write(clip, "", parsed.Keyframes);
            return;
        }

        var samples = clip.Decode();
        // Key true holds layers without a Voice, key false those that have one. A lookup answers
        // an empty group for an absent key, so a clip that no recipe sings simply bakes without
        // spelling.
        var sung = SungLayers(clip).ToLookup(layer => layer.Voice is null);
        Write(
            clip,
            "",
            LipSyncBaker.Bake(samples, clip.Format, spelling: sung[true].Any() ? new Lyrics(sung[true]).ShapeAt : null)
        );
        // Both files come from the same samples and differ only in whose letters guide them.
        // Layers that all have a Voice give no second file.
        if (sung[true].Any() && sung[false].Any())
            Write(clip, "-second", LipSyncBaker.Bake(samples, clip.Format, spelling: new Lyrics(sung[false]).ShapeAt));
    }

    private static IEnumerable<Layer> SungLayers(AudioClip clip) =>
        Repository
            .Content.Files()
            .Where(file => file.EndsWith(".recipe.yaml", StringComparison.Ordinal))
            .Where(file => Path.GetDirectoryName(file) == Path.GetDirectoryName(clip.Path))
            .SelectMany(file =>
                App.Current.Content.Load<RecipeFile>(file).Sounds.GetValueOrDefault(clip.Name)?.Layers ?? []
            )
            .Where(layer => layer.Play == SoundSource.Voice);

    private static void Write(AudioClip clip, string ending, List<LipSyncAnimationData.Keyframe> keys)
    {
        // The invariant format keeps a point in the numbers under any culture, as YAML needs.
        var written = string.Join(
            "",
            keys.Select(key => FormattableString.Invariant($"  - {{ time: {key.Time:0.#####}, shape: {key.Shape} }}\n"))
        );
        File.WriteAllText(
            Path.Combine(Repository.ContentFolder, $"{Path.ChangeExtension(clip.Path, null)}{ending}.lips.yaml"),
            $"# Baked by ./dev lips.\n!LipSyncAnimationData\nreferenceClip: {clip.Name}.ogg\nkeyframes:\n{written}"
        );
    }
}
