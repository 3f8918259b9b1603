namespace Tamsel.Workbench.Sounds;

/// <summary>A recipe file or a score: the written form of one or more Ogg files.</summary>
public static class SoundSheet
{
    private const string RecipeEnding = ".recipe.yaml";
    private const string ScoreEnding = ".score.yaml";

    public static bool IsSheet(string path) => IsScore(path) || path.EndsWith(RecipeEnding, StringComparison.Ordinal);

    /// <summary>The Ogg files that a sheet of the library describes.</summary>
    /// <exception cref="ContentException">The sheet is faulty.</exception>
    public static List<SoundJob> Read(ContentLibrary library, string file)
    {
        var content = new ContentStore(library);
        var source = Path.GetFullPath(library.Locate(file) ?? throw new Place(file).Fault("There is no such file."));
        if (IsScore(file))
            return [SoundJob.For(source, source[..^ScoreEnding.Length], content.Load<Score>(file))];

        var recipes = content.Load<RecipeFile>(file);
        var folder = Path.GetDirectoryName(source)!;
        foreach (var (name, sound) in recipes.Sounds)
        {
            if (name == "" || name != Path.GetFileName(name) || sound.Variants < 1)
                throw new Place(file).Fault($"'{name}' needs a plain file name and at least one variant.");
        }
        return
        [
            .. recipes.Sounds.SelectMany(entry =>
                SoundJob.For(source, Path.Combine(folder, entry.Key), entry.Value, recipes.Voice)
            ),
        ];
    }

    /// <summary>The same for a full path. A sheet in the game's content may extend any other file there.</summary>
    public static List<SoundJob> Read(string path)
    {
        var isContent = path.StartsWith(
            Repository.ContentFolder + Path.DirectorySeparatorChar,
            StringComparison.Ordinal
        );
        var root = isContent ? Repository.ContentFolder : Path.GetDirectoryName(path)!;
        return Read(new ContentLibrary([root], []), Path.GetRelativePath(root, path).Replace('\\', '/'));
    }

    /// <summary>One sentence for each Ogg file that is not what its sheet describes. Needs no sound tools.</summary>
    public static IEnumerable<string> FindFaults(ContentLibrary library, string file) =>
        Read(library, file)
            .Where(job => !job.IsSettled)
            .Select(job => $"{Path.GetFileName(job.Output)} is missing or out of date: run ./dev sounds.");

    private static bool IsScore(string path) => path.EndsWith(ScoreEnding, StringComparison.Ordinal);
}
