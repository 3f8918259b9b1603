using Tamsel.Cooking.Mechanics.Shared;
using Tamsel.Engine.Rigs;
using Tamsel.Toolkit.Motion;

namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>
/// A piece of fruit in the air: it flies on its own, the throw, gravity and a spin; a cut splits it, once, into two
/// halves, and it goes; one that falls below the screen goes too. A piece says how its cut looks and how its halves
/// fall.
/// </summary>
public abstract class ThrownPiece<TPiece> : Component
    where TPiece : ThrownPiece<TPiece>
{
    /// <summary>A fallen piece goes once it is this far below the bottom of the screen.</summary>
    public const float FallOffDepth = 2;

    [Authored]
    private SpriteRenderer? _spriteRenderer;

    [Authored]
    private Collider? _collider;

    [Authored]
    private Node? _leftHalfPrefab;

    [Authored]
    private Node? _rightHalfPrefab;

    /// <summary>Degrees a second.</summary>
    [Authored]
    private Vector2 _rotationSpeedRange = new(120, 240);

    private Vector2 _velocity;
    private bool _hasFallen;

    public event Action<TPiece>? OnSliced;
    public event Action<TPiece>? OnFellOffScreen;

    public bool IsSliced { get; private set; }

    /// <summary>Where it is going and how fast, for a player that aims ahead.</summary>
    public Vector2 Velocity => _velocity;
    public float Gravity { get; private set; }
    public float RotationSpeed { get; private set; }

    protected Camera? Camera { get; private set; }
    protected SpriteRenderer? Picture => _spriteRenderer;

    /// <summary>How fast its own time runs: a hint may slow it.</summary>
    protected virtual float OwnTimeScale => 1;

    public bool ContainsPoint(Vector3 worldPosition) =>
        ThrownFlight.Contains(Node, _collider, _spriteRenderer, worldPosition);

    /// <summary>Once only: the cut's look, the two halves, the word to whoever listens, and the piece goes.</summary>
    public void Slice(Vector3 slicePosition)
    {
        if (IsSliced)
            return;

        IsSliced = true;
        LogSliced();
        _collider?.Enabled = false;
        ShowCut(slicePosition);
        CreateHalves();
        OnSliced?.Invoke((TPiece)this);
        Node.Destroy();
    }

    public void CreateHalves()
    {
        CreateHalf(-1, _leftHalfPrefab);
        CreateHalf(1, _rightHalfPrefab);
    }

    /// <summary>Sets it flying, whole, with a spin of its own.</summary>
    protected void Launch(Camera camera, Vector2 launchVelocity, float gravity)
    {
        (Camera, _velocity, Gravity) = (camera, launchVelocity, gravity);
        (IsSliced, _hasFallen) = (false, false);
        RotationSpeed = Chance.Between(_rotationSpeedRange.X, _rotationSpeedRange.Y);
    }

    protected abstract void LogSliced();

    /// <summary>The splash and the particles where the piece was cut.</summary>
    protected abstract void ShowCut(Vector3 slicePosition);

    /// <summary>A half from its template, or a plain one, that falls in its own way; -1 for the left.</summary>
    protected abstract void CreateHalf(int direction, Node? template);

    /// <summary>Without a drawn half, a copy of the whole piece's picture stands in its place.</summary>
    protected Node PlainHalf(int direction, Vector3 start, int order = 0)
    {
        var half = new Node(direction < 0 ? "Half_Left" : "Half_Right", Node.Parent) { LocalScale = Node.LocalScale };
        half.Position = start;
        if (_spriteRenderer is { } own)
            half.Add(
                new SpriteRenderer
                {
                    Sprite = own.Sprite,
                    SortingLayer = own.SortingLayer,
                    Order = order,
                }
            );
        return half;
    }

    /// <summary>The motions that play by themselves, beside a rig's.</summary>
    protected static IEnumerable<Component> LoopingMotions(Node half, bool includeInactive = false) =>
        [.. half.GetAllInChildren<Pulse>(includeInactive), .. half.GetAllInChildren<IdleBobbing>(includeInactive)];

    protected override void OnWake()
    {
        _spriteRenderer ??= Node.GetInChildren<SpriteRenderer>();
        _collider ??= Node.GetInChildren<Collider>();
    }

    protected override void OnUpdate()
    {
        if (IsSliced)
            return;

        var spin = ThrownFlight.SpinOf(_velocity, RotationSpeed);
        ThrownFlight.Step(Node, ref _velocity, Gravity, spin, Time.Delta * OwnTimeScale);
        if (!_hasFallen && _velocity.Y < 0 && Camera is not null && Node.XY.Y < Camera.View.Min.Y - FallOffDepth)
        {
            _hasFallen = true;
            OnFellOffScreen?.Invoke((TPiece)this);
            Node.Destroy();
        }
    }

    protected override void OnDestroy() => Node.KillTweens();
}
