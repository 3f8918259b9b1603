using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Mechanics.Shared;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>
/// A loose piece beside the bowl. It shoves its neighbours, may be left lying anywhere in its band, and goes home when
/// it is found outside it.
/// </summary>
public sealed class MixerItem : HintableItem
{
    private const float PulseScale = 1.05f;
    private const float PulseSeconds = 0.1f;
    private const float ReturnSeconds = 0.5f;
    private const float PixelsPerRadius = 224;
    private const float LargestRadius = 1.3f;
    private const float Mass = 0.3f;

    [Authored]
    private SpriteRenderer _view = null!;

    [Authored]
    private CircleCollider _shape = null!;

    [Authored]
    private RigidBody _body = null!;

    /// <summary>The band of world x in which a piece may lie where it was left: from here...</summary>
    [Authored]
    private float _offsetXMin = 1.7f;

    /// <summary>...to here.</summary>
    [Authored]
    private float _offsetYMax = 6.5f;

    /// <summary>The longer side of any piece's picture, before its ingredient's own scale.</summary>
    [Authored]
    private float _size = 2.1f;

    private Ingredient _ingredient = null!;
    private Vector3 _staticPosition;
    private Sequence? _sequence;
    private Tween? _wayHome;

    /// <summary>A finger has it, or it is on its way home.</summary>
    public bool IsMoving { get; private set; }

    /// <summary>It lies free and may be taken.</summary>
    public bool IsLoose { get; private set; } = true;

    public string Type => _ingredient.View.Name;
    public float Radius => _shape.Radius;

    public void Init(Ingredient ingredient)
    {
        (_ingredient, _staticPosition) = (ingredient, Node.Position);
        (Node.Name, _view.Sprite) = (ingredient.Name, ingredient.View);
        SetKeyName(Type);
        _view.Node.LocalScale = new Vector2(ScaleOf(ingredient.View));
        _shape.Radius = ColculateRadiusCollider(
            ingredient.View.Size * _view.Node.LocalScale.X * Sprite.DefaultPixelsPerUnit
        );
        _body.Mass = Mass;
    }

    /// <summary>Half the picture's longer side in pixels, as it is shown, over 224 pixels a unit, and at most 1.3.</summary>
    public static float ColculateRadiusCollider(Vector2 texture) =>
        MathF.Min(MathF.Max(texture.X, texture.Y) / PixelsPerRadius, LargestRadius);

    /// <summary>Picks it up with a little pulse.</summary>
    public void TapHandler()
    {
        if (IsMoving || !IsLoose)
            return;

        (IsMoving, IsLoose, _body.Kind) = (true, false, BodyKind.Kinematic);
        _body.Stop();
        Node.KillTweens();
        _sequence?.Kill();
        _sequence = new Sequence(Node)
            .Then(Node.Scale(PulseScale, PulseSeconds).Eased(Ease.OutBack))
            .Then(Node.Scale(1, PulseSeconds).Eased(Ease.OutBack));
    }

    /// <summary>Sends a piece found outside its band, or beyond the screen's edge, home; one inside both stays.</summary>
    public void UpdateState()
    {
        if (IsLoose && (Node.XY.X < _offsetXMin || Node.XY.X > _offsetYMax || !IsInSight))
            MoveBack();
    }

    public void MoveBack()
    {
        _sequence?.Kill();
        MoveToOriginalPosition();
    }

    public void MoveToOriginalPosition()
    {
        _body.Kind = BodyKind.Dynamic;
        if (IsInBand)
        {
            Node.Position = Node.Position with { Z = _staticPosition.Z };
            (IsMoving, IsLoose) = (false, true);
            return;
        }

        _wayHome?.Kill();
        _wayHome = Node.Move(_staticPosition, ReturnSeconds)
            .Eased(Ease.OutBack)
            .OnComplete(() => (IsMoving, IsLoose) = (false, true));
    }

    /// <summary>Flies to a point while it turns to an angle, and calls back when it is there.</summary>
    public void MoveTo(Vector3 position, float time, Action onComplete, float zRotation)
    {
        Node.Move(position, time).Eased(Ease.InCubic).OnComplete(onComplete);
        Node.Rotate(zRotation, time).Eased(Ease.OutSine);
    }

    /// <summary>Leaves its picture in the slot and is gone.</summary>
    public void SetToSlot(Slot slot)
    {
        SetEligibility(false);
        var picture = _ingredient.PlacedSprite ?? _ingredient.View;
        slot.OccupySlot(picture);
        slot.Node.LocalScale *= ScaleOf(picture);
        Node.Destroy();
    }

    public void Destroy()
    {
        _sequence?.Kill();
        Node.KillTweens();
    }

    /// <summary>Between the band's bounds, and on the screen: a piece let go above or below it would lie out of reach.</summary>
    private bool IsInBand => Node.XY.X > _offsetXMin && Node.XY.X < _offsetYMax && IsInSight;

    private bool IsInSight => Camera.Main.View.Contains(Node.XY);

    private float ScaleOf(Sprite picture) =>
        _ingredient.Scale * _size / MathF.Max(picture.Bounds.Width, picture.Bounds.Height);
}
