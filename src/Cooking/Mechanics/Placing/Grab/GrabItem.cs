using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Engine.Physics;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>A loose piece. It shoves its neighbours, and finds its way home whenever it is left off the tray.</summary>
public sealed class GrabItem : HintableItem
{
    private const float PixelsPerBodyRadius = 300;
    private const float PickUpScale = 1.05f;
    private const float PickUpSeconds = 0.1f;
    private const float WobbleDegrees = 10;
    private const float WobbleSeconds = 0.15f;
    private const float ReturnSeconds = 0.5f;
    private const float SettleSeconds = 0.15f;
    private const float LandSeconds = 0.3f;
    private const float LandScale = 0.85f;
    private const float RestSeconds = 0.2f;
    private const float RestScale = 0.9f;

    // Closer than this, in units, a piece is at home.
    private const float HomeReach = 0.05f;

    [Authored]
    private SpriteRenderer _view = null!;

    [Authored]
    private CircleCollider _shape = null!;

    [Authored]
    private RigidBody _body = null!;

    /// <summary>Where a piece may be left lying, in its parent's space.</summary>
    [Authored]
    private Rect _playRegion;

    [Authored]
    private float _minRadiusToItem = 0.7f;

    [Authored]
    private float _pulseScaleAmount = 1.15f;

    [Authored]
    private float _pulseDuration = 0.45f;

    private Vector2 _staticPosition;
    private Tween? _pulse;
    private Tween? _backSequence;

    /// <summary>What a finger must touch to pick the piece up.</summary>
    [Authored]
    public Collider Handle { get; private set; } = null!;

    public bool IsBig { get; private set; }
    public bool IsHeld { get; private set; }
    public bool IsMovable { get; private set; } = true;
    public int Order => _view.Order;

    /// <param name="bigAbove">The size in units up to which a piece gets a round handle instead of its outline.</param>
    public void Init(Ingredient ingredient, float bigAbove)
    {
        var view = ingredient.View;
        var pixels = MathF.Max(view.PixelSize.X, view.PixelSize.Y);
        (_staticPosition, Node.Name, _view.Sprite) = (Position, view.Name, view);
        (_shape.Radius, _shape.Offset) = (pixels / PixelsPerBodyRadius, ingredient.OffsetCollider);
        IsBig = pixels > bigAbove * Sprite.DefaultPixelsPerUnit;
        SetKeyName(view.Name);
        FitHandle(ingredient);
    }

    public void SetLayer(int order) => _view.Order = order;

    public void StartPulse() => _pulse = _view.Node.Scale(_pulseScaleAmount, _pulseDuration).Eased(Ease.OutSine).Yoyo();

    public void StopPulse()
    {
        if (_pulse is not { IsActive: true })
            return;

        _pulse.Kill();
        _view.Node.Scale(1, SettleSeconds).Eased(Ease.OutSine);
    }

    public void TapHandler()
    {
        IsHeld = true;
        SetEligibility(true);
        TakeOutOfPhysics();
        new Sequence(Node)
            .Then(Node.Scale(PickUpScale, PickUpSeconds).Eased(Ease.OutBack))
            .Then(Node.Scale(1, PickUpSeconds).Eased(Ease.OutBack));
    }

    /// <summary>Lets go. On the tray the piece stays where it is; elsewhere it flies home and then calls back.</summary>
    public void MoveBack(bool withWrong, Action? callback)
    {
        (IsHeld, _body.Kind) = (false, BodyKind.Dynamic);
        if (_playRegion.Contains(Node.LocalXY))
            return;

        SetEligibility(false);
        _body.Kind = BodyKind.Kinematic;
        _body.Stop();
        var sequence = new Sequence(Node);
        foreach (var turn in withWrong ? [-1, 2, -1] : Array.Empty<int>())
            sequence.Then(Node.RotateBy(turn * WobbleDegrees, Math.Abs(turn) * WobbleSeconds).Eased(Ease.InSine));
        _backSequence = sequence
            .Then(Node.Move(_staticPosition, ReturnSeconds).Eased(Ease.OutBack))
            .Call(() =>
            {
                _body.Kind = BodyKind.Dynamic;
                SetEligibility(true);
                callback?.Invoke();
            });
    }

    /// <summary>Slides onto a plate for good.</summary>
    public void SetOnPlate(Node plate, Vector2 spot, float friction)
    {
        (IsMovable, IsHeld, _shape.Enabled, Handle.Enabled) = (false, false, false, false);
        SetEligibility(false);
        TakeOutOfPhysics();
        (_body.Kind, _body.Drag) = (BodyKind.Dynamic, friction);
        Node.SetParent(plate);
        new Sequence(Node)
            .Then(Node.MoveLocal(spot, LandSeconds).Eased(Ease.OutCubic))
            .With(Node.Scale(LandScale, LandSeconds).Eased(Ease.OutCubic))
            .Then(Node.Scale(RestScale, RestSeconds).Eased(Ease.InSine));
    }

    public void Push(Vector2 force) => _body.AddForce(force);

    // A piece that was shoved off the tray could otherwise end up beyond the screen, out of every finger's reach.
    protected override void OnUpdate()
    {
        // A piece shoved off the tray goes home, and one that lies at home stays there.
        if (IsMovable && !IsHeld && _backSequence is not { IsActive: true } && IsAway)
            MoveBack(withWrong: false, callback: null);
    }

    private bool IsAway =>
        !_playRegion.Contains(Node.LocalXY)
        && Vector2.DistanceSquared(Position, _staticPosition) > HomeReach * HomeReach;

    private void TakeOutOfPhysics()
    {
        Node.KillTweens();
        _body.Kind = BodyKind.Kinematic;
        _body.Stop();
    }

    private void FitHandle(Ingredient ingredient)
    {
        var handle = Handle.Node;
        handle.Require<SpriteRenderer>().Sprite = ingredient.View;
        if (ingredient.ScaleDragCollider != 1)
            (handle.LocalScale, handle.LocalXY) = (
                new Vector2(ingredient.ScaleDragCollider),
                ingredient.OffsetColliderForScale
            );

        var other = ingredient.CustomCollider?.Instantiate(Node).Require<Collider>();
        other ??= IsBig ? null : handle.Add(new CircleCollider { Radius = _minRadiusToItem, IsTrigger = true });
        if (other is not null)
            (Handle.Enabled, Handle) = (false, other);
    }
}
