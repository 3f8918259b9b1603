namespace Tamsel.Engine.Assets;

/// <summary>The unreleased handles of an app, by path.</summary>
internal sealed class HandleCounts
{
    private readonly Dictionary<string, int> _counts = [];

    public int Of(string path) => _counts.GetValueOrDefault(path);

    public void Add(string path, int count) => _counts[path] = Of(path) + count;
}
