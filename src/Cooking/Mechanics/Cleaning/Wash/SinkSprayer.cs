using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Services;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Cleaning;

/// <summary>Sprays and follows the finger while it is held, and springs back to its place when let go.</summary>
public sealed class SinkSprayer : HintableItem, IMovable, IDestroyable
{
    [Authored]
    private WashTrigger? _washTrigger;

    [Authored]
    private ParticleEmitter _particle = null!;

    [Authored]
    private Hose? _hose;

    [Authored]
    private Collider _touchArea = null!;

    /// <summary>Where it rests; its depth is also the depth at which it is carried.</summary>
    [Authored]
    private Vector3 _basePosition = new(3.5f, 3.6f, -5);

    /// <summary>Units a second, on its way back.</summary>
    [Authored]
    private float _movingSpeedWateringCan = 30;

    private WashSounds? _washSounds = new();
    private Vector2 _clickPosition;
    private Tween? _sequence;

    public bool IsHold { get; private set; }

    public void Initialize(WashSounds sounds) => _washSounds = sounds;

    public void OnHold(Vector2 position)
    {
        var point = Camera.Main.ScreenToWorld(position).XY;
        if (!_touchArea.Contains(point))
            return;

        _washSounds?.SprayerSound.Play(this);
        IsHold = true;
        _clickPosition = Node.XY - point;
        _washTrigger?.EnableCollider();
        _particle.Play();
        _sequence?.Kill();
    }

    public void OnMove(Vector2 position)
    {
        if (!IsHold)
            return;
        Node.Position = (Camera.Main.ScreenToWorld(position).XY + _clickPosition).WithZ(_basePosition.Z);
    }

    public void OnRelease(Vector2 position) => LetGo();

    /// <summary>Stops spraying and goes back, as when the finger lifts.</summary>
    public void LetGo()
    {
        if (!IsHold)
            return;
        _washSounds?.SprayerSound.Stop(this);
        IsHold = false;
        _washTrigger?.DisableCollider();
        _particle.Stop();
        MoveToOriginalPosition();
    }

    public void MoveToOriginalPosition() =>
        _sequence = Node.Move(_basePosition, Vector3.Distance(Node.Position, _basePosition) / _movingSpeedWateringCan)
            .Eased(Ease.OutBack);

    public void Destroy()
    {
        _washSounds?.SprayerSound.Stop(this);
        _washSounds = null;
        _sequence?.Kill();
        _hose?.Destroy();
        (_hose, _washTrigger) = (null, null);
        _particle.Stop();
    }
}
