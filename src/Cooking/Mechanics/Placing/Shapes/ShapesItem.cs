using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>A piece on its way from the shelf: waiting in its entry, in a hand, flying back, or in its slot.</summary>
public sealed class ShapesItem : HintableItem
{
    private const float JumpHeight = 0.15f;
    private const float JumpSeconds = 0.15f;
    private const float InFrontOfSlot = 0.1f;
    private const float SquaredUnitsPerSecond = 100;

    /// <summary>Pictures closer in size than this are taken as one size.</summary>
    private const float SameSize = 0.01f;

    private readonly float _minTimeToStart = 0.3f;
    private readonly float _maxTimeToStart = 0.7f;

    private ShapesItemCollider _collider = null!;
    private ShapesShelfItem _shelfItem = null!;
    private Vector2 _viewScale;
    private bool _hasCustomZ;
    private float _customZ;

    /// <summary>Its size in a hand and in its slot.</summary>
    public float OriginalScale { get; private set; }

    public string Type => Node.Name;

    public void Init(Ingredient ingredient, ShapesShelfItem shelfItem, float scale, bool enlargeCollider)
    {
        (OriginalScale, _hasCustomZ, _customZ, _shelfItem) = (
            ingredient.Scale,
            ingredient.HasCustomZ,
            ingredient.CustomZ,
            shelfItem
        );
        var view = Node.Require<SpriteRenderer>();
        view.Sprite = ingredient.View;
        // It waits in its entry at the entry's size, and comes back at the size at which it is as wide as the icon.
        _viewScale = new Vector2(
            SlotTypes.Icon(ingredient).FindDrawnBounds().Width * scale / ingredient.View.FindDrawnBounds().Width
        );

        _collider = Node.Children[0].Require<ShapesItemCollider>();
        _collider.DestroyCollider();
        _collider.Init(ingredient.View, enlarge: false);
        if (enlargeCollider)
            _collider.Node.LocalScale *= ShapesItemCollider.EnlargeFactor;

        Node.Rotation = ingredient.ShapesItemRotation;
        Node.Name = SlotTypes.Stem(ingredient.View) + ingredient.Data.SlotSuffix;
        SetKeyName(Node.Name);
        Node.Layer = ICookable.SNAPSHOTS;
    }

    /// <summary>Settles in front of its slot, drops its outline, and hops when asked to.</summary>
    public Task MoveTo(Vector3 position, float time, bool placementEffect) =>
        Node.Move(position - Vector3.UnitZ * InFrontOfSlot, time)
            .Eased(Ease.InSine)
            .OnComplete(() =>
            {
                _collider.DestroyCollider();
                if (_hasCustomZ)
                    Node.Position = Node.XY.WithZ(_customZ);
                if (placementEffect)
                    PlayPlacementJump();
            });

    /// <summary>
    /// Takes the slot's picture of it, for one picture may be laid at several sizes, as the rounds of a shell are, and
    /// grows or shrinks to that size from the size that it is held at. A slot that shows another picture is left be.
    /// </summary>
    public void GrowTo(Sprite picture, float time)
    {
        var view = Node.Require<SpriteRenderer>();
        if (view.Sprite is not { } held || held.Name != picture.Name)
            return;
        if (held.FindDrawnBounds().Width is not (> 0 and var heldWidth))
            return;
        var ratio = picture.FindDrawnBounds().Width / heldWidth;
        if (MathF.Abs(ratio - 1) < SameSize)
            return;

        Node.CompleteTweens();
        view.Sprite = picture;
        Node.LocalScale /= ratio;
        _ = Node.Scale(Node.LocalScale * ratio, time).Eased(Ease.InSine);
    }

    public void PlayPlacementJump()
    {
        var landing = Node.Position.Y;
        new Sequence(Node)
            .Then(Node.MoveY(landing + JumpHeight, JumpSeconds).Eased(Ease.OutQuad))
            .Then(Node.MoveY(landing, JumpSeconds).Eased(Ease.InQuad));
    }

    /// <summary>A loose piece is handed on with its mirror image in its scale, where the next step looks for it.</summary>
    public void BakeMirror()
    {
        if (Node.Get<SpriteRenderer>() is not { FlipX: true } view)
            return;

        view.FlipX = false;
        Node.LocalScale *= new Vector2(-1, 1);
    }

    /// <summary>Back into its entry, as small as the entry's icon.</summary>
    public async Task MoveBack()
    {
        var time = GetMovementTime(this, _shelfItem);
        Node.CompleteTweens();
        await Task.WhenAll(
            Node.Scale(_viewScale, time).Eased(Ease.OutSine),
            Node.Move(_shelfItem.PositionOnShelf, time).Eased(Ease.OutSine)
        );
        Node.Active = false;
        _shelfItem.ReturnItem(this);
    }

    /// <summary>The further away, the longer, within bounds.</summary>
    public static float GetMovementTime(ShapesItem piece, ShapesShelfItem entry) =>
        Math.Clamp(
            Vector3.DistanceSquared(piece.Node.Position, entry.PositionOnShelf) / SquaredUnitsPerSecond,
            piece._minTimeToStart,
            piece._maxTimeToStart
        );
}
