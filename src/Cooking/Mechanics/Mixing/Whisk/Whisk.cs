using Tamsel.Cooking.Mechanics.Shared;
using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>
/// A stirring tool over a vessel seen from above. Its head is on its origin and follows the finger, and its x axis
/// points to the vessel's middle. Left alone, it shakes and shows which way to stir.
/// </summary>
public sealed class Whisk : Component, IMovable
{
    private const string HandleTag = "TrigerDrag";
    private const float EntranceSeconds = 1;
    private const float EntranceRotation = -90;
    private const float FirstShakePause = 0.3f;
    private const float HintRepeatPause = 3;
    private const float SoundLingerSeconds = 0.2f;
    private const float GripSquash = 0.12f;
    private const float GripSeconds = 0.25f;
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

    /// <summary>The head stays within this distance, so that it never leaves the vessel.</summary>
    [Authored]
    private float _reach = 2;

    /// <summary>Over how many frames it glides to the finger.</summary>
    [Authored]
    private int _steps = 5;

    [Authored]
    private Node _view = null!;

    /// <summary>What shows only while the vessel's bottom is bare.</summary>
    [Authored]
    private SpriteRenderer _bottom = null!;

    [Authored]
    private Node _directionalHint = null!;

    [Authored]
    private ParticleEmitter _splashes = null!;

    [Authored]
    private SoundEvent? _gripSound;

    private SoundEvent? _stirSound;
    private SoundEvent? _mixerShakeSound;
    private Vector2 _vesselCenterPosition;
    private Vector2 _target;
    private int _stepsLeft;
    private bool _isShown;
    private float _untilShake;
    private float _untilHint;
    private float _untilSilence;

    /// <summary>For each stirring move, after the first step towards the finger.</summary>
    public event Action? OnDrag;

    public bool IsHold { get; private set; }

    /// <summary>Flies in to where it was authored.</summary>
    public void Show(Vector2 vesselPosition, SoundEvent? stirSound, SoundEvent? mixerShakeSound)
    {
        (_vesselCenterPosition, _stirSound, _mixerShakeSound) = (vesselPosition, stirSound, mixerShakeSound);
        (_isShown, _untilHint, _untilShake) = (true, EntranceSeconds, EntranceSeconds + FirstShakePause);
        (Node.Active, _directionalHint.XY) = (true, vesselPosition);

        var (place, rotation) = (Node.XY, Node.Rotation);
        (Node.XY, Node.Rotation) = (Entrance, EntranceRotation);
        Node.Move(place, EntranceSeconds).Eased(Ease.OutBack);
        Node.Rotate(rotation, EntranceSeconds);
    }

    public void HideBottom(float alpha) => _bottom.Alpha = alpha;

    /// <summary>Makes the drops that it throws match a picture of what is stirred.</summary>
    public void SplashLike(Sprite content) =>
        _splashes.SetStartColor(SpriteColors.Typical(content, -Vector2.One, Vector2.One));

    /// <summary>Ends once the child has let go.</summary>
    public Task IsUserInteractingAsync(CancellationToken token) => Wait.While(() => IsHold, token);

    /// <summary>Leaves it lying where it is, still and silent.</summary>
    public void Stop()
    {
        (_isShown, _stepsLeft, _directionalHint.Active) = (false, 0, false);
        _stirSound.Stop(this);
        _splashes.Stop();
    }

    public void OnHold(Vector2 position)
    {
        var touch = Camera.Main.ScreenToWorld(position).XY;
        if (!IsNearVessel(touch) || !Colliders.AllAt(touch).Any(hit => hit.Node.Tag == HandleTag))
            return;

        (IsHold, _directionalHint.Active) = (true, false);
        Node.KillTweens();
        _view.CompleteTweens();
        _view.PunchScale(GripSquash, GripSeconds);
        _gripSound.Play(this);
        StartMove(touch);
    }

    public void OnMove(Vector2 position)
    {
        var touch = Camera.Main.ScreenToWorld(position).XY;
        if (!IsHold || !IsNearVessel(touch))
            return;

        _untilSilence = SoundLingerSeconds;
        _splashes.Play();
        StartMove(touch);
        OnDrag?.Invoke();
    }

    public void OnRelease(Vector2 position)
    {
        (IsHold, _untilSilence) = (false, 0);
        (_untilShake, _untilHint) = (_shakeInterval, _directionalHintInterval);
        _splashes.Stop();
    }

    protected override void OnLateUpdate()
    {
        if (!_isShown)
            return;

        Glide();
        _stirSound.PlayWhile(_untilSilence > 0, this);
        _untilSilence -= Time.Delta;
        if (!IsHold)
            CallForAttention();
    }

    private bool IsNearVessel(Vector2 point) => Vector2.Distance(point, _vesselCenterPosition) <= _distanceToHold;

    private void StartMove(Vector2 touch)
    {
        (_target, _stepsLeft) = (_vesselCenterPosition + (touch - _vesselCenterPosition).Limited(_reach), _steps);
        Glide();
    }

    private void Glide()
    {
        if (_stepsLeft == 0)
            return;

        var share = 1f / _stepsLeft--;
        Node.XY = Vector2.Lerp(Node.XY, _target, share);
        Node.Rotation += Numbers.Turn(Node.Rotation, (_vesselCenterPosition - _target).Angle) * share;
    }

    private void CallForAttention()
    {
        if ((_untilHint -= Time.Delta) <= 0)
            (_untilHint, _directionalHint.Active) = (_directionalHintInterval + HintRepeatPause, true);
        if ((_untilShake -= Time.Delta) > 0)
            return;

        _untilShake = _shakeDuration + _shakeInterval;
        _mixerShakeSound.Play(this);
        _view.ShakePosition(_shakeMagnitude, _shakeDuration);
    }
}
