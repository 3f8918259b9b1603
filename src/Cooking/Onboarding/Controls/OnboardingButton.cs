namespace Tamsel.Cooking.Onboarding.Controls;

/// <summary>A page's next button: its top sinks under a finger, and it turns grey while there is no way on.</summary>
public sealed class OnboardingButton : Component
{
    [Authored]
    private Image _topImage = null!;

    [Authored]
    private Node _disabledBg = null!;

    private Button _button = null!;

    public bool IsInteractable => _button.Interactable;

    public void SetInteractableState(bool value)
    {
        if (IsInteractable != value)
            HandleChange(value);
    }

    protected override void OnWake() => _button = Node.Require<Button>();

    protected override void OnLateUpdate() => _topImage.Enabled = IsInteractable && !_button.IsHeld;

    private void HandleChange(bool value)
    {
        (_button.Interactable, _disabledBg.Active) = (value, !value);
        _topImage.Enabled = value;
    }
}
