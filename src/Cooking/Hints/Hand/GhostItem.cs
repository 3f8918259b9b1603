using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Hints;

/// <summary>A translucent likeness of an item, which travels in the hand for one hint. It has looks but no behaviour.</summary>
public sealed class GhostItem
{
    /// <summary>The tag of a part that a ghost goes without, such as a shadow on the table.</summary>
    public const string LeftOutTag = "NoGhost";

    private const int Order = 99;
    private const string IdleAnimation = "idle";

    private readonly List<Renderer> _renderers = [];

    private GhostItem(Node original, Node hand)
    {
        Node = new Node("GhostItem", hand)
        {
            Layer = (int)LogicLayer.HintIgnore,
            WorldScale = original.WorldScale,
            Rotation = original.Rotation,
        };
        Node.Add(new SortingGroup { Order = Order });
    }

    public Node Node { get; }
    public Rig? Rig => Node.Get<Rig>();

    /// <summary>The item's own sprite or rig, without tint or skin; the whole item if its node draws nothing itself.</summary>
    public static GhostItem Of(HintableItem item, Node hand, float alpha)
    {
        if (item.SpriteView is null && item.RigView is null)
            return OfWhole(item, hand, alpha);

        var ghost = new GhostItem(item.Node, hand);
        ghost.CopyViews(item.Node, ghost.Node);
        foreach (var renderer in ghost._renderers)
            (renderer.Color, renderer.Masking) = (Color.White with { A = alpha }, default);
        ghost.Rig?.Skin = null;
        return ghost;
    }

    /// <summary>Every sprite, rig and mask on the item and on its active parts, in their own colours.</summary>
    public static GhostItem OfWhole(HintableItem item, Node hand, float alpha)
    {
        var ghost = new GhostItem(item.Node, hand);
        ghost.CopyTree(item.Node, ghost.Node);
        foreach (var renderer in ghost._renderers)
            renderer.Alpha *= alpha;
        return ghost;
    }

    public Task FadeOutAsync(float seconds, Ease ease, CancellationToken token) =>
        Task.WhenAll(_renderers.Select(renderer => renderer.Fade(0, seconds).Eased(ease).Until(token)));

    public void Vanish()
    {
        Node.Active = false;
        Node.Destroy();
    }

    private void CopyTree(Node from, Node to)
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

    private void CopyViews(Node from, Node to)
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

    private void Adopt(Renderer copy, Renderer like)
    {
        (copy.Color, copy.Order, copy.Masking) = (like.Color, like.Order, like.Masking);
        _renderers.Add(copy);
    }
}
