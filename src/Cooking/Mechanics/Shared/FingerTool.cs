namespace Tamsel.Cooking.Mechanics.Shared;

/// <summary>
/// A tool that is only for show: it lies where it was authored, hurries to wherever the work is, leans into its
/// movement, and goes back to its place. Its node's origin is its working edge.
/// </summary>
public sealed class FingerTool : Component
{
    private const float CatchUpRate = 32;
    private const float ReturnRate = 9;
    private const float LeanPerUnitBehind = 22;
    private const float MostLean = 25;
    private const float WiggleDegrees = 10;
    private const float WiggleSeconds = 0.4f;

    [Authored]
    private Node _picture = null!;

    /// <summary>Its turn while it works.</summary>
    [Authored]
    private float _workingRotation;

    [Authored]
    private SoundEvent? _takeSound;

    private Vector2 _restPosition;
    private float _restRotation;
    private Vector2? _work;

    public void Follow(Vector2 world)
    {
        if (_work is null)
            _takeSound.Play(this);
        _work = world;
    }

    public void PutDown() => _work = null;

    public void Wiggle()
    {
        _picture.CompleteTweens();
        _picture.PunchRotation(WiggleDegrees, WiggleSeconds);
    }

    protected override void OnWake() => (_restPosition, _restRotation) = (Node.XY, Node.Rotation);

    protected override void OnLateUpdate()
    {
        var behind = (_work ?? _restPosition) - Node.XY;
        var lean = Math.Clamp(behind.X * LeanPerUnitBehind, -MostLean, MostLean);
        var rotation = _work is null ? _restRotation : _workingRotation - lean;
        var share = 1 - MathF.Exp(-(_work is null ? ReturnRate : CatchUpRate) * Time.Delta);
        Node.XY += behind * share;
        Node.Rotation += Numbers.Turn(Node.Rotation, rotation) * share;
    }
}
