namespace Tamsel.Engine.Text;

/// <param name="Index">Of the first character that the glyph stands for.</param>
internal readonly record struct Glyph(ushort Id, int Index, float Advance, Vector2 Offset);
