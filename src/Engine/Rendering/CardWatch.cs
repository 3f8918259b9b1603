using SkiaSharp;

namespace Tamsel.Engine.Rendering;

/// <summary>
/// Where textures come to be on the graphics card. Each place of ours that makes one, and each item as it is drawn,
/// tells the watcher, if there is one: the game sets none, and then this costs a test of a field.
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

    public static void Drew(GRContext? card, Renderer renderer)
    {
        if (Watcher is { } watcher && card is not null)
            watcher(card, $"{Drawing}{renderer.Node.Name} ({renderer.GetType().Name})");
    }

    /// <summary>How what <see cref="Drew"/> tells begins.</summary>
    public const string Drawing = "drawing ";
}
