namespace Tamsel.Engine.Text;

/// <summary>All that decides where a text's glyphs go.</summary>
internal readonly record struct TextFrame(
    Rect Area,
    float FontSize,
    float? MinFontSize,
    bool Wraps,
    float LineSpacing,
    Anchor Align,
    bool MirrorsAlign
);
