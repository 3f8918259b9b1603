using Tamsel.Engine.Slicing;

namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>What the line-cutting steps do alike with an ingredient's pieces on the board.</summary>
public static class CutPieces
{
    /// <summary>The piece that lies still, the rest of the ingredient, which the next cut splits; null if none does.</summary>
    public static Sliceable? LastStill(Node parts) =>
        parts
            .Children.Where(child => child.Get<RigidBody>() is { Kind: BodyKind.Static })
            .Select(child => child.Get<Sliceable>())
            .LastOrDefault(piece => piece is not null);

    /// <summary>Every piece but the last is pushed to the right and slows; the last lies still, to be cut again.</summary>
    public static void PushAway(IReadOnlyList<Sliceable> pieces, float force, float drag)
    {
        foreach (var piece in pieces.SkipLast(1))
        {
            piece.Body.GravityScale = 0;
            piece.Body.AddImpulse(new Vector2(force, 0));
            piece.Body.Drag = drag;
        }
        if (pieces is [.., var rest])
            rest.Body.Kind = BodyKind.Static;
    }

    /// <summary>Each piece moves its x in the world to its local x and the distance further.</summary>
    public static void FlyOut(Node parts, float distance, float seconds, Ease ease)
    {
        foreach (var child in parts.Children)
            child.MoveX(child.LocalXY.X + distance, seconds).Eased(ease);
    }

    public static void DestroyAll(Node parts)
    {
        foreach (var child in parts.Children.ToList())
        {
            child.KillTweens();
            child.Destroy();
        }
    }
}
