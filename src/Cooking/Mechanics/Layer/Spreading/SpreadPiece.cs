using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Layer;

/// <summary>One lump of a <see cref="SpreadMass"/>: a small body under a large blob, which melts into its neighbours'.</summary>
public sealed class SpreadPiece : Component
{
    /// <summary>The radius of the blob, in radii of the body.</summary>
    public const float Reach = 2.2f;

    private const float GrowSeconds = 0.5f;

    [Authored]
    private Node _blob = null!;

    /// <summary>A grain or speck. It is moved out of the mass, where it would melt too.</summary>
    [Authored]
    private SpriteRenderer _bit = null!;

    [Authored]
    private CircleCollider _collider = null!;

    /// <summary>Where the bit lies from the middle of the body, as its deck has scattered it.</summary>
    private Vector2 _bitOffset;

    /// <summary>Where it lay in its mass when it last carried its bit.</summary>
    private Vector2 _lastPlace;

    /// <summary>From 0, unseen, to 1.</summary>
    public SpriteRenderer Bit => _bit;

    public float Growth
    {
        get;
        set
        {
            field = value;
            _blob.LocalScale = new Vector2(value * Reach * _collider.Radius);
            _bit.Node.LocalScale = new Vector2(value);
        }
    }

    /// <summary>
    /// Sizes its body, gives its bit a picture of the ingredient unless its deck has dressed it, and takes the bit out
    /// of the body, where it would melt too.
    /// </summary>
    public void Dress(Ingredient ingredient, float radius, Node bits)
    {
        _collider.Radius = radius;
        if (_bit.Sprite is null && ingredient.ViewCount > 0)
            (_bit.Sprite, _bit.Node.LocalRotation) = (ingredient.RandomView, Chance.Between(0f, 360f));
        if (_bit.Node.Parent == bits)
            return;

        _bitOffset += _bit.Node.LocalXY;
        _bit.Node.SetParent(bits);
    }

    /// <summary>Moves the bit a little off where it lies in the body.</summary>
    public void ShiftBit(Vector2 offset) => _bitOffset += offset;

    /// <summary>The radius of its body.</summary>
    public float Radius
    {
        get => _collider.Radius;
        set => (_collider.Radius, Growth) = (value, Growth);
    }

    /// <summary>Lies at a point of the world, at its full size.</summary>
    public void LieAt(Vector2 point)
    {
        this.KillTweens();
        Node.XY = point;
        _lastPlace = Node.LocalXY;
        Growth = 1;
    }

    /// <summary>Grows from nothing at a point of the world.</summary>
    public void GrowInAt(Vector2 point)
    {
        Node.XY = point;
        _lastPlace = Node.LocalXY;
        Growth = 0;
        Tween.Value(0, 1, GrowSeconds, growth => Growth = growth).Eased(Ease.OutQuint).For(this);
    }

    /// <summary>Carries its bit along, and tells how far it has moved in its mass since it last did.</summary>
    public float CarryBit()
    {
        var place = Node.LocalXY;
        _bit.Node.LocalXY = place + _bitOffset;
        var moved = Vector2.Distance(place, _lastPlace);
        _lastPlace = place;
        return moved;
    }
}
