namespace Tamsel.Cooking.Onboarding.Controls;

/// <summary>One thing to select, made of two buttons: the unselected look lies over the selected one.</summary>
public sealed class TwoStateButton : Component
{
    [Authored]
    private Button _buttonEnabled = null!;

    [Authored]
    private Button _buttonDisabled = null!;

    /// <summary>It was clicked while selected.</summary>
    public event Action? OnClickedEnabled;

    /// <summary>It was clicked while not selected.</summary>
    public event Action? OnClickedDisabled;

    public bool IsEnabled => !_buttonDisabled.Node.Active;

    /// <summary>Shows one look and hides the other.</summary>
    public void SetIsEnabled(bool isEnabled)
    {
        _buttonEnabled.Node.Active = isEnabled;
        SwitchState(isEnabled);
    }

    /// <summary>Only lifts the unselected look off, or lays it over.</summary>
    public void SwitchState(bool isEnabled) => _buttonDisabled.Node.Active = !isEnabled;

    protected override void OnWake()
    {
        _buttonEnabled.OnClick.Raised += () => OnClickedEnabled?.Invoke();
        _buttonDisabled.OnClick.Raised += () => OnClickedDisabled?.Invoke();
    }
}
