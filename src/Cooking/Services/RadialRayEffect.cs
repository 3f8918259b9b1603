namespace Tamsel.Cooking.Services;

/// <summary>Turns or swings the rays behind something that shines, and may pulse them.</summary>
public sealed class RadialRayEffect : Component
{
    /// <summary>Degrees a second; 0 also stops the swing.</summary>
    [Authored]
    private float _rotationSpeed = 30;

    [Authored]
    private bool _useLocalSpace = true;

    [Authored]
    private bool _pulseEffect;

    /// <summary>Radians a second.</summary>
    [Authored]
    private float _pulseSpeed = 2;

    [Authored]
    private float _pulseIntensity = 0.3f;

    /// <summary>Swings to and fro instead of turning.</summary>
    [Authored]
    private bool _oscillateRotation;

    [Authored]
    private float _oscillationRange = 90;

    /// <summary>Radians a second.</summary>
    [Authored]
    private float _oscillationSpeed = 1;

    private Vector2 _originalScale;
    private float _baseRotation;
    private bool _isRunning;

    private float Angle
    {
        get => _useLocalSpace ? Node.LocalRotation : Node.Rotation;
        set
        {
            if (_useLocalSpace)
                Node.LocalRotation = value;
            else
                Node.Rotation = value;
        }
    }

    /// <summary>Needed only for rays that had no size when they were enabled.</summary>
    public void StartEffects() => _isRunning = true;

    public void StopEffects() => _isRunning = false;

    protected override void OnEnable()
    {
        (_originalScale, _baseRotation) = (Node.LocalScale, Angle);
        _isRunning = _originalScale != Vector2.Zero;
    }

    protected override void OnUpdate()
    {
        if (!_isRunning)
            return;

        if (_rotationSpeed != 0)
            Angle = _oscillateRotation
                ? _baseRotation + _oscillationRange * Wave(_oscillationSpeed)
                : Angle + _rotationSpeed * Time.Delta;

        // Rays that began without a size are being grown by someone else.
        if (_pulseEffect && _originalScale != Vector2.Zero)
            Node.LocalScale = _originalScale * (1 + _pulseIntensity * Wave(_pulseSpeed));
    }

    private static float Wave(float speed) => (float)Math.Sin(Time.Now * speed);
}
