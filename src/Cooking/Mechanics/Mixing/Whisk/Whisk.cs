using Tamsel.Cooking.Mechanics.Shared;
using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>
/// A stirring tool over a vessel seen from above. It is held by its handle, on its origin, which follows the finger,
/// and its x axis points to the vessel's middle, where its head is. Left alone, it shakes and shows which way to stir.
/// </summary>
public sealed partial class Whisk : Component, IMovable
{
    private const string HandleTag = "TrigerDrag";
    private const float EntranceSeconds = 1;
    private const float EntranceRotation = -90;
    private const float ActivationPause = 0.3f;
    private const float StillDistanceSquared = 1e-10f;
    private const float CentreDistance = 1e-5f;
    private static readonly Vector2 Entrance = new(0, 8);

    [Authored]
    private float _shakeDuration = 0.5f;

    [Authored]
    private float _shakeMagnitude = 0.1f;

    [Authored]
    private float _shakeInterval = 4;

    [Authored]
    private float _directionalHintInterval = 8;

    /// <summary>A finger counts within this distance of the vessel's middle.</summary>
    [Authored]
    private float _distanceToHold = 5.3f;

    /// <summary>Over how many frames it glides to the finger.</summary>
    [Authored]
    private int _steps = 5;

    /// <summary>What shows only while the vessel's bottom is bare.</summary>
    [Authored]
    private SpriteRenderer _bottom = null!;

    [Authored]
    private Node _directionalHint = null!;

    [Authored]
    private ParticleEmitter _splashes = null!;

    private Node _view = null!;
    private bool _isUserInteracting;
    private Vector2 _lastPosition;
    private Vector2 _vesselCenterPosition;
    private float _lastInteractionTime;
    private float _lastInteractionTime2;
    private CancellationTokenSource? _shakeCancellationToken;
    private CancellationTokenSource? _moveCancellationToken;
    private SoundEvent? _stirSound;
    private SoundEvent? _mixerShakeSound;

    public event Action OnHoldIt = static () => { };
    public event Action OnReleaseIt = static () => { };

    /// <summary>For each stirring move, after the first step towards the finger.</summary>
    public event Action OnDrag = static () => { };

    public bool IsHold { get; private set; }

    protected override void OnWake() => _view = Node.Children[0];

    /// <summary>Flies in to where it was authored, and then begins to call for attention.</summary>
    public void Show(Vector2 vesselPosition, SoundEvent? stirSound, SoundEvent? mixerShakeSound)
    {
        (_stirSound, _mixerShakeSound, _vesselCenterPosition) = (stirSound, mixerShakeSound, vesselPosition);
        (Node.Active, _directionalHint.XY) = (true, vesselPosition);
        var (place, rotation) = (Node.XY, Node.Rotation);
        (Node.XY, Node.Rotation) = (Entrance, EntranceRotation);
        Node.Move(place, EntranceSeconds).Eased(Ease.Linear);
        Node.Rotate(rotation, EntranceSeconds).Eased(Ease.Linear).OnComplete(() => ActivateAsync().Forget());
    }

    /// <summary>Fades the part that shows only while the vessel's bottom is bare; once gone it stays gone.</summary>
    public void HideBottom(float alpha)
    {
        if (!_bottom.Node.Active)
            return;

        if (_bottom.Alpha == 0)
            _bottom.Node.Active = false;
        _bottom.Alpha = alpha;
    }

    /// <summary>Makes the drops that it throws match a picture of what is stirred.</summary>
    public void SplashLike(Sprite content) =>
        _splashes.SetStartColor(SpriteColors.Typical(content, -Vector2.One, Vector2.One));

    /// <summary>Ends on the first frame from the next on on which nobody uses it.</summary>
    public async Task IsUserInteractingAsync()
    {
        await Wait.Frame();
        await Wait.Until(() => !_isUserInteracting);
    }

    /// <summary>Leaves it lying where it is, still and silent.</summary>
    public void Stop()
    {
        _shakeCancellationToken?.Cancel();
        _moveCancellationToken?.Cancel();
        WhiskLog.Stopped(_moveCancellationToken?.IsCancellationRequested);
        _stirSound.Stop(this);
        _splashes.Stop();
    }

    protected override void OnDestroy() => Stop();

    public void OnHold(Vector2 position)
    {
        var touch = Camera.Main.ScreenToWorld(position).XY;
        if (!Colliders.AllAt(touch).Any(hit => hit.Node.Tag == HandleTag) || !IsNearVessel(touch))
            return;

        HideHint();
        (_isUserInteracting, _lastInteractionTime, _lastInteractionTime2) = (true, Time.Now, Time.Now);
        (IsHold, _lastPosition) = (true, Node.XY);
        OnHoldIt();
    }

    public void OnMove(Vector2 position)
    {
        var touch = Camera.Main.ScreenToWorld(position).XY;
        if (!IsHold || !IsNearVessel(touch))
            return;

        if (Vector2.DistanceSquared(Node.XY, _lastPosition) < StillDistanceSquared)
            _stirSound.Stop(this);
        else
        {
            _lastPosition = Node.XY;
            PlayStirSound();
        }
        (_isUserInteracting, _lastInteractionTime, _lastInteractionTime2) = (true, Time.Now, Time.Now);
        _splashes.Play();
        StartMove(touch);
        OnDrag();
    }

    public void OnRelease(Vector2 position)
    {
        if (!IsHold)
            return;

        (IsHold, _isUserInteracting) = (false, false);
        (_lastInteractionTime, _lastInteractionTime2) = (Time.Now, Time.Now);
        _stirSound.Stop(this);
        _splashes.Stop();
        OnReleaseIt();
        _view.LocalPosition = Vector3.Zero;
        var touch = Camera.Main.ScreenToWorld(position).XY;
        StartMove(IsNearVessel(touch) ? touch : Node.XY);
    }

    private bool IsNearVessel(Vector2 point) => Vector2.Distance(point, _vesselCenterPosition) <= _distanceToHold;

    private async Task ActivateAsync()
    {
        _directionalHint.Active = true;
        await Wait.Seconds(ActivationPause);
        _shakeCancellationToken = new CancellationTokenSource();
        InactivityMonitor(_shakeCancellationToken.Token).Forget();
        UserInteractionMonitor(_shakeCancellationToken.Token).Forget();
    }

    private void HideHint() => _directionalHint.Active = false;

    private void PlayStirSound()
    {
        if (!_stirSound.IsPlaying(this))
            _stirSound.Play(this);
    }

    /// <summary>Towards a point within hold of the vessel's middle, turned so that it points to the middle.</summary>
    private void StartMove(Vector2 target)
    {
        var offset = Node.XY - _vesselCenterPosition;
        var direction = offset.Length() > CentreDistance ? Vector2.Normalize(offset) : Vector2.Zero;
        if (Vector2.Distance(target, _vesselCenterPosition) > _distanceToHold)
            target = _vesselCenterPosition + _distanceToHold * direction;
        var toCentre = _vesselCenterPosition - target;
        var rotation = toCentre.Length() > CentreDistance ? toCentre.Angle : 0;

        _moveCancellationToken?.Cancel();
        _moveCancellationToken?.Dispose();
        _moveCancellationToken = new CancellationTokenSource();
        MoveBySteps(Node.XY, target, Node.Rotation, rotation, _moveCancellationToken.Token).Forget();
    }

    /// <summary>A share of the way each frame, the first at once, and exactly there on the frame after the last.</summary>
    private async Task MoveBySteps(
        Vector2 startPosition,
        Vector2 targetPosition,
        float startRotation,
        float targetRotation,
        CancellationToken token
    )
    {
        for (var step = 1; step <= _steps; step++)
        {
            if (token.IsCancellationRequested)
                return;

            var share = (float)step / _steps;
            (Node.XY, Node.Rotation) = (
                Vector2.Lerp(startPosition, targetPosition, share),
                Blend(startRotation, targetRotation, share)
            );
            if (await Wait.Frame(token).WasCancelled())
                return;
        }
        (Node.XY, Node.Rotation) = (targetPosition, targetRotation);
    }

    /// <summary>
    /// Two turns about the view's axis, blended as rotations are: the short way round, a little faster in the middle
    /// of the way than at its ends.
    /// </summary>
    private static float Blend(float from, float to, float share)
    {
        var (start, end) = (HalfTurn(from), HalfTurn(to));
        if (Vector2.Dot(start, end) < 0)
            end = -end;
        var blend = Vector2.Lerp(start, end, share);
        return 2 * float.RadiansToDegrees(MathF.Atan2(blend.Y, blend.X));
    }

    private static Vector2 HalfTurn(float degrees)
    {
        var half = float.DegreesToRadians(degrees) / 2;
        return new Vector2(MathF.Cos(half), MathF.Sin(half));
    }
}
