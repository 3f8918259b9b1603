using SkiaSharp;

namespace Tamsel.Engine.Rendering;

/// <summary>
/// An SVG's drawing, whose bounds are those of what shows, and the bounds of all that it draws before its clips, by
/// which rigs place and fit their parts.
/// </summary>
internal sealed record SvgRecording(SKPicture Picture, SKRect Ink);
