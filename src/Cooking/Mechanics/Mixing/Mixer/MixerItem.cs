using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Slot = Tamsel.Cooking.Mechanics.Shared.Slot;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>A loose piece beside the bowl. It shoves its neighbours, and goes home whenever it is left off the tray.</summary>
public sealed class MixerItem : HintableItem
{
    private const float AppearSeconds = 0.2f;
    private const float MostTilt = 20;
    private const float PickUpScale = 1.15f;
    private const float PickUpSeconds = 0.2f;
    private const float ReturnSeconds = 0.5f;
    private const float LandSeconds = 0.3f;
    private const float LandSquash = 0.2f;
    private const int Lift = 10;

    [Authored]
    private SpriteRenderer _view = null!;

    [Authored]
    private CircleCollider _shape = null!;

    [Authored]
    private RigidBody _body = null!;

    /// <summary>Where in the world a piece may be left lying.</summary>
    [Authored]
    private Rect _looseRegion;

    /// <summary>The longer side of any piece, before its ingredient's own scale.</summary>
    [Authored]
    private float _size = 2.1f;

    private Ingredient _ingredient = null!;
    private Vector2 _staticPosition;
    private Tween? _wayHome;

    /// <summary>No finger holds it, and the bowl has not taken it.</summary>
    public bool IsLoose { get; private set; } = true;

    public string Type => _ingredient.View.Name;
    public float Radius => _shape.Radius;

    public void Init(Ingredient ingredient)
    {
        (_ingredient, _staticPosition) = (ingredient, Position);
        (Node.Name, _view.Sprite) = (ingredient.Name, ingredient.View);
        SetKeyName(Type);
        Node.Rotation = Chance.Between(-MostTilt, MostTilt);
        _view.Node.Scale(ScaleOf(ingredient.View), AppearSeconds).From(0).Eased(Ease.OutBack);
    }

    public void TapHandler()
    {
        IsLoose = false;
        _view.Order += Lift;
        TakeOutOfPhysics();
        Node.Scale(PickUpScale, PickUpSeconds).Eased(Ease.OutBack);
    }

    /// <summary>Lets go. On the tray the piece stays where it is.</summary>
    public void MoveBack()
    {
        (IsLoose, _body.Kind) = (true, BodyKind.Dynamic);
        _view.Order -= Lift;
        Node.Scale(1, PickUpSeconds);
    }

    /// <summary>Flies into the bowl, leaves its picture in the slot and is gone.</summary>
    public void MoveTo(Slot slot, Action onLanded)
    {
        SetEligibility(false);
        _shape.Enabled = false;
        new Sequence(Node)
            .Then(Node.Move(slot.Node.XY, LandSeconds).Eased(Ease.InCubic))
            .With(Node.Rotate(slot.Node.Rotation, LandSeconds).Eased(Ease.OutSine))
            .Call(() => SetToSlot(slot))
            .Call(onLanded)
            .Call(() => Node.Destroy());
    }

    protected override void OnUpdate()
    {
        if (!IsLoose || _wayHome is { IsActive: true } || _looseRegion.Contains(Position))
            return;

        TakeOutOfPhysics();
        _wayHome = Node.Move(_staticPosition, ReturnSeconds)
            .Eased(Ease.OutBack)
            .OnComplete(() => _body.Kind = BodyKind.Dynamic);
    }

    private void SetToSlot(Slot slot)
    {
        var picture = _ingredient.PlacedSprite ?? _ingredient.View;
        slot.OccupySlot(picture);
        slot.Node.LocalScale *= ScaleOf(picture);
        slot.Node.PunchScale(LandSquash, LandSeconds);
    }

    private float ScaleOf(Sprite picture) =>
        _ingredient.Scale * _size / MathF.Max(picture.Bounds.Width, picture.Bounds.Height);

    private void TakeOutOfPhysics()
    {
        _wayHome?.Kill();
        _body.Kind = BodyKind.Kinematic;
        _body.Stop();
    }
}
