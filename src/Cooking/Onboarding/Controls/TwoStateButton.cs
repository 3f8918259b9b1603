namespace Tamsel.Cooking.Onboarding.Controls;

/// <summary>One thing to select, made of two buttons: the unselected look lies over the selected one.</summary>
public sealed class TwoStateButton : Component
{
    [Authored]
    private Button _buttonEnabled = null!;

    [Authored]
    private Button _buttonDisabled = null!;

    /// <summary>It was clicked while selected.</summary>
    public event Action? OnClicked_Enabled;

    /// <summary>It was clicked while not selected.</summary>
    public event Action? OnClicked_Disabled;

    public bool IsEnabled => !_buttonDisabled.Node.Active;

    /// <summary>Shows one look and hides the other.</summary>
    public void SetIsEnabled(bool isEnabled)
    {
        _buttonEnabled.Node.Active = isEnabled;
        SwitchState(isEnabled);
    }

    /// <summary>Only lifts the unselected look off, or lays it over.</summary>
    public void SwitchState(bool isEnabled) => _buttonDisabled.Node.Active = !isEnabled;

    protected override void OnEnable()
    {
        _buttonEnabled.OnClick.Raised += RaiseEnabled;
        _buttonDisabled.OnClick.Raised += RaiseDisabled;
    }

    protected override void OnDisable()
    {
        _buttonEnabled.OnClick.Raised -= RaiseEnabled;
        _buttonDisabled.OnClick.Raised -= RaiseDisabled;
    }

    private void RaiseEnabled() => OnClicked_Enabled?.Invoke();

    private void RaiseDisabled() => OnClicked_Disabled?.Invoke();
}
