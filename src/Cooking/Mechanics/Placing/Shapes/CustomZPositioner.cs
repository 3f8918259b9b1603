namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>Sets or shifts its node's depth when it is told to.</summary>
public sealed class CustomZPositioner : Component
{
    [Authored]
    private float _targetZ = -5;

    [Authored]
    private ApplyMode _mode = ApplyMode.SetLocalZ;

    /// <summary>When its authors meant it to apply. It is kept, not obeyed: its caller decides when to apply it.</summary>
    [Authored]
    public ApplyTiming Timing { get; private set; } = ApplyTiming.WhenCreated;

    [Authored]
    private bool _executeOnlyOnce = true;

    private bool _applied;

    public enum ApplyMode
    {
        SetLocalZ = 0,
        OffsetLocalZ = 1,
    }

    public enum ApplyTiming
    {
        WhenCreated = 0,
        WhenStarted = 1,
        WhenActivated = 2,
    }

    public void Apply()
    {
        if (_executeOnlyOnce && _applied)
            return;

        _applied = true;
        var z = _mode == ApplyMode.OffsetLocalZ ? Node.LocalPosition.Z + _targetZ : _targetZ;
        Node.LocalPosition = Node.LocalXY.WithZ(z);
    }
}
