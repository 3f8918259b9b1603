using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Layer;

/// <summary>The rolling pin. It follows a finger, turns across its way, and pushes the dough from the middle outwards.</summary>
public sealed partial class RectTouch : TouchArea, IMovable
{
    private const float TurnRate = 4;
    private const float SideTurn = 90;
    private const float Tiny = 1e-5f;
    private const float SteepTurn = 0.5f;
    private const float DiagonalShare = 0.75f;

    [Authored]
    private Vector2 _borders = new(7, 5.5f);

    /// <summary>The collider's width along the pin.</summary>
    [Authored]
    private float _length = 8;

    /// <summary>Grabbed farther than this from the heap, it does nothing until it has come nearer.</summary>
    [Authored]
    private float _awayDistance;

    [Authored]
    private BgService _bgService = null!;

    /// <summary>The window in which the wood's grain scrolls.</summary>
    [Authored]
    private SpriteMask _mask = null!;

    /// <summary>The wood's grain.</summary>
    [Authored]
    private SpriteRenderer _bg = null!;

    /// <summary>Of the grain, for each unit that the pin travels.</summary>
    [Authored]
    private float _speed = 1;

    [Authored]
    private BoxCollider _pusher = null!;

    /// <summary>Where it can be grabbed, besides on itself.</summary>
    [Authored]
    private Collider _collider = null!;

    [Authored]
    private ParticleEmitter _flour = null!;

    private Vector2 _deltaPosition;
    private Vector2 _lastPos;
    private Vector2 _prevPos;
    private float _maskHeight;
    private float _bgHeight;
    private bool _isLeftAway;

    public bool IsHold { get; private set; }

    private Vector2 Up => Vector2.UnitY.Rotated(Node.Rotation);

    public override void OnHold(Vector2 position)
    {
        var touch = ToWorld(position);
        var point = touch.XY;
        if (IsBusy || !IsGrabbedAt(point))
            return;

        RollingSound.Play(this);
        CurrentSpawnPosition = SpawnPointNear(point);
        var center = Particles.GetCentroid();
        var distance = Vector2.Distance(Node.XY, center);
        SpreadingLog.Grabbed(center, distance);
        _isLeftAway = distance > _awayDistance;
        if (!_isLeftAway)
            Particles.AddBunchParticles(CurrentSpawnPosition);

        IsHold = true;
        (_lastPos, _deltaPosition, StartPos) = (point, Node.ToLocal(point), new Vector3(center, 0));
    }

    public override void OnMove(Vector2 position)
    {
        if (!IsHold)
            return;

        // The touch lies at the camera's depth and the drag's origin, the heap's middle at the grab, on the board: the
        // nearer the finger is to that middle, the less of the push along the drag lies across the board.
        var touch = ToWorld(position);
        var point = touch.XY;
        var grab = _deltaPosition.Rotated(Node.Rotation) * Node.LocalScale;
        var direction = Direction(StartPos, touch);
        SetPosition(point - grab);
        SetRotation(point);
        AdjustSize();
        if (!_isLeftAway)
        {
            ApplyForceToAll(direction, point.WithZ(Node.Position.Z));
            StartAddingParticles();
            _bgService.UpdateBg(point);
            _flour.Play();
        }
        RollBg(point);
        _lastPos = point;
    }

    /// <summary>
    /// Ends a roll. The mouse's lift comes here also when it took nothing: a pin that was not held stays as it is,
    /// rather than going home and ignoring the next grab on the way.
    /// </summary>
    public override void OnRelease(Vector2 position)
    {
        if (!IsHold)
            return;

        LetGo();
        MoveToStartPosition();
    }

    public override void ResetSize() => _pusher.Size = new Vector2(_length, Size);

    public Vector2 GetClampedPosition(Vector2 point) => Vector2.Clamp(point, -_borders, _borders);

    protected override void OnWake()
    {
        base.OnWake();
        _maskHeight = (_mask.Sprite?.Size.Y ?? 0) * _mask.Node.LocalScale.Y;
        _bgHeight = _bg.Size?.Y ?? _bg.Sprite?.Size.Y ?? 0;
        ResetSize();
        SaveOriginalTransform();
    }

    private void LetGo()
    {
        IsHold = false;
        CancelAddTask();
        RollingSound.Stop(this);
        _flour.Stop();
    }

    /// <summary>What lies frontmost at the point on the pin's layer is its grab area or the pin itself.</summary>
    private bool IsGrabbedAt(Vector2 point) =>
        Colliders.At(point, new LayerMask(1 << Node.Layer)) is { } hit
        && (hit.Node == _collider.Node || hit.Node == Node);

    private void SetPosition(Vector2 point) => Node.XY = GetClampedPosition(point);

    /// <summary>Either of its long sides may lead, so it never turns more than a quarter.</summary>
    private void SetRotation(Vector2 point)
    {
        var motion = Direction(_lastPos, point);
        var angle = motion == Vector2.Zero ? SideTurn : MathF.Acos(Vector2.Dot(motion, Up)) * 180 / MathF.PI;
        if (angle == SideTurn)
            return;

        var up = angle > SideTurn ? -motion : motion;
        var share = MathF.Min(1, Time.Delta * TurnRate);
        Node.Rotation += Numbers.Turn(Up.Angle, up.Angle) * share;
    }

    /// <summary>Full height only while it rolls away from the heap, so that it gathers nothing on its way back.</summary>
    private void AdjustSize()
    {
        var heap = Particles.GetCentroid();
        var distance = Vector2.Distance(Node.XY, heap);
        if (distance < _awayDistance)
            _isLeftAway = false;
        var isComing = Vector2.Distance(_prevPos, heap) > distance;
        _pusher.Size = new Vector2(_pusher.Size.X, isComing ? MinSize : Size);
        _prevPos = Node.XY;
    }

    /// <summary>Scrolls the grain in the window, so that the pin seems to roll whichever way it goes.</summary>
    private void RollBg(Vector2 end)
    {
        var (grain, half) = (_bg.Node.LocalXY, (_bgHeight - _maskHeight) / 2);
        var (dx, dy) = (end.X - _lastPos.X, end.Y - _lastPos.Y);
        var step = new Vector2(dx, dy).Length() * _speed;
        var turn = MathF.Sin(Numbers.Turn(0, Node.Rotation) * MathF.PI / 360);
        var steep = MathF.Abs(turn);

        if ((dy < 0 && steep < SteepTurn) || (dy > 0 && steep > SteepTurn))
            grain.Y = Down(grain.Y);
        else if ((dy < 0 && steep > SteepTurn) || (dy > 0 && steep < SteepTurn))
            grain.Y = Up(grain.Y);

        if ((turn >= 0 && dx < 0) || (turn < 0 && dx > 0))
            grain.Y = Up(grain.Y);
        else if (dx != 0)
            grain.Y = Down(grain.Y);

        if (dx != 0 && dy != 0)
        {
            grain.X = Wrap(grain.X + (dx >= 0 ? step : -step) * DiagonalShare);
            grain.Y = Wrap(grain.Y + (dy >= 0 ? step : -step) * DiagonalShare);
        }
        _bg.Node.LocalXY = grain;

        float Down(float y) => y - step < -half ? half : y - step;
        float Up(float y) => y + step > half ? -half : y + step;
        float Wrap(float value) =>
            value > half ? -half
            : value < -half ? half
            : value;
    }
}
