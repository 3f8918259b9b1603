/*
 * Holds the pictures of a mouth, one entry to a shape, and finds them by searching the list.
 * LipSyncerBase asks for a sprite whenever it shows a shape.
 */
namespace LipSync;

/// <summary>What a mouth looks like in each of its shapes.</summary>
public sealed class LipSyncProfile : DataAsset
{
    /// <summary>A new profile has every shape, without pictures.</summary>
    public List<VisemeEntry> Visemes { get; init; } =
    [
        new() { Shape = MouthShape.X, Weight = 1 },
        new() { Shape = MouthShape.A, Weight = 1 },
        new() { Shape = MouthShape.B, Weight = 1 },
        new() { Shape = MouthShape.C, Weight = 1 },
        new() { Shape = MouthShape.D, Weight = 0.6f },
        new() { Shape = MouthShape.E, Weight = 0.5f },
        new() { Shape = MouthShape.F, Weight = 0.8f },
        new() { Shape = MouthShape.G, Weight = 1 },
        new() { Shape = MouthShape.H, Weight = 0.7f },
    ];

    /// <summary>
    /// Null if the shape has no entry or its entry no picture; the mouth then keeps the picture it
    /// had.
    /// </summary>
    public Sprite? GetSprite(MouthShape shape) => GetEntry(shape)?.Sprite;

    /// <summary>
    /// The first match wins, so a second entry for the same shape is not reached.
    /// </summary>
    public VisemeEntry? GetEntry(MouthShape shape) => Visemes.Find(entry => entry.Shape == shape);

    /// <summary>One shape's picture.</summary>
    public sealed class VisemeEntry
    {
        public MouthShape Shape { get; init; }
        public Sprite? Sprite { get; init; }
        public float Weight { get; init; } = 1;
    }
}
