namespace Tamsel.Cooking.Mechanics.Layer;

public sealed partial class RectTouch
{
    private const float LiftedScale = 1.3f;
    private const float LiftSeconds = 0.3f;
    private const float FlightSeconds = 0.5f;
    private const float EntranceY = 7;
    private const float ExitDistance = 18;
    private const float WobbleSeconds = 0.35f;
    private const int WobbleSwings = 6;
    private const float BeckonDegrees = 5;
    private static readonly Vector2 SquashSize = new(0.04f, -0.14f);

    [Authored]
    private Node _body = null!;

    [Authored]
    private float _returnSeconds = 0.3f;

    private Vector2 _originalPosition;
    private Tween? _journey;
    private Tween? _wobble;

    /// <summary>It is on its way in, out or home, and cannot be grabbed.</summary>
    public bool IsBusy => _journey is { IsActive: true };

    public Tween Show()
    {
        _originalPosition = Node.XY;
        (Node.XY, Node.LocalScale) = (_originalPosition with { Y = EntranceY }, new Vector2(LiftedScale));
        return _journey = new Sequence(Node)
            .Wait(FlightSeconds)
            .Then(Node.Move(_originalPosition, FlightSeconds).Eased(Ease.OutSine))
            .Then(Node.Scale(1, LiftSeconds).Eased(Ease.OutBack));
    }

    /// <summary>Rises, and leaves the screen the way that it faces.</summary>
    public Tween Hide()
    {
        LetGo();
        _journey?.Kill();
        return _journey = new Sequence(Node)
            .Then(Node.Scale(LiftedScale, LiftSeconds).Eased(Ease.InSine))
            .Then(Node.Move(Node.XY + Up * ExitDistance, FlightSeconds).Eased(Ease.InSine))
            .Call(() => Node.Active = false);
    }

    /// <summary>Wiggles to ask for the finger that has missed it.</summary>
    public void Beckon()
    {
        if (IsHold)
            return;

        _wobble?.Complete();
        _wobble = _body.PunchRotation(BeckonDegrees, WobbleSeconds, WobbleSwings);
    }

    private void Squash()
    {
        _wobble?.Complete();
        _wobble = _body.PunchScale(SquashSize, WobbleSeconds, WobbleSwings);
    }

    private void MoveToStartPosition() =>
        _journey = new Sequence(Node)
            .Then(Node.Move(_originalPosition, _returnSeconds))
            .With(Node.Rotate(0, _returnSeconds));
}
