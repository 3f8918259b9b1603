namespace Tamsel.Engine.UI;

/// <summary>A point of a rectangle, one of its sides or middle lines, or the whole of it.</summary>
public enum Anchor
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
    Stretch,
    StretchTop,
    StretchBottom,
    StretchLeft,
    StretchRight,
    StretchWidth,
    StretchHeight,
}

public static class Anchors
{
    extension(Anchor anchor)
    {
        /// <summary>What the anchor covers, in shares of a rectangle from its lower left corner.</summary>
        public Rect Shares =>
            anchor switch
            {
                Anchor.Stretch => Span(0, 0, 1, 1),
                Anchor.StretchTop => Span(0, 1, 1, 1),
                Anchor.StretchBottom => Span(0, 0, 1, 0),
                Anchor.StretchLeft => Span(0, 0, 0, 1),
                Anchor.StretchRight => Span(1, 0, 1, 1),
                Anchor.StretchWidth => Span(0, 0.5f, 1, 0.5f),
                Anchor.StretchHeight => Span(0.5f, 0, 0.5f, 1),
                _ => Point(column: (int)anchor % 3, row: (int)anchor / 3),
            };
    }

    private static Rect Span(float left, float bottom, float right, float top) =>
        new(new Vector2(left, bottom), new Vector2(right, top));

    private static Rect Point(int column, int row) => Rect.Around(new Vector2(column, 2 - row) / 2, Vector2.Zero);
}
