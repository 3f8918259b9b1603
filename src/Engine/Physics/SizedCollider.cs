namespace Tamsel.Engine.Physics;

/// <summary>A collider with a width and a height.</summary>
public abstract class SizedCollider : Collider
{
    [Authored]
    private Vector2? _size;

    private protected SizedCollider() { }

    /// <summary>Until it is set, the size of the sprite.</summary>
    public Vector2 Size
    {
        get => _size ?? SpriteArea.Size;
        set => Reshape(ref _size, value);
    }

    private protected override bool FitsSprite => _size is null;
}
