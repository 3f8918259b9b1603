using System.Diagnostics;
using SkiaSharp;
using Tamsel.Engine.Rendering;

namespace Tamsel.Workbench.Bench;

/// <summary>
/// What made each texture that the graphics context holds: told of each place of ours that makes one, and of each item
/// drawn, it asks the context which resources are new since, and tags them with that place and how the code came there.
/// The items are drawn so often that it asks only when the context's own count or weight has moved.
/// </summary>
/// <param name="card">
/// The card to tag, whose textures that are there already are told as made before the tags; if none, every card.
/// </param>
internal sealed class CardTags(GRContext? card = null)
{
    private const int StackFrames = 7;

    private readonly Dictionary<string, string?> _tags = card is null
        ? []
        : ContextHolding.NamesOf(card).ToDictionary(name => name, _ => (string?)null);
    private (int Count, long Bytes) _usage;
    private int _frames;

    /// <summary>The tags of the resources as the context names them; each is told only of the textures made after it.</summary>
    public static CardTags? Watching { get; private set; }

    public static void Start()
    {
        var tags = new CardTags();
        Watching = tags;
        CardWatch.Watcher = tags.Saw;
    }

    /// <summary>What made the resource, or null if it came to be before the tags were started.</summary>
    public string? Of(string resource) => _tags.GetValueOrDefault(resource);

    internal void Saw(GRContext watched, string what)
    {
        if (card is not null && watched != card)
            return;

        watched.GetResourceCacheUsage(out var count, out var bytes);
        var isDrawing = what.StartsWith(CardWatch.Drawing, StringComparison.Ordinal);
        if (isDrawing && (count, bytes) == _usage)
            return;

        _usage = (count, bytes);
        var now = ContextHolding.NamesOf(watched);
        foreach (var gone in _tags.Keys.Where(name => !now.Contains(name)).ToList())
            _tags.Remove(gone);
        var tag = isDrawing ? $"{what}, frame {_frames}" : $"{what}, frame {_frames}, from {Stack()}";
        foreach (var made in now.Where(name => !_tags.ContainsKey(name)))
            _tags[made] = tag;
        if (what == CardWatch.FrameDrawn)
            _frames++;
    }

    // The game's own calls that led here, nearest first, as the runtime writes its stack: "at Tamsel.A.B.Type.Method(…)".
    private static string Stack() =>
        string.Join(
            " ← ",
            new StackTrace(skipFrames: 2)
                .ToString()
                .Split('\n')
                .Select(line => line.Trim())
                .Where(line => line.StartsWith("at Tamsel.", StringComparison.Ordinal))
                .Where(line => !line.Contains(nameof(CardWatch), StringComparison.Ordinal))
                .Take(StackFrames)
                .Select(Call)
        );

    // "at Tamsel.Engine.Rendering.KeptPicture.BeginKeeping(SKCanvas shown, SKRectI area)": "KeptPicture.BeginKeeping".
    private static string Call(string line)
    {
        var name = line["at ".Length..].Split('(')[0].Split('.');
        return string.Join('.', name[^Math.Min(2, name.Length)..]);
    }
}
