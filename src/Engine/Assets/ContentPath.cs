namespace Tamsel.Engine.Assets;

/// <summary>Paths inside the content folder: forward slashes, and "#part" for a piece of a file.</summary>
public static class ContentPath
{
    /// <summary>A path as written at a place: from the content folder if it begins with "/", else from that file.</summary>
    public static string Resolve(string written, Place from)
    {
        List<string> steps = written.StartsWith('/') ? [] : [.. from.File.Split('/').SkipLast(1)];
        foreach (var step in written.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            if ((step == ".." && steps.Count == 0) || step.AsSpan().ContainsAny('\\', ':'))
                throw from.Fault($"'{written}' leads out of the content folder.");

            if (step == "..")
                steps.RemoveAt(steps.Count - 1);
            else if (step != ".")
                steps.Add(step);
        }
        return string.Join('/', steps);
    }

    public static (string File, string? Part) Split(string path) =>
        path.Split('#', 2) is [var file, var part] ? (file, part) : (path, null);

    /// <summary>The file's name up to its first dot.</summary>
    public static string Stem(string path) => Path.GetFileName(Split(path).File).Split('.')[0];

    public static bool IsYaml(string path) => Split(path).File.EndsWith(".yaml", StringComparison.Ordinal);
}
