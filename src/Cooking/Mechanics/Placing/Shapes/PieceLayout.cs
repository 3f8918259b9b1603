namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>A picture and the places where it belongs. Given no place, it belongs where it is drawn in its frame.</summary>
[Shorthand(nameof(Sprite))]
public sealed class PieceLayout
{
    private const float FullTurn = 360;
    private const float IconSide = 1.4f;

    /// <summary>Slots further out would lie under the shelf, or beyond the screen.</summary>
    private static readonly Rect Table = new(new(-4.4f, -5), new(4.4f, 5));

    private Vector2? _drawnCenter;

    public required Sprite Sprite { get; init; }

    /// <summary>Where its middle goes: x, y, and if it is turned, the degrees.</summary>
    public List<Vector3> At { get; init; } = [];

    /// <summary>Each place is repeated so many times around the origin.</summary>
    public int Ring { get; init; } = 1;

    /// <summary>Each place has its mirror image on the other side.</summary>
    public bool Pair { get; init; }

    public float Scale { get; init; } = 1;

    /// <summary>What the shelf shows in its place, when the piece itself would look too flat or too alike there.</summary>
    public Sprite? Icon { get; init; }

    /// <summary>It goes behind what the step before made, like a bear's ears.</summary>
    public bool Behind { get; init; }

    /// <summary>The picture, held by the middle of what it shows.</summary>
    private Sprite Centered => field ??= Sprite.CentredOnDrawing();

    /// <summary>
    /// What is placed by hand keeps its own pivot, so that it stays put when its cooked picture replaces it; a finger
    /// holds it there, so the pivot must lie on what it shows, or the piece would hang off the finger. It is drawn
    /// at its scale, so that the piece and its slot are as big without a scale of their own.
    /// </summary>
    internal Sprite View => field ??= (At.Count > 0 ? Sprite : Centered).Scaled(Scale);

    /// <summary>
    /// The icon under the piece's own name, so that the shelf's entry keeps the piece's type: the piece itself unless
    /// another is given. Its longer side is <see cref="IconSide"/> long, so that a small piece is big enough for a small
    /// child's finger, and six kinds fit on the shelf.
    /// </summary>
    internal Sprite ShelfIcon => field ??= SizedForShelf(Icon ?? View);

    private Vector2 DrawnCenter => _drawnCenter ??= Sprite.FindDrawnBounds().Center;

    private Sprite SizedForShelf(Sprite icon)
    {
        var size = icon.FindDrawnBounds().Size;
        return icon.Scaled(IconSide / MathF.Max(size.X, size.Y), Sprite.Name);
    }

    internal IEnumerable<(Vector2 Position, float Rotation, bool IsMirrored)> ListPoses() =>
        from place in At.Count > 0 ? At : [(DrawnCenter * Scale).WithZ(0)]
        from step in Enumerable.Range(0, Ring)
        let turn = FullTurn * step / Ring
        let position = Vector2.Transform(place.XY, Matrix3x2.CreateRotation(float.DegreesToRadians(turn)))
        from side in Pair ? [1, -1] : new[] { 1 }
        select (position with { X = position.X * side }, (place.Z + turn) * side, side < 0);

    internal IEnumerable<string> FindFaults()
    {
        if (Ring < 1 || Scale <= 0)
            yield return $"The ring and scale of {Sprite} must be above 0.";
        else if (!ListPoses().All(pose => Table.Contains(pose.Position)))
            yield return $"A slot of {Sprite} lies beyond {Table.Max.X} across or {Table.Max.Y} up and down.";
        if (At.Count > 0 && !Sprite.FindDrawnBounds().Contains(Vector2.Zero))
            yield return $"{Sprite} is held by its pivot, which lies off what it shows: give it a pivot on its drawing.";
    }
}
