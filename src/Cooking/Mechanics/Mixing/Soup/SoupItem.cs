using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Mechanics.Shared;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>A piece that lies on the tray, is carried, or floats in the pot for good. All are shown at one size.</summary>
public sealed class SoupItem : HintableItem, IInteractableItem
{
    public const float Radius = 0.95f;

    private const float BodyShare = 0.85f;
    private const float MostTilt = 30;
    private const float PopSeconds = 0.2f;
    private const float HeldScale = 1.15f;
    private const float PulseScale = 1.3f;
    private const float FloatingScale = 0.9f;
    private const float SinkSeconds = 0.3f;
    private const float ReturnSeconds = 0.5f;
    private const float WobbleDegrees = 10;
    private const float WobbleSeconds = 0.15f;

    /// <summary>Let go between these, in the world's x, a piece stays where it is.</summary>
    private const float PlateFrom = 1.7f;
    private const float PlateTo = 6.5f;
    private const float WaterDrag = 3;
    private const int HeldOrder = 18;
    private const int PotOrder = 3;

    private float _scale;
    private Vector2 _staticPosition;
    private Tween? _flight;

    [Authored]
    public SpriteRenderer View { get; private set; } = null!;

    [Authored]
    public RigidBody Body { get; private set; } = null!;

    [Authored]
    public CircleCollider Shape { get; private set; } = null!;

    /// <summary>Until it is in the pot.</summary>
    public bool IsMovable { get; private set; } = true;
    public bool IsBeingDragged { get; private set; }

    /// <summary>Neither held nor on its way somewhere.</summary>
    public bool IsLoose => !IsBeingDragged && _flight is not { IsActive: true };

    public void Init(Ingredient ingredient)
    {
        var size = ingredient.View.PixelSize / Sprite.DefaultPixelsPerUnit;
        _scale = 2 * Radius / MathF.Max(size.X, size.Y);
        (_staticPosition, Node.Name, View.Sprite) = (Node.LocalXY, ingredient.Name, ingredient.View);
        (Shape.Radius, Node.Rotation) = (Radius * BodyShare / _scale, Chance.Between(-MostTilt, MostTilt));
        SetKeyName(ingredient.Name);
        Node.Scale(_scale, PopSeconds).From(0).Eased(Ease.OutBack);
    }

    /// <summary>Picks it up, also from its way home.</summary>
    public void TapHandler()
    {
        Lift();
        (IsBeingDragged, View.Order) = (true, HeldOrder);
        Node.Scale(_scale * HeldScale, PopSeconds).Eased(Ease.OutBack);
    }

    public void Pulse()
    {
        Node.CompleteTweens();
        Node.Scale(_scale * PulseScale, PopSeconds).Yoyo(4);
    }

    /// <summary>Lets it lie where it is.</summary>
    public void PutDown()
    {
        (IsBeingDragged, View.Order) = (false, 0);
        Node.Scale(_scale, PopSeconds).Eased(Ease.OutBack);
        Land();
    }

    public void MoveBack(bool withWrongAnim)
    {
        if (!withWrongAnim)
        {
            MoveToPlate();
            return;
        }

        Lift();
        var angle = Node.LocalRotation;
        _flight = new Sequence(Node)
            .Then(Node.Spin(angle - WobbleDegrees, WobbleSeconds).Eased(Ease.InSine))
            .Then(Node.Spin(angle + WobbleDegrees, 2 * WobbleSeconds).Eased(Ease.InSine))
            .Then(Node.Spin(angle, WobbleSeconds).Eased(Ease.InSine))
            .Call(MoveToPlate);
    }

    /// <summary>On the plate it stays where it is; beside it, it flies home.</summary>
    public void MoveToPlate()
    {
        if (Position.X is > PlateFrom and < PlateTo)
        {
            PutDown();
            return;
        }

        Lift();
        _flight = new Sequence(Node)
            .Then(Node.MoveLocal(_staticPosition, ReturnSeconds).Eased(Ease.OutBack))
            .Call(PutDown);
    }

    /// <summary>Slides to a place in the pot, and floats there.</summary>
    public void Sink(Node pot, Vector2 place, Action onSplash)
    {
        Lift();
        (IsMovable, View.Order, Body.Drag, Body.AngularDrag) = (false, PotOrder, WaterDrag, WaterDrag);
        SetEligibility(false);
        Node.SetParent(pot);
        _flight = new Sequence(Node)
            .Then(Node.MoveLocal(place, SinkSeconds).Eased(Ease.InCubic))
            .With(Node.Scale(_scale * FloatingScale, SinkSeconds).Eased(Ease.InBack))
            .Call(Land)
            .Call(onSplash);
    }

    /// <summary>Stops whatever it does and takes it out of the others' way, for a finger or a tween to move it.</summary>
    public void Lift()
    {
        Node.KillTweens();
        Body.Stop();
        (IsBeingDragged, Body.Kind, Shape.IsTrigger) = (false, BodyKind.Kinematic, true);
    }

    private void Land() => (Body.Kind, Shape.IsTrigger) = (BodyKind.Dynamic, false);
}
