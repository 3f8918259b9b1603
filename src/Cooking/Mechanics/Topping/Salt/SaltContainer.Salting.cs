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

    /// <summary>Its picture is shown while tilted at an angle of its own, with <see cref="_isSwapSprites"/>.</summary>
    [Authored]
    private SpriteRenderer? _lowerLayerSpriteRenderer;

    [Authored]
    private bool _isSwapSprites;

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
    private Action? _saltAction;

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
    public bool IsSalting { get; set; }

    public float SaltTimeCounter => _saltTimeCounter;

    /// <summary>From 0 to 1.</summary>
    public float Progress => SaltingTime > 0 ? Numbers.Clamp01(_saltTimeCounter / SaltingTime) : 1;

    public Vector2 Mouth => _saltParticlesContainer.XY;

    private IEnumerable<ParticleEmitter> SaltEmitters =>
        _saltParticlesContainer.Children.Select(child => child.Get<ParticleEmitter>()).OfType<ParticleEmitter>();

    /// <summary>What the salting's start sets going besides the container's own work.</summary>
    public void SetManualParticles(Action action) => _saltAction = action;

    public void PlayManualParticles()
    {
        _isAutoPlaying = true;
        _saltAction?.Invoke();
    }

    public Tween? GetSeqSalting() => _shaking;

    public void StopSalting()
    {
        _shaking?.Kill();
        _shaking = null;
    }

    public void StopSaltingLoopSound() => _sounds.MagicWandSound.Stop(this);

    private void StartSalting()
    {
        if (_isAutoPlaying)
            return;

        IsSalting = true;
        PlayManualParticles();
        _idleParticles?.StopAndClear();
        _pulse?.Kill();
        SaltingAnim();
        SaltAsync(DestroyToken).Forget();
    }

    /// <summary>A shaker tilts and then shakes; a wand shakes upright at once, to its loop of sound.</summary>
    private void SaltingAnim()
    {
        if (!_hasRotation)
        {
            _sounds.MagicWandSound.Play(this);
            SaltingAnim(rotationZ: 0);
            return;
        }

        var angle = _zRotation > 0 ? _zRotation : UsualTilt;
        StopSalting();
        if (_zRotation > 0 && _isSwapSprites && _lowerLayerSpriteRenderer is { } lower)
            SpriteView?.Sprite = lower.Sprite;
        _shaking = new Sequence(Node)
            .Then(Node.Rotate(angle, _timeRotateAnim).Eased(Ease.OutQuad))
            .With(Node.Scale(_restScale, _timeRotateAnim).Eased(Ease.OutQuad))
            .OnComplete(() => SaltingAnim(angle));
    }

    /// <summary>One shake, and the next after it, until <see cref="StopSalting"/>.</summary>
    private void SaltingAnim(float rotationZ)
    {
        if (_hasRotation)
            (_customShakeSound ?? _sounds.ShakeSound).Play(this);
        var stretched = _restScale * new Vector2(1 - _shakeStretch, 1 + _shakeStretch);
        _shaking = new Sequence(Node)
            .Then(Node.Rotate(rotationZ + ShakeAngle, _timeSaltingAnim))
            .With(Node.Scale(stretched, _timeSaltingAnim))
            .Call(Sprinkle)
            .Then(Node.Rotate(rotationZ, _timeSaltingAnim))
            .With(Node.Scale(_restScale, _timeSaltingAnim))
            .OnComplete(() => SaltingAnim(rotationZ));
    }

    private void Sprinkle()
    {
        foreach (var emitter in SaltEmitters)
            emitter.Play();
        Shaken?.Invoke();
    }

    private async Task SaltAsync(CancellationToken token)
    {
        await Wait.Seconds(_timeRotateAnim, token);
        await Wait.Until(() => (_saltTimeCounter += Time.Delta) >= SaltingTime, token);
        StopSalting();
        StopSaltingLoopSound();
        var vanishing =
            _isFinishScaled || SpriteView is null ? ShrinkAway() : SpriteView.Fade(0, VanishSeconds).Eased(Ease.Linear);
        OnComplete?.Invoke();
        await vanishing.Until(token);
        (IsHold, _hasBeenUsed) = (false, true);
        if (!_isFinishScaled)
            Node.Active = false;
    }

    private Tween ShrinkAway()
    {
        _saltParticlesContainer.Active = false;
        return Node.Scale(0, VanishSeconds).Eased(Ease.InBack);
    }
}
