namespace Tamsel.Cooking.Mechanics.Topping;

// From the tilt to the fade.
public sealed partial class SaltContainer
{
    private const float UsualTilt = 90;
    private const float ShakeAngle = 5;
    private const float VanishSeconds = 0.4f;

    /// <summary>Lies at the mouth, with the emitters as its children.</summary>
    [Authored]
    private Node _saltParticlesContainer = null!;

    /// <summary>A shaker tilts and rattles; a wand only wiggles, to a loop of sound.</summary>
    [Authored]
    private bool _hasRotation = true;

    /// <summary>The tilt in degrees; a right angle unless above 0.</summary>
    [Authored]
    private float _zRotation;

    /// <summary>Shown while tilted, if there is one.</summary>
    [Authored]
    private Sprite? _tiltedSprite;

    /// <summary>The share by which each shake stretches it.</summary>
    [Authored]
    private float _shakeStretch = 0.1f;

    /// <summary>In place of the mechanic's own shake.</summary>
    [Authored, OptionalSound]
    private SoundEvent? _customShakeSound;

    [Authored]
    private float _timeRotateAnim = 0.5f;

    /// <summary>Half of one shake.</summary>
    [Authored]
    private float _timeSaltingAnim = 0.2f;

    /// <summary>It shrinks away instead of fading.</summary>
    [Authored]
    private bool _isFinishScaled;

    private Tween? _shaking;
    private float _saltTimeCounter;

    public event Action? SaltingStarted;

    /// <summary>Raised at the bottom of each shake.</summary>
    public event Action? Shaken;

    /// <summary>Raised once, as the container begins to vanish.</summary>
    public event Action? OnComplete;

    /// <summary>In seconds, counted after the tilt.</summary>
    [Authored]
    public float SaltingTime { get; private set; }

    /// <summary>The pictures of the grains that stay on the dish.</summary>
    [Authored]
    public List<Sprite> Grains { get; private set; } = [];

    [Authored]
    public int GrainCount { get; private set; }

    /// <summary>Stays on once the salting has started.</summary>
    public bool IsSalting { get; private set; }

    /// <summary>From 0 to 1.</summary>
    public float Progress => SaltingTime > 0 ? Numbers.Clamp01(_saltTimeCounter / SaltingTime) : 1;

    public Vector2 Mouth => _saltParticlesContainer.XY;

    private void StartSalting()
    {
        if (IsSalting)
            return;

        IsSalting = true;
        SaltingStarted?.Invoke();
        _pulse?.Kill();
        Node.LocalScale = _restScale;
        if (_hasRotation)
            Tilt(_zRotation > 0 ? _zRotation : UsualTilt);
        else
        {
            _sounds.MagicWandSound.Play(this);
            Shake(angle: 0);
        }
        SaltAsync(DestroyToken).Forget();
    }

    private void Tilt(float angle)
    {
        SpriteView?.Sprite = _tiltedSprite ?? SpriteView.Sprite;
        _shaking = Node.Rotate(angle, _timeRotateAnim).OnComplete(() => Shake(angle));
    }

    private void Shake(float angle)
    {
        if (_hasRotation)
            (_customShakeSound ?? _sounds.ShakeSound).Play(this);
        var stretched = _restScale * new Vector2(1 - _shakeStretch, 1 + _shakeStretch);
        _shaking = new Sequence(Node)
            .Then(Node.Rotate(angle + ShakeAngle, _timeSaltingAnim))
            .With(Node.Scale(stretched, _timeSaltingAnim))
            .Call(Sprinkle)
            .Then(Node.Rotate(angle, _timeSaltingAnim))
            .With(Node.Scale(_restScale, _timeSaltingAnim))
            .OnComplete(() => Shake(angle));
    }

    private void Sprinkle()
    {
        foreach (var child in _saltParticlesContainer.Children)
            child.Get<ParticleEmitter>()?.Play();
        Shaken?.Invoke();
    }

    private async Task SaltAsync(CancellationToken token)
    {
        await Wait.Seconds(_timeRotateAnim, token);
        await Wait.Until(() => (_saltTimeCounter += Time.Delta) >= SaltingTime, token);
        _shaking?.Kill();
        _sounds.MagicWandSound.Stop(this);
        OnComplete?.Invoke();

        Tween vanishing =
            _isFinishScaled || SpriteView is null
                ? Node.Scale(0, VanishSeconds).Eased(Ease.InBack)
                : SpriteView.Fade(0, VanishSeconds).Eased(Ease.Linear);
        await vanishing.Until(token);
        (IsHold, _hasBeenUsed, Node.Active) = (false, true, false);
    }
}
