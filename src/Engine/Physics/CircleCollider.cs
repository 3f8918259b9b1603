namespace Tamsel.Engine.Physics;

/// <summary>A circle. It stays round under an uneven scale, of which the larger part counts.</summary>
public sealed class CircleCollider : Collider
{
    [Authored]
    private float? _radius;

    /// <summary>Until it is set, half the longer side of the sprite.</summary>
    public float Radius
    {
        get => _radius ?? MathF.Max(SpriteArea.Width, SpriteArea.Height) / 2;
        set => Reshape(ref _radius, value);
    }

    private protected override bool FitsSprite => _radius is null;

    private protected override void Describe(Figure figure, in Matrix3x2 placement)
    {
        figure.Begin(placement.Translation, Radius * MathF.Max(placement.X.Length(), placement.Y.Length()));
        figure.Add([Center], placement);
    }
}
