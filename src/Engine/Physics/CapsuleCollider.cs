/*
 * Reduces the capsule to a segment of two points thickened by a radius, both measured after the
 * node's scale.
 */
namespace Tamsel.Engine.Physics;

/// <summary>A rectangle whose two shorter sides are half circles.</summary>
public sealed class CapsuleCollider : SizedCollider
{
    private protected override void Describe(Figure figure, in Matrix3x2 placement)
    {
        var half = Size / 2;
        var (x, y) = (placement.X * half.X, placement.Y * half.Y);
        var (along, across) = x.Length() > y.Length() ? (x, y) : (y, x);
        // World half sides of 3 and 1 give a reach of 2, and the round end adds the last 1.
        var reach = along.Normalized * (along.Length() - across.Length());
        var center = Vector2.Transform(Center, placement);
        figure.Begin(center, across.Length());
        figure.Add([center - reach, center + reach], Matrix3x2.Identity);
    }
}
