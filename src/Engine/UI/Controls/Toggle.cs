namespace Tamsel.Engine.UI;

/// <summary>A button that each click turns on or off.</summary>
public class Toggle : Button
{
    /// <summary>Shown while the toggle is on.</summary>
    [Authored]
    private Node? _mark;

    /// <summary>Raised by a click, not by setting <see cref="IsOn"/>.</summary>
    public event Action<bool>? Toggled;

    [Authored]
    public bool IsOn
    {
        get;
        set
        {
            field = value;
            if (IsAwake)
                _mark?.Active = value;
        }
    }

    protected override void OnWake() => _mark?.Active = IsOn;

    protected override void OnClicked()
    {
        IsOn = !IsOn;
        Guard.Raise(Toggled, IsOn);
        base.OnClicked();
    }
}
