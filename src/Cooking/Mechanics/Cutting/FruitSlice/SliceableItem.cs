using Tamsel.Cooking.Mechanics.Shared;
using Tamsel.Engine.Rigs;
using Tamsel.Toolkit.Motion;

namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>
/// A thrown piece of the fruit-slice bench: it flies on its own simple physics, can be hit, and splits into two halves
/// with a splash. Whatever throws it and swipes at it is the bench's driver.
/// </summary>
public sealed class SliceableItem : Component
{
    /// <summary>A fallen piece goes once it is this far below the bottom of the screen.</summary>
    public const float FallOffDepth = 2;

    private const float SplashDepth = 1;
    private const float ParticlesDepth = -1;
    private const float SplashSeconds = 2;
    private const float PlainHalfShift = 0.1f;

    [Authored]
    private SpriteRenderer? _spriteRenderer;

    [Authored]
    private Collider? _collider;

    [Authored]
    private Node? _leftHalfPrefab;

    [Authored]
    private Node? _rightHalfPrefab;

    [Authored]
    private float _halfSpawnOffset = 0.3f;

    [Authored]
    private float _halveSeparationSpeed = 2;

    [Authored]
    private float _halvesFallGravity = 20;

    /// <summary>Degrees a second.</summary>
    [Authored]
    private Vector2 _rotationSpeedRange = new(120, 240);

    private Camera? _camera;
    private Vector2 _velocity;
    private float _gravity;
    private float _rotationSpeed;
    private Node? _splashPrefab;
    private ParticleEmitter? _sliceParticlesPrefab;
    private bool _hasFallen;

    public event Action<SliceableItem>? OnSliced;
    public event Action<SliceableItem>? OnFellOffScreen;

    public bool IsSliced { get; private set; }
    public Vector2 Velocity => _velocity;
    public float RotationSpeed => _rotationSpeed;

    public void Init(
        Camera camera,
        Vector2 launchVelocity,
        float gravity,
        Node? splashPrefab,
        ParticleEmitter? sliceParticlesPrefab
    )
    {
        (_camera, _velocity, _gravity, _splashPrefab, _sliceParticlesPrefab) = (
            camera,
            launchVelocity,
            gravity,
            splashPrefab,
            sliceParticlesPrefab
        );
        (IsSliced, _hasFallen) = (false, false);
        _rotationSpeed = Chance.Between(_rotationSpeedRange.X, _rotationSpeedRange.Y);
        FruitSliceLog.ItemInitialized(Node.Name, _velocity, _rotationSpeed);
    }

    public bool ContainsPoint(Vector3 worldPosition) =>
        ThrownFlight.Contains(Node, _collider, _spriteRenderer, worldPosition);

    /// <summary>Once only. Where it is cut places the splash, not the halves.</summary>
    public void Slice(Vector3 slicePosition)
    {
        if (IsSliced)
            return;

        IsSliced = true;
        FruitSliceLog.ItemSliced(Node.Name);
        _collider?.Enabled = false;
        Splash(slicePosition);
        SprayParticles(slicePosition);
        CreateHalf(-1, _leftHalfPrefab);
        CreateHalf(1, _rightHalfPrefab);
        OnSliced?.Invoke(this);
        Node.Destroy();
    }

    protected override void OnWake()
    {
        _spriteRenderer ??= Node.Get<SpriteRenderer>();
        _collider ??= Node.Get<Collider>();
    }

    protected override void OnUpdate()
    {
        if (IsSliced)
            return;

        ThrownFlight.Step(Node, ref _velocity, _gravity, ThrownFlight.SpinOf(_velocity, _rotationSpeed), Time.Delta);
        if (!_hasFallen && _camera is not null && Node.XY.Y < _camera.View.Min.Y - FallOffDepth)
        {
            _hasFallen = true;
            OnFellOffScreen?.Invoke(this);
            Node.Destroy();
        }
    }

    protected override void OnDestroy() => Node.KillTweens();

    private void Splash(Vector3 at)
    {
        if (_splashPrefab is null)
            return;

        var place = new Vector3(at.X, at.Y, SplashDepth);
        var splash = _splashPrefab.Instantiate(Node.Parent, place);
        splash.Rotation = 0;
        if (splash.Get<SpriteRenderer>() is { } picture)
            picture.Fade(0, SplashSeconds).OnComplete(() => splash.Destroy());
        else
            splash.Destroy(SplashSeconds);
        FruitSliceLog.SplashSpawned(place);
    }

    private void SprayParticles(Vector3 at)
    {
        if (_sliceParticlesPrefab is null)
            return;

        var place = new Vector3(at.X, at.Y, ParticlesDepth);
        _sliceParticlesPrefab.Spawn(place, Node.Parent);
        FruitSliceLog.ParticlesSpawned(place);
    }

    private void CreateHalf(int direction, Node? template)
    {
        Node half;
        if (template is not null)
            half = template.Instantiate(Node.Parent, Node.Position + new Vector3(direction * _halfSpawnOffset, 0, 0));
        else
        {
            half = new Node(direction < 0 ? "Half_Left" : "Half_Right", Node.Parent) { LocalScale = Node.LocalScale };
            half.Position = Node.Position + new Vector3(direction * PlainHalfShift, 0, 0);
            if (_spriteRenderer is { } own)
                half.Add(
                    new SpriteRenderer
                    {
                        Sprite = own.Sprite,
                        SortingLayer = own.SortingLayer,
                        Order = own.Order,
                    }
                );
        }
        half.Rotation = Node.Rotation;
        try
        {
            PrepareHalf(half, direction);
        }
        catch (Exception error)
        {
            FruitSliceLog.HalfFailed(error);
        }
    }

    /// <summary>The motions that play by themselves, beside a rig's.</summary>
    private static IEnumerable<Component> LoopingMotions(Node half) =>
        [.. half.GetAllInChildren<Pulse>(), .. half.GetAllInChildren<IdleBobbing>()];

    private void PrepareHalf(Node half, int direction)
    {
        half.Get<Collider>()?.Enabled = false;
        half.ForAllInChildren<Rig>(rig =>
        {
            rig.TimeScale = 0;
            FruitSliceLog.AnimatorDisabled(half.Name);
        });
        foreach (var motion in LoopingMotions(half))
        {
            motion.Enabled = false;
            FruitSliceLog.AnimationDisabled(half.Name);
        }
        half.KillTweens();
        if (half.Get<SliceableItem>() is { } item)
        {
            item.RemoveNow();
            FruitSliceLog.ItemRemovedFromHalf(half.Name);
        }
        half.Get<RigidBody>()?.RemoveNow();
        half.Add<SliceHalf>().Init(new Vector2(direction * _halveSeparationSpeed, 0), _halvesFallGravity, _camera);
        FruitSliceLog.HalfCreated(half.Name, direction);
    }
}
