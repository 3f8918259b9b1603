namespace Tamsel.Cooking.Hints;

/// <summary>
/// The likeness of an item whose node draws nothing itself, such as a tool of several parts: its sprites, rigs and
/// masks, and those of its active parts, in their own colours.
/// </summary>
public static class GhostItem
{
    /// <summary>The tag of a part that a ghost goes without, such as a shadow on the table.</summary>
    public const string LeftOutTag = "NoGhost";

    private const int Order = 99;
    private const string IdleAnimation = "idle";

    /// <summary>Copies the item's looks into a bare ghost, which sorts as one thing just under the hand.</summary>
    public static void CopyWhole(Node item, Node ghost, float alpha)
    {
        ghost.Add(new SortingGroup { Order = Order });
        CopyTree(item, ghost);
        foreach (var renderer in Renderers(ghost))
            renderer.Alpha *= alpha;
    }

    public static List<Renderer> Renderers(Node ghost) => ghost.GetAllInChildren<Renderer>(includeInactive: true);

    private static void CopyTree(Node from, Node to)
    {
        CopyViews(from, to);
        if (from.Get<SpriteMask>() is { } mask)
            to.Add(
                new SpriteMask
                {
                    Sprite = mask.Sprite,
                    BackOrder = mask.BackOrder,
                    FrontOrder = mask.FrontOrder,
                }
            );

        foreach (var part in from.Children.Where(child => child.Active && child.Tag != LeftOutTag))
        {
            var copy = new Node(part.Name, to)
            {
                Layer = to.Layer,
                LocalPosition = part.LocalPosition,
                LocalRotation = part.LocalRotation,
                LocalScale = part.LocalScale,
            };
            CopyTree(part, copy);
        }
    }

    private static void CopyViews(Node from, Node to)
    {
        if (from.Get<SpriteRenderer>() is { } sprite)
        {
            var copy = new SpriteRenderer
            {
                Sprite = sprite.Sprite,
                Size = sprite.Size,
                Fill = sprite.Fill,
            };
            (copy.FlipX, copy.FlipY) = (sprite.FlipX, sprite.FlipY);
            Adopt(to.Add(copy), like: sprite);
        }

        if (from.Get<Rig>() is { } rig)
        {
            var copy = to.Add(new Rig { Data = rig.Data, Skin = rig.Skin });
            copy.Loop(IdleAnimation, mix: 0);
            Adopt(copy, like: rig);
        }
    }

    private static void Adopt(Renderer copy, Renderer like) =>
        (copy.Color, copy.Order, copy.Masking) = (like.Color, like.Order, like.Masking);
}
