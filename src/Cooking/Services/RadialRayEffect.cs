namespace Tamsel.Cooking.Services;

/// <summary>
/// Turns or swings the rays behind something that shines, and may pulse them: two loops that step
/// <see cref="targetFrameRate"/> times a second of game time, so that a slowed game slows the rays too.
/// </summary>
public sealed class RadialRayEffect : Component
{
    private const float MillisecondsPerSecond = 1000;

    /// <summary>A scale nearer to nothing than this, squared, counts as none.</summary>
    private const float NoSize = 1e-10f;

    /// <summary>Degrees a second; 0 turns rotation off.</summary>
    [Authored]
    private float _rotationSpeed = 30;

    [Authored]
    private bool _useLocalSpace = true;

    /// <summary>A flat picture turns about z; an axis that points away from the camera turns it the other way.</summary>
    [Authored]
    private Vector3 _rotationAxis = Vector3.UnitZ;

    [Authored]
    private bool _pulseEffect;

    /// <summary>Radians a second.</summary>
    [Authored]
    private float _pulseSpeed = 2;

    /// <summary>A share of the scale the rays had when they were enabled.</summary>
    [Authored]
    private float _pulseIntensity = 0.3f;

    /// <summary>Swings to and fro instead of turning.</summary>
    [Authored]
    private bool _oscillateRotation;

    /// <summary>Degrees.</summary>
    [Authored]
    private float _oscillationRange = 90;

    /// <summary>Radians a second.</summary>
    [Authored]
    private float _oscillationSpeed = 1;

    /// <summary>Steps a second of both loops.</summary>
    [Authored]
    private int targetFrameRate = 60;

    /// <summary>The master switch of both loops.</summary>
    [Authored]
    private bool _isActive = true;

    private Vector2 _originalScale;
    private float _baseRotation;
    private CancellationTokenSource? _cancellationTokenSource;

    private float StepMilliseconds => MillisecondsPerSecond / targetFrameRate;

    private bool HasSize => _originalScale.LengthSquared() >= NoSize;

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

    /// <summary>Starts the loops again; needed only for rays that had no size when they were enabled.</summary>
    public void StartEffects()
    {
        if (!_isActive)
            return;

        StopEffects();
        _cancellationTokenSource = CancellationTokenSource.CreateLinkedTokenSource(RunToken);
        var token = _cancellationTokenSource.Token;
        if (_rotationSpeed != 0)
            RunLoop(RotateStep, token).Forget();
        // Pulsing about no size would hold rays that someone else is growing at nothing.
        if (_pulseEffect && HasSize)
            RunLoop(PulseStep, token).Forget();
    }

    public void StopEffects()
    {
        _cancellationTokenSource?.Cancel();
        _cancellationTokenSource?.Dispose();
        _cancellationTokenSource = null;
    }

    protected override void OnEnable()
    {
        (_originalScale, _baseRotation) = (Node.LocalScale, Angle);
        if (HasSize)
            StartEffects();
    }

    protected override void OnDisable() => StopEffects();

    protected override void OnDestroy() => StopEffects();

    /// <summary>Runs a step, waits a step's whole milliseconds, and again, until a step says to end.</summary>
    private async Task RunLoop(Func<bool> step, CancellationToken token)
    {
        var wait = (int)StepMilliseconds / MillisecondsPerSecond;
        try
        {
            while (!token.IsCancellationRequested && _isActive && step())
                await Wait.Seconds(wait, token);
        }
        catch (OperationCanceledException)
        {
            // Stopped: the rays stay where they are.
        }
    }

    private bool RotateStep()
    {
        if (_rotationSpeed == 0)
            return false;

        Angle = _oscillateRotation
            ? _baseRotation + _oscillationRange * Wave(_oscillationSpeed)
            : Angle + MathF.Sign(_rotationAxis.Z) * _rotationSpeed * StepMilliseconds / MillisecondsPerSecond;
        return true;
    }

    private bool PulseStep()
    {
        if (!_pulseEffect)
            return false;

        Node.LocalScale = _originalScale * (1 + _pulseIntensity * Wave(_pulseSpeed));
        return true;
    }

    private static float Wave(float speed) => MathF.Sin(Time.Now * speed);
}
