using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Tamsel.Engine.Rendering;

/// <summary>
/// Where textures come to be on the graphics card. Each place of ours that makes one, and each item as it is drawn,
/// tells the watcher, if there is one: the game sets none, and then this costs a test of a field, the words of what
/// was made never put together.
/// </summary>
internal static class CardWatch
{
    /// <summary>Told the card, and what was just made on it or drawn with it.</summary>
    public static Action<GRContext, string>? Watcher { get; set; }

    public static void Made(GRContext? card, string what)
    {
        if (Watcher is { } watcher && card is not null)
            watcher(card, what);
    }

    /// <summary>As <see cref="Made(GRContext?, string)"/>, the words put together only while a watcher is set.</summary>
    public static void Made(GRContext? card, [InterpolatedStringHandlerArgument(nameof(card))] ref Words what)
    {
        if (Watcher is { } watcher && card is not null)
            watcher(card, what.ToStringAndClear());
    }

    public static void Drew(GRContext? card, Renderer renderer)
    {
        if (Watcher is { } watcher && card is not null)
            watcher(card, $"{Drawing}{renderer.Node.Name} ({renderer.GetType().Name})");
    }

    /// <summary>How what <see cref="Drew"/> tells begins.</summary>
    public const string Drawing = "drawing ";

    /// <summary>What the stage tells once it has drawn a frame, after all else that the frame made.</summary>
    public const string FrameDrawn = "the rest of a frame";

    /// <summary>What was made, in words that are written only if someone watches.</summary>
    [InterpolatedStringHandler]
    public ref struct Words
    {
        private DefaultInterpolatedStringHandler _text;

        public Words(int literalLength, int formattedCount, GRContext? card, out bool isWatched)
        {
            isWatched = Watcher is not null && card is not null;
            _text = isWatched ? new DefaultInterpolatedStringHandler(literalLength, formattedCount) : default;
        }

        public void AppendLiteral(string text) => _text.AppendLiteral(text);

        public void AppendFormatted<T>(T value) => _text.AppendFormatted(value);

        public void AppendFormatted<T>(T value, string? format) => _text.AppendFormatted(value, format);

        public string ToStringAndClear() => _text.ToStringAndClear();
    }
}
