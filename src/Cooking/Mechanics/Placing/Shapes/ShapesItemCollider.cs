using Tamsel.Engine.Physics;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>
/// The outline of a piece or a shelf entry, where a finger takes it, drawn tight round the picture: a child who presses
/// the middle of a pair of horns or of fins, where the picture has a gap, takes it. Its own picture is never shown.
/// </summary>
public sealed class ShapesItemCollider : Component
{
    /// <summary>What a small piece gains, so that a child's finger finds it.</summary>
    public const float EnlargeFactor = 1.5f;

    public void Init(Sprite sprite, bool enlarge)
    {
        var outline = Node.Require<SpriteRenderer>();
        outline.Sprite = sprite;
        Node.Add(new PolygonCollider { IsTrigger = true }).WrapConvex();
        if (enlarge)
            Node.LocalScale *= EnlargeFactor;
        outline.Enabled = false;
    }

    public void DestroyCollider() => Node.Get<PolygonCollider>()?.RemoveNow();
}
