using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Layer;

/// <summary>The rolling pin. It follows a finger, turns across its way, and pushes the dough from the middle outwards.</summary>
public sealed partial class RectTouch : TouchArea, IMovable
{
    private const float TurnRate = 4;

    [Authored]
    private Vector2 _borders = new(7, 5.5f);

    [Authored]
    private float _length = 8;

    /// <summary>The height that pushes while it rolls away from the heap.</summary>
    [Authored]
    private float _size = 2.5f;

    /// <summary>The height that pushes while it rolls towards the heap.</summary>
    [Authored]
    private float _minSize = 0.5f;

    /// <summary>Grabbed farther than this from the heap, it does nothing until it has come nearer.</summary>
    [Authored]
    private float _awayDistance;

    [Authored]
    private BgService _bgService = null!;

    [Authored]
    private BoxCollider _pusher = null!;

    [Authored]
    private Collider _grabArea = null!;

    /// <summary>The wood's grain, which scrolls behind a mask.</summary>
    [Authored]
    private Node _grain = null!;

    /// <summary>After so many units the grain's picture repeats.</summary>
    [Authored]
    private float _grainPeriod;

    [Authored]
    private ParticleEmitter _flour = null!;

    private Vector2 _deltaPosition;
    private Vector2 _startPos;
    private Vector2 _lastPos;
    private bool _isLeftAway;

    public bool IsHold { get; private set; }

    private Vector2 Up => Vector2.UnitY.Rotated(Node.Rotation);

    public void OnHold(Vector2 position)
    {
        var point = ToWorld(position);
        if (IsBusy || !_grabArea.Contains(point))
            return;

        IsHold = true;
        RollingSound.Play(this);
        Squash();
        (_startPos, _lastPos, _deltaPosition) = (Mass.Centroid, point, Node.ToLocal(point));
        _isLeftAway = Vector2.Distance(Node.XY, _startPos) > _awayDistance;
        FeedNear(point);
        if (!_isLeftAway)
            Feed();
    }

    public void OnMove(Vector2 position)
    {
        var (point, before) = (ToWorld(position), Node.XY);
        TurnAcross(point - _lastPos);
        Node.XY = Vector2.Clamp(point - _deltaPosition.Rotated(Node.Rotation), -_borders, _borders);
        AdjustSize(before);
        RollGrain(Node.XY - before);
        _lastPos = point;
        if (Mass.IsSettled)
            RollingSound.Stop(this);
        else if (!_isLeftAway)
            Push(point);
    }

    public override void OnRelease(Vector2 position)
    {
        LetGo();
        MoveToStartPosition();
    }

    private void LetGo()
    {
        IsHold = false;
        base.OnRelease(_lastPos);
        _flour.Stop();
    }

    private void Push(Vector2 point)
    {
        ApplyForceToAll((point - _startPos).Normalized, point);
        _bgService.UpdateBg(Mass);
        _flour.Play();
    }

    /// <summary>Either of its long sides may lead, so it never turns more than a quarter.</summary>
    private void TurnAcross(Vector2 motion)
    {
        if (motion == Vector2.Zero)
            return;

        var ahead = Vector2.Dot(motion, Up) < 0 ? -motion : motion;
        Node.Rotation += Numbers.Turn(Up.Angle, ahead.Angle) * TurnRate * Time.Delta;
    }

    private void AdjustSize(Vector2 before)
    {
        var heap = Mass.Centroid;
        var distance = Vector2.Distance(Node.XY, heap);
        _isLeftAway &= distance >= _awayDistance;
        _pusher.Size = new Vector2(_length, distance < Vector2.Distance(before, heap) ? _minSize : _size);
    }

    private void RollGrain(Vector2 motion)
    {
        var travelled = _grain.LocalXY.Y + Vector2.Dot(motion, Up);
        _grain.LocalXY = new Vector2(0, Numbers.Wrap(travelled + _grainPeriod / 2, _grainPeriod) - _grainPeriod / 2);
    }
}
