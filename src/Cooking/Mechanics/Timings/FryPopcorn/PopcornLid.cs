namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>The machine's lid: it rattles as the pressure grows, and at the end shakes and blasts off the screen.</summary>
public sealed class PopcornLid : Component
{
    private const float PressureShakeSeconds = 0.1f;
    private const int PressureVibrato = 10;
    private const float ShakeRandomness = 90;

    [Authored]
    private float _blastDuration = 0.6f;

    [Authored]
    private float _blastHorizontalOffset = 2;

    [Authored]
    private float _blastRotation = 360;

    [Authored]
    private Ease _blastEase = Ease.OutQuad;

    [Authored]
    private bool _shakeBeforeBlast = true;

    [Authored]
    private float _shakeIntensity = 0.1f;

    [Authored]
    private float _shakeDuration = 0.5f;

    [Authored]
    private int _shakeVibrato = 20;

    [Authored]
    private float _offScreenY = 20;

    private bool _hasBlasted;
    private Vector3 _originalPosition;
    private float _originalRotation;

    /// <summary>Raised as the lid takes off.</summary>
    public event Action? OnLidBlastOff;

    public bool HasBlasted => _hasBlasted;

    public void ResetLid()
    {
        _hasBlasted = false;
        Node.Active = true;
        Node.KillTweens();
        (Node.Position, Node.Rotation) = (_originalPosition, _originalRotation);
    }

    /// <summary>A short rattle; the stronger the fuller the machine.</summary>
    public void AddPressureShake(float intensity)
    {
        if (_hasBlasted)
            return;

        Node.ShakePosition(intensity, PressureShakeSeconds, PressureVibrato, ShakeRandomness);
    }

    /// <summary>Once: a last shake, if it is wanted, and then the flight.</summary>
    public void BlastOff(Action? action)
    {
        if (_hasBlasted)
            return;

        _hasBlasted = true;
        if (!_shakeBeforeBlast)
        {
            ExecuteBlast(action);
            return;
        }

        Node.ShakePosition(_shakeIntensity, _shakeDuration, _shakeVibrato, ShakeRandomness)
            .OnComplete(() => ExecuteBlast(action));
    }

    /// <summary>Up off the screen, a little to one side, turning all the way round that way.</summary>
    public void ExecuteBlast(Action? flySound)
    {
        var side = Chance.Between(-1f, 1f);
        var position = Node.Position;
        var target = new Vector3(position.X + side * _blastHorizontalOffset, _offScreenY, position.Z);
        var turn = Node.Rotation + (side >= 0 ? _blastRotation : -_blastRotation);
        flySound?.Invoke();
        OnLidBlastOff?.Invoke();
        Node.Move(target, _blastDuration).Eased(_blastEase).OnComplete(() => Node.Active = false);
        Tween.To(() => Node.Rotation, angle => Node.Rotation = angle, turn, _blastDuration).For(Node).Eased(_blastEase);
    }

    protected override void OnWake() => (_originalPosition, _originalRotation) = (Node.Position, Node.Rotation);
}
