namespace Tamsel.Cooking.Mechanics.Layer;

public sealed partial class RectTouch
{
    private const float LiftedScale = 1.3f;
    private const float LiftSeconds = 0.3f;
    private const float EntrancePause = 0.5f;
    private const float FlightSeconds = 0.5f;
    private const float EntranceY = 7;
    private const float AcrossExit = 14;
    private const float AlongExit = 8;
    private const float FadeStart = 0.6f;
    private const float FadeSeconds = 0.2f;
    private const float TurnHomeSeconds = 0.3f;

    /// <summary>Fades as it leaves.</summary>
    [Authored]
    private SpriteRenderer _body = null!;

    /// <summary>Seconds of the way home.</summary>
    [Authored]
    private float _returnAnimSpeed = 1;

    private Vector2 _originalPosition;
    private float _originalRotation;
    private Tween? _tweenSequence;

    /// <summary>It is on its way in, out or home, and cannot be grabbed.</summary>
    public bool IsBusy => _tweenSequence is not null;

    public Tween Show()
    {
        Node.LocalScale = new Vector2(LiftedScale);
        Node.XY = _originalPosition with { Y = EntranceY };
        return _tweenSequence = new Sequence(Node)
            .Wait(EntrancePause)
            .Then(Node.Move(_originalPosition, FlightSeconds).Eased(Ease.OutSine))
            .Then(Node.Scale(1, LiftSeconds).Eased(Ease.OutSine))
            .Call(() => _tweenSequence = null);
    }

    /// <summary>
    /// Rises, and leaves the screen the way that it faces. It takes no touch after. A way home that has begun goes on
    /// while it rises; the flight, made after it, then has the last word. A finger that still holds it, when another's
    /// lift ends the step, lets go: no more dough falls and no flour trails it as it leaves.
    /// </summary>
    public Tween Hide()
    {
        LetGo();
        var distance = MathF.Abs(Up.X) > MathF.Abs(Up.Y) ? AcrossExit : AlongExit;
        var exit = new Sequence(Node)
            .Then(Node.Scale(LiftedScale, LiftSeconds).Eased(Ease.InSine))
            .Then(Node.Move(Node.XY + Up * distance, FlightSeconds).Eased(Ease.Linear))
            .At(FadeStart, _body.Fade(0, FadeSeconds).Eased(Ease.OutSine))
            .At(FadeStart, _bg.Fade(0, FadeSeconds).Eased(Ease.OutSine))
            .Call(() => Node.Active = false);
        _tweenSequence = exit;
        return exit;
    }

    private void SaveOriginalTransform() => (_originalPosition, _originalRotation) = (Node.XY, Node.Rotation);

    private void MoveToStartPosition() =>
        _tweenSequence = new Sequence(Node)
            .Then(Node.Move(_originalPosition, _returnAnimSpeed).Eased(Ease.OutQuad))
            .Then(Node.Rotate(_originalRotation, TurnHomeSeconds).Eased(Ease.OutQuad))
            .Call(() => (_tweenSequence, _isLeftAway) = (null, false));
}
