namespace Tamsel.Engine.Painting;

/// <summary>A round brush drawn in a straight line through the world.</summary>
/// <param name="Softness">The share of the radius over which the paint fades. It is half as strong at the radius.</param>
public readonly record struct Stroke(Vector2 From, Vector2 To, float Radius, float Softness = Stroke.UsualSoftness)
{
    public const float UsualSoftness = 0.25f;

    /// <summary>Multiplies what is revealed.</summary>
    public Color Color { get; init; } = Color.White;

    internal float SquaredDistanceTo(Vector2 point)
    {
        var (along, offset) = (To - From, point - From);
        var length = along.LengthSquared();
        var share = length > 0 ? Numbers.Clamp01(Vector2.Dot(offset, along) / length) : 0;
        return (offset - along * share).LengthSquared();
    }
}
