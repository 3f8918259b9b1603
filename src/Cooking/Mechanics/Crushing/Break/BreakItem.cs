using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;

namespace Tamsel.Cooking.Mechanics.Crushing;

/// <summary>An egg, or anything else that cracks. The step says where it goes.</summary>
public sealed class BreakItem : HintableItem
{
    private const string Idle = "idle";
    private const string Action = "action";
    private const string EventDone = "done";
    private const float PopSeconds = 0.2f;
    private const float HeldScale = 1.15f;
    private const float FlightSeconds = 0.3f;
    private const int HeldOrder = 18;

    [Authored]
    private Rig _rig = null!;

    [Authored]
    private CircleCollider _circleCollider = null!;

    private Ingredient _ingredient = null!;
    private (Vector2 Position, float Rotation, int Order) _home;

    /// <summary>On its way to a slot, or breaking there.</summary>
    public bool IsSent { get; private set; }
    public float Radius => _circleCollider.Radius;

    /// <summary>Its home is on its parent, so it may be made while that is still sliding in.</summary>
    public void Init(Ingredient ingredient, Vector2 place, float rotation)
    {
        (_ingredient, _home) = (ingredient, (place, rotation, _rig.Order));
        (Node.LocalXY, Node.LocalRotation, _rig.Data) = (place, rotation, ingredient.AnimationData);
        _rig.Loop(Idle);
        Node.Scale(1, PopSeconds).From(0).Eased(Ease.OutBack);
    }

    public bool Contains(Vector2 point) => !IsSent && _circleCollider.Contains(point);

    /// <summary>Also stops it on its way home.</summary>
    public void PickUp()
    {
        Node.KillTweens();
        _rig.Order = HeldOrder;
        Node.Scale(HeldScale, PopSeconds).Eased(Ease.OutBack);
        Node.RotateLocal(0, FlightSeconds).Eased(Ease.OutSine);
    }

    public void MoveBack() =>
        FlyTo(_home.Position, _home.Rotation, Ease.OutBack).OnComplete(() => _rig.Order = _home.Order);

    public Tween MoveTo(Node slot)
    {
        (IsSent, _circleCollider.Enabled) = (true, false);
        SetEligibility(false);
        Node.SetParent(slot.Parent?.Parent);
        return FlyTo(Node.LocalXY + slot.XY - Position, 0, Ease.InOutCubic);
    }

    /// <summary>Cracks and vanishes. It spills once, even if its rig never says when.</summary>
    public async Task BreakAsync(Action spill, CancellationToken token)
    {
        var spilt = false;
        void Spill(string signal)
        {
            if (signal != EventDone || spilt)
                return;

            spilt = true;
            spill();
        }

        _rig.Signalled += Spill;
        await _rig.PlayAsync(Action + _ingredient.SubKey, token);
        Spill(EventDone);
        Node.Destroy();
    }

    private Sequence FlyTo(Vector2 place, float rotation, Ease ease)
    {
        Node.KillTweens();
        return new Sequence(Node)
            .Then(Node.MoveLocal(place, FlightSeconds).Eased(ease))
            .With(Node.RotateLocal(rotation, FlightSeconds))
            .With(Node.Scale(1, FlightSeconds));
    }
}
