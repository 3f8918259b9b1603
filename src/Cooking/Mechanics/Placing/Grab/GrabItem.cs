using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Engine.Physics;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>
/// A loose piece on the tray. Its body shoves its neighbours; a finger takes it only by its handle, and a piece left
/// off the tray finds its way home.
/// </summary>
public sealed class GrabItem : HintableItem
{
    private const float PixelsPerBodyRadius = 300;
    private const float PickUpScale = 1.05f;
    private const float PickUpSeconds = 0.1f;
    private const float PulseStopSeconds = 0.15f;
    private const float WobbleDegrees = 10;
    private const float WobbleSeconds = 0.15f;
    private const float ReturnSeconds = 0.5f;
    private const float LandScale = 0.85f;
    private const float RestScale = 0.9f;
    private const float RestSeconds = 0.2f;
    private const float OnPlateBodyShrink = 0.7f;

    // A piece must stay this far below the top of the view, or no finger could fetch it back.
    private const float TopMargin = 0.8f;

    /// <summary>The drag handle: a touch takes the piece only through it.</summary>
    [Authored]
    private Node _triger = null!;

    /// <summary>The play region lies within this of the middle, either way across, in the space of the pieces.</summary>
    [Authored]
    private float _offsetX = 6;

    /// <summary>The play region lies above this, in the space of the pieces.</summary>
    [Authored]
    private float _offsetY;

    private Vector3 _staticPosition;
    private bool _isWrong;
    private Tween? _sequence;
    private Tween? _backSequence;

    public bool IsMovable { get; private set; } = true;

    /// <summary>Never picked up yet, or settled on its plate.</summary>
    public bool IsLoose { get; private set; } = true;

    /// <summary>On its way home, wobbling first if it was wrong.</summary>
    public bool IsGoingHome => _backSequence is { IsActive: true };

    private SpriteRenderer View => Node.Require<SpriteRenderer>();
    private CircleCollider BodyCollider => Node.Require<CircleCollider>();
    private RigidBody Body => Node.Require<RigidBody>();

    public Node GetTrigger() => _triger;

    public bool IsWrong() => _isWrong;

    public void SetIsWrong(bool value) => _isWrong = value;

    /// <summary>The radius of a piece's body, from the size of its picture.</summary>
    public static float GetColliderSize(Sprite sprite) =>
        MathF.Max(sprite.PixelSize.X, sprite.PixelSize.Y) / PixelsPerBodyRadius;

    public void Init(Ingredient ingredient)
    {
        var view = ingredient.View;
        _staticPosition = Node.Position;
        (Node.Name, View.Sprite) = (view.Name, view);
        SetKeyName(view.Name);

        (BodyCollider.Enabled, BodyCollider.Radius) = (true, GetColliderSize(view));
        Body.Kind = BodyKind.Dynamic;
        if (ingredient.OffsetCollider != Vector2.Zero)
            BodyCollider.Offset = ingredient.OffsetCollider;

        _triger.Require<SpriteRenderer>().Sprite = view;
        _triger.Add(new PolygonCollider { IsTrigger = true });
        if (ingredient.ScaleDragCollider != 1)
            (_triger.LocalScale, _triger.LocalPosition) = (
                new Vector2(ingredient.ScaleDragCollider),
                ingredient.OffsetColliderForScale.WithZ(0)
            );
    }

    /// <summary>Takes the given child as the handle, in place of the one it has.</summary>
    public void SetNewTrigger(Node handle)
    {
        _triger.Destroy();
        _triger = handle;
    }

    /// <summary>Draws the piece, and orders its handle, above or below the others.</summary>
    public void SetLayer(int order)
    {
        View.Order = order;
        _triger.Get<SpriteRenderer>()?.Order = order;
    }

    public int Order => _triger.Get<SpriteRenderer>()?.Order ?? View.Order;

    public void StartPulse(Ease ease, float scale, float duration)
    {
        _sequence?.Kill();
        _sequence = new Sequence(Node)
            .Then(Node.Scale(new Vector2(scale, scale), duration).Eased(ease))
            .Then(Node.Scale(Vector2.One, duration).Eased(ease))
            .Looped();
    }

    public void StopPulse()
    {
        _sequence?.Kill();
        Node.Scale(1, PulseStopSeconds).Eased(Ease.OutSine);
    }

    /// <summary>The first pick-up lifts the piece out of the physics and gives it a little bounce.</summary>
    public void TapHandler()
    {
        if (!IsMovable || !IsLoose)
            return;

        IsLoose = false;
        Body.Kind = BodyKind.Kinematic;
        Node.KillTweens();
        _isWrong = false;
        _backSequence?.Kill();
        _sequence?.Kill();
        _sequence = new Sequence(Node)
            .Then(Node.Scale(PickUpScale, PickUpSeconds).Eased(Ease.OutBack))
            .Then(Node.Scale(1, PickUpSeconds).Eased(Ease.OutBack));
    }

    /// <summary>A loose piece that was shoved out of the play region goes home.</summary>
    public void UpdateState()
    {
        if (Node.Position.X < _offsetX || Node.Position.X > _offsetY)
            MoveBack(withWrong: false, callback: null);
    }

    /// <summary>In the play region the piece stays where it is; elsewhere it flies home, wobbling first if it was wrong.</summary>
    public void MoveBack(bool withWrong, Action? callback)
    {
        if (!IsMovable)
            return;

        _staticPosition.Z = Node.Position.Z;
        Body.Kind = BodyKind.Dynamic;
        if (IsInPlayRegion)
            return;

        SetEligibility(false);
        Node.KillTweens();
        var sequence = new Sequence(Node);
        if (withWrong)
        {
            var angle = Node.LocalRotation;
            sequence
                .Then(Node.Spin(angle - WobbleDegrees, WobbleSeconds).Eased(Ease.InSine))
                .Then(Node.Spin(angle + WobbleDegrees, 2 * WobbleSeconds).Eased(Ease.InSine))
                .Then(Node.Spin(angle, WobbleSeconds).Eased(Ease.InSine));
        }

        _backSequence = sequence
            .Then(Node.Move(_staticPosition, ReturnSeconds).Eased(Ease.OutBack))
            .Call(() =>
            {
                _isWrong = false;
                SetEligibility(true);
                callback?.Invoke();
            });
    }

    /// <summary>Slides onto its plate, to a spot in the plate's space.</summary>
    public void MoveTo(Vector3 target, float seconds)
    {
        Node.KillTweens();
        _backSequence?.Kill();
        _sequence?.Kill();
        Node.Scale(LandScale, seconds).Eased(Ease.OutCubic);
        Node.MoveLocal(target, seconds)
            .Eased(Ease.OutCubic)
            .OnComplete(() =>
            {
                Node.Scale(RestScale, RestSeconds).Eased(Ease.InSine);
                IsLoose = true;
            });
    }

    public void SetOnPlate()
    {
        GrabLog.OnPlate(Node.Name);
        IsMovable = false;
        BodyCollider.Radius *= OnPlateBodyShrink;
    }

    /// <summary>The outline handle and the body stop; a round handle stays, so a press on the food still lands.</summary>
    public void DisableColliders()
    {
        _triger.Get<PolygonCollider>()?.Enabled = false;
        BodyCollider.Enabled = false;
    }

    public void Push(Vector2 force) => Body.AddForce(force);

    // The region has no top of its own: a piece shoved up past the view would be out of every finger's reach.
    private bool IsInPlayRegion =>
        Node.LocalPosition is var local
        && local.Y > _offsetY
        && -_offsetX < local.X
        && local.X < _offsetX
        && Node.Position.Y < Camera.Main.View.Max.Y - TopMargin;
}
