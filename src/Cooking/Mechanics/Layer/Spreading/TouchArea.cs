namespace Tamsel.Cooking.Mechanics.Layer;

/// <summary>A tool that shoves the pieces in its trigger, and keeps feeding the mass from its first shove until it is let go.</summary>
public abstract class TouchArea : CellCounter
{
    /// <summary>A grab farther than this from the middle, along an axis, feeds the mass in the middle of that axis.</summary>
    private const float SpawnReach = 2;

    private const float Tiny = 1e-5f;

    /// <summary>The collider's size across the tool's way: the pin's height, the circle's radius.</summary>
    [Authored]
    private float _size = 2.5f;

    /// <summary>The pin's height while it rolls towards the pieces.</summary>
    [Authored]
    private float _minSize = 0.5f;

    /// <summary>Of the push along the drag; what the tools use.</summary>
    [Authored]
    private float _maxPower = 0.6f;

    /// <summary>Of the push away from the finger.</summary>
    [Authored]
    private float _spreadPower = 1;

    [Authored]
    private ParticleController _particleController = null!;

    [Authored]
    private float _spawnDelay = 1;

    private float _power;
    private CancellationTokenSource? _dragCancellationTokenSource;

    protected float Size => _size;
    protected float MinSize => _minSize;
    protected SoundEvent? RollingSound { get; private set; }
    protected ParticleController Particles => _particleController;

    /// <summary>Where the spawn loop drops its bunches.</summary>
    protected Vector2 CurrentSpawnPosition { get; set; }

    /// <summary>
    /// The last point of the drag, or where it began. A touch's point lies at the camera's depth, which the pieces do
    /// not: a direction from a point at another depth is the shorter across the surface.
    /// </summary>
    protected Vector3 StartPos { get; set; }

    public void Init(SoundEvent? rollingSound) => RollingSound = rollingSound;

    public virtual void OnHold(Vector2 position)
    {
        StartPos = ToWorld(position);
        Node.XY = StartPos.XY;
    }

    public virtual void OnMove(Vector2 position) { }

    public virtual void OnRelease(Vector2 position)
    {
        ResetSize();
        CancelAddTask();
    }

    /// <summary>Pushes every body in the trigger along the drag and away from the centre.</summary>
    public void ApplyForceToAll(Vector3 direction, Vector3 center)
    {
        foreach (var body in AffectedObjects.ToList())
            ApplyForce(body, direction, center);
    }

    /// <summary>
    /// Along the drag and away from the centre, each by the part of it that lies across the surface: a body that lies
    /// deeper or higher than the centre is pushed outward the less.
    /// </summary>
    public void ApplyForce(RigidBody body, Vector3 direction, Vector3 center)
    {
        var away = Direction(center, body.Node.Position);
        body.AddForce(direction.XY * _power + away.XY * _spreadPower);
    }

    public virtual void ResetSize() { }

    public void CancelAddTask()
    {
        _dragCancellationTokenSource?.Cancel();
        _dragCancellationTokenSource?.Dispose();
        _dragCancellationTokenSource = null;
    }

    /// <summary>The point of the world under a touch, at the camera's depth.</summary>
    protected static Vector3 ToWorld(Vector2 screenPoint) => Camera.Main.ScreenToWorld(screenPoint);

    /// <summary>The unit vector between two points, or none when they are as good as one.</summary>
    protected static Vector3 Direction(Vector3 from, Vector3 to) =>
        (to - from).Length() < Tiny ? Vector3.Zero : Vector3.Normalize(to - from);

    /// <inheritdoc cref="Direction(Vector3, Vector3)"/>
    protected static Vector2 Direction(Vector2 from, Vector2 to) =>
        (to - from).Length() < Tiny ? Vector2.Zero : Vector2.Normalize(to - from);

    /// <summary>A point near the middle, or the middle itself along an axis on which it is far.</summary>
    protected static Vector2 SpawnPointNear(Vector2 point) => new(NearOrMiddle(point.X), NearOrMiddle(point.Y));

    protected override void OnWake()
    {
        base.OnWake();
        _power = _maxPower;
    }

    protected override void OnDestroy()
    {
        AffectedObjects.Clear();
        CancelAddTask();
    }

    /// <summary>Begins the spawn loop unless it already runs.</summary>
    protected void StartAddingParticles()
    {
        if (_dragCancellationTokenSource is not null)
            return;

        _dragCancellationTokenSource = CancellationTokenSource.CreateLinkedTokenSource(DestroyToken);
        AddParticlesAsync(_dragCancellationTokenSource.Token).Forget();
    }

    private async Task AddParticlesAsync(CancellationToken token)
    {
        try
        {
            while (!token.IsCancellationRequested)
            {
                _particleController.AddBunchParticles(CurrentSpawnPosition);
                await Wait.Seconds(MathF.Round(_spawnDelay * 1000) / 1000, token);
            }
        }
        catch (OperationCanceledException) { }
    }

    private static float NearOrMiddle(float coordinate) => MathF.Abs(coordinate) <= SpawnReach ? coordinate : 0;
}
