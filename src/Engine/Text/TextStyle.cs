namespace Tamsel.Engine.Text;

/// <summary>What the tags say about one character.</summary>
/// <param name="Size">As a multiple of the label's.</param>
/// <param name="Color">Null for the label's.</param>
/// <param name="Link">An index into the text's links.</param>
internal sealed record TextStyle(
    bool IsBold,
    bool IsUnderlined = false,
    float Size = 1,
    Color? Color = null,
    float Alpha = 1,
    int? Link = null
);
