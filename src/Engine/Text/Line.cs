namespace Tamsel.Engine.Text;

/// <summary>A stretch of a paragraph, without the spaces at which it was broken off.</summary>
/// <param name="Size">That of its largest character, as a multiple of the label's.</param>
/// <param name="SplitsWord">It ends inside a word that is too long for any line.</param>
internal readonly record struct Line(Paragraph Paragraph, int Start, int End, float Width, float Size, bool SplitsWord);
