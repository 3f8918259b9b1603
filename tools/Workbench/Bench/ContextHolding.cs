using SkiaSharp;

namespace Tamsel.Workbench.Bench;

/// <summary>
/// What the graphics context holds, resource by resource as it tells of them: summed by kind, and the largest. The
/// pictures that the cache moved onto the card are among them, beside what the context made for itself.
/// </summary>
/// <param name="tags">What made each texture, to name beside those of some size; none to name only kinds.</param>
internal sealed class ContextHolding(CardTags? tags = null)
    : SKTraceMemoryDump(detailedDump: true, dumpWrappedObjects: true)
{
    private const double Megabyte = 1 << 20;
    private const int LargestNamed = 12;
    private const ulong SmallestTagged = 1 << 18;

    private readonly Dictionary<string, string> _kinds = [];
    private readonly Dictionary<string, string> _categories = [];
    private readonly Dictionary<string, ulong> _sizes = [];

    public static string Of(GlSurface surface)
    {
        using var holding = new ContextHolding(CardTags.Watching);
        surface.Tell(holding);
        return holding.ToString();
    }

    /// <summary>The names of the resources that the context holds.</summary>
    public static HashSet<string> NamesOf(GRContext card)
    {
        using var holding = new ContextHolding();
        card.DumpMemoryStatistics(holding);
        return [.. holding._sizes.Keys];
    }

    /// <summary>
    /// What every texture, target and buffer that the context holds weighs, by its own count: in use, kept for reuse
    /// or about to go. A graphics card keeps all of it in its own memory; a driver that draws on the processor, in the
    /// process's.
    /// </summary>
    /// <param name="tell">Tells a dump what the context holds, as <see cref="GlSurface.Tell"/> does.</param>
    public static long BytesOf(Action<SKTraceMemoryDump> tell)
    {
        using var holding = new ContextHolding();
        tell(holding);
        return holding._sizes.Values.Sum(static size => (long)size);
    }

    protected override void OnDumpNumericValue(string dumpName, string valueName, string units, ulong value)
    {
        if (valueName == "size")
            _sizes[dumpName] = value;
    }

    protected override void OnDumpStringValue(string dumpName, string valueName, string value)
    {
        if (valueName == "type")
            _kinds[dumpName] = value;
        else if (valueName == "category")
            _categories[dumpName] = value;
    }

    // "Texture Scratch" for a layer, "Texture Image" for a picture's copy, "StencilAttachment Scratch".
    private string KindOf(string resource) =>
        _categories.TryGetValue(resource, out var category)
            ? $"{_kinds.GetValueOrDefault(resource, "other")} {category}"
            : _kinds.GetValueOrDefault(resource, "other");

    // "Texture Image ×30 47.3 MB, StencilAttachment Scratch ×1 7.1 MB; the largest: Texture Image 7.91, Texture Image 7.35"
    public override string ToString()
    {
        var kinds = _sizes
            .GroupBy(pair => KindOf(pair.Key))
            .Select(group => (Kind: group.Key, Count: group.Count(), Bytes: group.Sum(pair => (double)pair.Value)))
            .OrderByDescending(kind => kind.Bytes)
            .Select(kind => $"{kind.Kind} ×{kind.Count} {kind.Bytes / Megabyte:F1} MB");
        var largest = _sizes
            .OrderByDescending(pair => pair.Value)
            .Take(LargestNamed)
            .Select(pair => $"{KindOf(pair.Key)} {pair.Value / Megabyte:F2}");
        var summary = $"{string.Join(", ", kinds)}; the largest: {string.Join(", ", largest)}";
        return tags is null ? summary : summary + Tagged(tags);
    }

    // One line for each resource of some size, with what made it: "\n      7.91 MB Texture Scratch: a copy on the card, …"
    private string Tagged(CardTags known) =>
        string.Concat(
            _sizes
                .Where(pair => pair.Value >= SmallestTagged)
                .OrderByDescending(pair => pair.Value)
                .Select(pair =>
                    $"\n      {pair.Value / Megabyte:F2} MB {KindOf(pair.Key)}: {known.Of(pair.Key) ?? "made before the tags began"}"
                )
        );
}
