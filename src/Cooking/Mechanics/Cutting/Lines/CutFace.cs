using Tamsel.Cooking.Mechanics.Shared;

namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>
/// The flesh that a cut lays open, and the outline of the slice that came off, in the food's own colours. The face is
/// a round seen a little from the side, as wide as a share of its height, so that every slice reads as a disc.
/// </summary>
public sealed class CutFace : Component
{
    private const float OutlineWidth = 0.07f;
    private const float OutlineSearch = 0.14f;
    private const float Paleness = 0.5f;

    [Authored]
    private SpriteRenderer _rim = null!;

    [Authored]
    private SpriteRenderer _flesh = null!;

    /// <summary>The straight back of the slice, which leaves with it.</summary>
    [Authored]
    private LineRenderer _back = null!;

    [Authored]
    private ParticleEmitter _juice = null!;

    /// <summary>The width of a face of plain flesh, and the least that a round is given.</summary>
    [Authored]
    private float _width = 0.46f;

    /// <summary>The face's width as a share of its height: how far the round is turned towards us.</summary>
    [Authored]
    private float _turn;

    /// <summary>
    /// The round that each food cut across shows, seen face on, by the food's picture: only that of the food on the
    /// board is opened, so that a step does not hold the pixels of every food's.
    /// </summary>
    [Authored]
    private Dictionary<AssetRef<Sprite>, AssetRef<Sprite>> _rounds = [];

    [Authored]
    private Color _pith = Color.White;

    public Node Back => _back.Node;

    /// <param name="line">In the space of the sprite, which is also that of this node's parent.</param>
    /// <param name="flesh">Null for a paler shade of the skin.</param>
    /// <param name="round">The food's round seen face on (<see cref="RoundOf"/>); null for a face of plain flesh.</param>
    public void Open(Sprite food, SlicePair line, Color? flesh, Sprite? round)
    {
        var outline = SpriteColors.Along(food, line.B, line.B + Vector2.UnitY * OutlineSearch)[0];
        var skin = SpriteColors.Typical(food, line.A, line.B);
        var reach = Vector2.UnitY * (line.Length - OutlineWidth) / 2;
        var size = new Vector2(round is null ? _width : MathF.Max(_width, _turn * line.Length), line.Length);

        Node.LocalXY = line.Middle;
        // The rim outlines a round in the food's own dark shade too, so that a pale round stands out on pale food.
        (_rim.Size, _rim.Color) = (size, outline);
        if (round is null)
            (_flesh.Size, _flesh.Color) = (
                size - new Vector2(2 * OutlineWidth),
                flesh ?? Color.Lerp(skin, _pith, Paleness)
            );
        else
            (_flesh.Sprite, _flesh.Size, _flesh.Color) = (round, size - new Vector2(OutlineWidth), Color.White);
        (_back.Points, _back.Width, _back.Color) = ([reach, -reach], OutlineWidth, outline);
        _juice.SetStartColor(flesh ?? skin);
        _juice.Play();
    }

    /// <summary>The round that a food shows where it is cut across, opened as it comes to the board.</summary>
    public Sprite? RoundOf(Sprite food) =>
        food.Texture.Path is { } path && _rounds.TryGetValue(new(path), out var round) ? round.Load() : null;
}
