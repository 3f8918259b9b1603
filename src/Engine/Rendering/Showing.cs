using SkiaSharp;

namespace Tamsel.Engine.Rendering;

/// <summary>How a texture is about to be shown.</summary>
/// <param name="Scale">Device pixels to one of the texture's own.</param>
/// <param name="Density">Device pixels to one of the logical screen.</param>
/// <param name="MustNotWait">Any pixels at hand are better than a late frame.</param>
/// <param name="Repeats">The clear margins are needed too.</param>
/// <param name="Card">The graphics card that draws it, if any.</param>
internal readonly record struct Showing(float Scale, float Density, bool MustNotWait, bool Repeats, GRContext? Card)
{
    /// <summary>
    /// What part of the texture's frame lies on the canvas, in its pixels from the top left; null where any of it may.
    /// </summary>
    public SKRect? Seen { get; init; }

    /// <summary>Shown as it will be later, to move it onto the card ahead: as much of it as it is made ahead with.</summary>
    public bool IsAhead { get; init; }

    /// <summary>
    /// Drawn plainly, from its pixels alone and not through a shader that reads its texture as a whole: they may lie in
    /// a sheet that it shares with other pictures on the card.
    /// </summary>
    public bool IsPlain { get; init; }

    /// <summary>Down to this share of the pixels' size a plain filter misses no pixel, and is much faster.</summary>
    public const float LeastPlainScale = 0.5f;

    /// <summary>Is a picture whose pixels were made at <paramref name="made"/> read from their smaller copies?</summary>
    public bool ReadsSmallerCopies(float made) => Scale < LeastPlainScale * made;
}
