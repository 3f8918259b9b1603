namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>Sets or shifts its node's depth when it is told to.</summary>
public sealed class CustomZPositioner : Component
{
    [Authored]
    private float _targetZ = -5;

    [Authored]
    private ApplyMode _mode;

    [Authored]
    private bool _executeOnlyOnce = true;

    private bool _applied;

    public enum ApplyMode
    {
        SetLocalZ = 0,
        OffsetLocalZ = 1,
    }

    public void Apply()
    {
        if (_executeOnlyOnce && _applied)
            return;

        _applied = true;
        Node.LocalPosition = Node.LocalXY.WithZ(
            _targetZ + (_mode == ApplyMode.OffsetLocalZ ? Node.LocalPosition.Z : 0)
        );
    }
}
