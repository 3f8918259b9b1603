namespace Tamsel.Cooking.Mechanics.Topping;

/// <summary>
/// The cream canister: it flies in, hovers beside the tracing's pointer while the cream flows, throbs while it
/// dispenses, and flies away when the stroke is done.
/// </summary>
public sealed class CreamCanister : Component
{
    [Authored]
    private Vector3 _offset = new(0.8f, 1.5f, 0);

    /// <summary>The share of the way to its target that it covers per second.</summary>
    [Authored]
    private float _followSpeed = 15;

    /// <summary>Half a throb.</summary>
    [Authored]
    private float _pulseDuration = 0.1f;

    [Authored]
    private float _pulseScale = 1.05f;

    [Authored]
    private Vector3 _entryStartPosition = new(5, 3, 0);

    [Authored]
    private float _entryDuration = 0.5f;

    [Authored]
    private Vector3 _exitEndPosition = new(5, 5, 0);

    [Authored]
    private float _exitDuration = 0.4f;

    private Vector3 _targetPosition;
    private bool _isActive;
    private bool _isDispensing;
    private Tween? _pulseTween;
    private Vector2? _initialScale;

    /// <summary>Added to every position that it follows.</summary>
    public Vector3 Offset => _offset;

    public Vector3 WorldPosition => Node.Position;

    /// <summary>Following its target.</summary>
    public bool IsActive => _isActive;

    public bool IsDispensing => _isDispensing;

    /// <summary>Held by a finger of its own rather than following the pointer.</summary>
    public bool IsDirectDrag { get; private set; }

    public Vector3 TargetPosition => _targetPosition;

    private Vector2 InitialScale => _initialScale ??= Node.LocalScale;

    /// <summary>Flies in from its entry place to beside a position, and follows from then on.</summary>
    public void Enter(Vector3 position)
    {
        _targetPosition = position + _offset;
        Node.Position = _entryStartPosition;
        Node.LocalScale = InitialScale;
        Node.Active = true;
        Node.Move(_targetPosition, _entryDuration).Eased(Ease.OutBack).OnComplete(() => _isActive = true);
    }

    public void SetTargetPosition(Vector3 position) => _targetPosition = position + _offset;

    public void BeginDirectDrag() => IsDirectDrag = true;

    /// <summary>Follows this very position, without the offset.</summary>
    public void SetDirectPosition(Vector3 position) => _targetPosition = position;

    public void EndDirectDrag(Vector3 position)
    {
        IsDirectDrag = false;
        _targetPosition = position + _offset;
    }

    public void StartDispensing()
    {
        if (_isDispensing)
            return;

        _isDispensing = true;
        _pulseTween = Node.Scale(InitialScale * _pulseScale, _pulseDuration).Yoyo().Eased(Ease.InOutSine);
    }

    public void StopDispensing()
    {
        if (!_isDispensing)
            return;

        _isDispensing = false;
        _pulseTween?.Kill();
        _pulseTween = null;
        Node.Scale(InitialScale, _pulseDuration).Eased(Ease.OutSine);
    }

    /// <summary>Off to its exit place, shrinking to half, and hidden there.</summary>
    public void FlyAway(Action? onComplete = null)
    {
        _isActive = false;
        StopDispensing();
        Node.KillTweens();
        new Sequence(Node)
            .Then(Node.Move(_exitEndPosition, _exitDuration).Eased(Ease.InBack))
            .With(Node.Scale(InitialScale / 2, _exitDuration).Eased(Ease.InSine))
            .OnComplete(() =>
            {
                Node.Active = false;
                onComplete?.Invoke();
            });
    }

    public void Hide()
    {
        _isActive = false;
        StopDispensing();
        Node.Active = false;
    }

    protected override void OnWake() => _ = InitialScale;

    protected override void OnUpdate()
    {
        if (_isActive)
            Node.Position += (_targetPosition - Node.Position) * Math.Clamp(_followSpeed * Time.Delta, 0, 1);
    }

    protected override void OnDestroy()
    {
        _pulseTween?.Kill();
        Node.KillTweens();
    }
}
