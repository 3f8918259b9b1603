namespace Tamsel.Cooking.Mechanics.Layer;

/// <summary>A tool that shoves the pieces in its trigger, and keeps feeding the mass from its first shove until it is let go.</summary>
public abstract class TouchArea : CellCounter
{
    /// <summary>A grab farther than this from the middle, along an axis, feeds the mass in the middle of that axis.</summary>
    private const float SpawnReach = 2;

    /// <summary>Of the push along the drag.</summary>
    [Authored]
    private float _power = 0.6f;

    /// <summary>Of the push away from the finger.</summary>
    [Authored]
    private float _spreadPower = 1;

    [Authored]
    private ParticleController _particleController = null!;

    [Authored]
    private float _spawnDelay = 1;

    private Vector2 _currentSpawnPosition;
    private float? _nextSpawnTime;

    protected SoundEvent? RollingSound { get; private set; }
    protected SpreadMass Mass => _particleController.Mass;

    public void Init(SoundEvent? rollingSound) => RollingSound = rollingSound;

    public virtual void OnRelease(Vector2 position)
    {
        _nextSpawnTime = null;
        RollingSound.Stop(this);
    }

    protected static Vector2 ToWorld(Vector2 screenPoint) => Camera.Main.ScreenToWorld(screenPoint).XY;

    protected void FeedNear(Vector2 point) => _currentSpawnPosition = new(NearOrMiddle(point.X), NearOrMiddle(point.Y));

    protected void Feed() => _particleController.AddBunchParticles(_currentSpawnPosition);

    protected void ApplyForceToAll(Vector2 direction, Vector2 center)
    {
        _nextSpawnTime ??= Time.Now;
        foreach (var body in AffectedObjects)
            body.AddForce(direction * _power + (body.Node.XY - center).Normalized * _spreadPower);
    }

    protected override void OnUpdate()
    {
        if (Time.Now >= _nextSpawnTime)
        {
            _nextSpawnTime = Time.Now + _spawnDelay;
            Feed();
        }
    }

    private static float NearOrMiddle(float coordinate) => MathF.Abs(coordinate) <= SpawnReach ? coordinate : 0;
}
