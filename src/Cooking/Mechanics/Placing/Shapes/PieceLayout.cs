namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>A picture and the places where it belongs. Given no place, it belongs where it is drawn in its frame.</summary>
[Shorthand(nameof(Sprite))]
public sealed class PieceLayout
{
    private const float FullTurn = 360;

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

    /// <summary>
    /// What the shelf shows in its stead, where the piece would be a sliver there, like the layers of a burger seen from
    /// the front. It must be a picture of the same thing, whose name begins alike, or the piece would fit no slot.
    /// </summary>
    public Sprite? Icon { get; init; }

    /// <summary>It goes behind what the step before made, like a bear's ears.</summary>
    public bool Behind { get; init; }

    /// <summary>The picture, held by the middle of what it shows.</summary>
    private Sprite Centered =>
        field ??= new Sprite(Sprite.Texture)
        {
            Name = Sprite.Name,
            PixelsPerUnit = Sprite.PixelsPerUnit,
            Pivot = Sprite.Pivot + DrawnCenter / Sprite.Size,
        };

    /// <summary>What is placed by hand keeps its own pivot, so that it stays put when its cooked picture replaces it.</summary>
    internal Sprite View => At.Count > 0 ? Sprite : Centered;

    private Vector2 DrawnCenter => _drawnCenter ??= Sprite.FindDrawnBounds().Center;

    internal IEnumerable<(Vector2 Position, float Rotation, Vector2 Scale)> ListPoses() =>
        from place in At.Count > 0 ? At : [(DrawnCenter * Scale).WithZ(0)]
        from step in Enumerable.Range(0, Ring)
        let turn = FullTurn * step / Ring
        let position = Vector2.Transform(place.XY, Matrix3x2.CreateRotation(float.DegreesToRadians(turn)))
        from side in Pair ? [1, -1] : new[] { 1 }
        select (position with { X = position.X * side }, (place.Z + turn) * side, new Vector2(Scale * side, Scale));

    internal IEnumerable<string> FindFaults()
    {
        if (Ring < 1 || Scale <= 0)
            yield return $"The ring and scale of {Sprite} must be above 0.";
        else if (!ListPoses().All(pose => Table.Contains(pose.Position)))
            yield return $"A slot of {Sprite} lies beyond {Table.Max.X} across or {Table.Max.Y} up and down.";
        else if (Icon is not null && SlotTypes.Stem(Icon) != SlotTypes.Stem(Sprite))
            yield return $"The icon of {Sprite} is of another thing: {Icon}.";
    }
}
