namespace Tamsel.Engine.Text;

/// <summary>All that decides a text's glyphs.</summary>
internal readonly record struct TextSource(
    string Text,
    float FontSize,
    bool IsBold,
    string? Family,
    string Language,
    bool ReadsTags,
    bool IsInVisualOrder
);
