using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Cleaning;

/// <summary>Sprays and follows the finger while it is held, and springs back to its place when let go.</summary>
public sealed class SinkSprayer : HintableItem, IMovable
{
    private const float ScreenMargin = 0.5f;

    [Authored]
    private WashTrigger _washTrigger = null!;

    [Authored]
    private ParticleEmitter _particle = null!;

    [Authored]
    private Collider _touchArea = null!;

    [Authored]
    private Vector2 _basePosition = new(3.5f, 3.6f);

    /// <summary>Units a second, on its way back.</summary>
    [Authored]
    private float _movingSpeedWateringCan = 30;

    private WashSounds _washSounds = new();
    private Vector2 _grip;
    private Tween? _return;

    public bool IsHold { get; private set; }

    /// <param name="floor">Where its drops land and end.</param>
    public void Initialize(WashSounds sounds, RoundedRect floor) => (_washSounds, _particle.Within) = (sounds, floor);

    public void OnHold(Vector2 position)
    {
        var point = Camera.Main.ScreenToWorld(position).XY;
        if (!_touchArea.Contains(point))
            return;
        _return?.Kill();
        _grip = Node.XY - point;
        Spray(true);
    }

    public void OnMove(Vector2 position)
    {
        if (IsHold)
            Node.XY = Camera.Main.View.Grown(-ScreenMargin).Clamp(Camera.Main.ScreenToWorld(position).XY + _grip);
    }

    public void OnRelease(Vector2 position) => LetGo();

    public void LetGo()
    {
        if (!IsHold)
            return;
        Spray(false);
        MoveToOriginalPosition();
    }

    public void MoveToOriginalPosition() =>
        _return = Node.Move(_basePosition, Vector2.Distance(Node.XY, _basePosition) / _movingSpeedWateringCan)
            .Eased(Ease.OutBack);

    private void Spray(bool isOn)
    {
        IsHold = _washTrigger.Node.Active = isOn;
        _washSounds.SprayerSound.PlayWhile(isOn, this);
        if (isOn)
            _particle.Play();
        else
            _particle.Stop();
    }
}
