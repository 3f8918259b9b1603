using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Mechanics.Shared;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>One ingredient on its way from the counter into the vessel.</summary>
public sealed class FillItem : HintableItem, IDraggedItem
{
    private const int CarriedOrder = 30;
    private const float FlightSeconds = 0.3f;
    private const float NudgeSeconds = 0.3f;
    private const float NudgeShare = 0.14f;
    private const float RiggedSizePerRadius = 2.4f;
    private const float PlainSizePerRadius = 2.24f;
    private const float LargestRadius = 1.3f;

    [Authored]
    private float _jumpPower = 5;

    [Authored]
    private float _returnDuration = 0.5f;

    private Vector2 _staticPosition;
    private int _restingOrder;

    public event Action? OnInteractionStartedEvent;
    public event Action? OnInteractionEndedEvent;

    public Ingredient Ingredient { get; private set; } = null!;
    public IFillItemView View => field ??= Node.Require<IFillItemView>();
    public bool IsRigged => View is SkeletonFillItemView;

    /// <summary>What a finger must touch.</summary>
    public Collider Handle { get; private set; } = null!;

    /// <summary>How near it must come to the vessel.</summary>
    public float Radius { get; private set; }

    /// <summary>It is jumping back to its place.</summary>
    public bool IsMoving { get; private set; }

    /// <summary>It has been sent into the vessel, and cannot be touched again.</summary>
    public bool IsProcessed { get; private set; }

    public void Init(Ingredient ingredient, string? skin)
    {
        (Ingredient, _restingOrder) = (ingredient, View.Renderer.Order);
        View.Init(ingredient, skin);
        var size = View.Renderer.LocalBounds.Size;
        Radius = MathF.Min(
            MathF.Max(size.X, size.Y) / (IsRigged ? RiggedSizePerRadius : PlainSizePerRadius),
            LargestRadius
        );
        Handle = AddHandle(ingredient.Data);
        Handle.IsTrigger = true;
    }

    /// <summary>Puts it at a point of the world, which a missed drop then sends it back to.</summary>
    public void MoveToPosition(Vector2 position)
    {
        // What stands lower on the counter is nearer.
        Node.Position = position.WithZ(position.Y);
        _staticPosition = Node.LocalXY;
    }

    /// <summary>Answers a touch, whether or not it can be picked up just now.</summary>
    public void Nudge()
    {
        Ingredient.TapSound.Play(this);
        Node.CompleteTweens();
        Node.PunchScale(Node.LocalScale * NudgeShare, NudgeSeconds);
    }

    public void OnInteractionStarted()
    {
        View.Renderer.Order = CarriedOrder;
        OnInteractionStartedEvent?.Invoke();
    }

    public void OnInteractionEnded() => OnInteractionEndedEvent?.Invoke();

    public void MoveBack()
    {
        IsMoving = true;
        var height = MathF.Min(_jumpPower, Vector2.Distance(Node.LocalXY, _staticPosition));
        Node.JumpLocal(_staticPosition, height, _returnDuration)
            .Eased(Ease.InSine)
            .OnComplete(() =>
            {
                Ingredient.DropSound.Play(this);
                (IsMoving, View.Renderer.Order) = (false, _restingOrder);
            });
    }

    public void SetProcessed()
    {
        (IsProcessed, Handle.Enabled) = (true, false);
        SetEligibility(false);
    }

    /// <summary>To the spot over the vessel where its action plays.</summary>
    public Task FlyAsync(bool withJump, CancellationToken token)
    {
        var goal = Ingredient.AnimationPosition.XY;
        var flight = withJump
            ? Node.JumpLocal(goal, _jumpPower, FlightSeconds).Eased(Ease.InSine)
            : Node.MoveLocal(goal, FlightSeconds).Eased(Ease.InCubic);
        return flight.Until(token);
    }

    private Collider AddHandle(IngredientData data) =>
        data switch
        {
            { IsDifferentCollider: true, ColliderType: ColliderType.Box } => Node.Add(
                new BoxCollider { Offset = data.ColliderOffset, Size = data.ColliderSize }
            ),
            { IsDifferentCollider: true, ColliderType: ColliderType.Polygon } when !IsRigged => Node.Add(
                new PolygonCollider()
            ),
            _ => Node.Add(new CircleCollider { Radius = Radius }),
        };
}
