/*
 * Ties the button to the state machine's CanPressButton. A state change refreshes the button's
 * Interactable flag and sprite, and a click is checked against the state once more before
 * OnPowerButtonPressed is raised. The class does not move the state itself; that is left to the
 * event's handlers. Cleanup undoes the subscriptions made during construction.
 */
using Tamsel.Engine.UI;

namespace Tamsel.Cooking.Mechanics.Dough;

/// <summary>The machine's power button: pressable, and lit, only once batter is in; a press then rolls the dough out.</summary>
public sealed class DoughRollingPowerButtonController
{
    private readonly Button? _powerButton;
    private readonly Image? _powerButtonImage;
    private readonly Sprite? _activeSprite;
    private readonly Sprite? _inactiveSprite;
    private readonly IDoughRollingMachineStateMachine _stateMachine;

    /// <exception cref="ArgumentNullException">No state machine to follow.</exception>
    public DoughRollingPowerButtonController(
        Button? powerButton,
        Image? powerButtonImage,
        Sprite? activeSprite,
        Sprite? inactiveSprite,
        IDoughRollingMachineStateMachine stateMachine
    )
    {
        _stateMachine = stateMachine ?? throw new ArgumentNullException(nameof(stateMachine));
        (_powerButton, _powerButtonImage, _activeSprite, _inactiveSprite) = (
            powerButton,
            powerButtonImage,
            activeSprite,
            inactiveSprite
        );
        // Has to come after the assignments above, since it subscribes to the button and draws it
        // from those fields.
        Initialize();
    }

    /// <summary>Only in a state that takes it.</summary>
    public event Action? OnPowerButtonPressed;

    public void UpdateVisual()
    {
        if (_powerButton is null)
            return;

        var canPress = _stateMachine.CanPressButton;
        _powerButton.Interactable = canPress;
        _powerButtonImage?.Sprite = canPress ? _activeSprite : _inactiveSprite;
        DoughRollingLog.ButtonVisualUpdated(canPress);
    }

    public void HandleStateChanged(DoughRollingMachineState previous, DoughRollingMachineState next) => UpdateVisual();

    public void HandleButtonClick()
    {
        // Asks the state itself, not the button's look, so a click that arrives once the state has
        // left ItemAnimated is logged and dropped.
        if (!_stateMachine.CanPressButton)
        {
            DoughRollingLog.ButtonNotActive();
            return;
        }

        DoughRollingLog.ButtonPressed();
        OnPowerButtonPressed?.Invoke();
    }

    public void Cleanup()
    {
        _powerButton?.OnClick.Raised -= HandleButtonClick;
        _stateMachine.OnStateChanged -= HandleStateChanged;
        // Drops all remaining subscribers at once, whether or not they unsubscribed.
        OnPowerButtonPressed = null;
        DoughRollingLog.ButtonCleanedUp();
    }

    private void Initialize()
    {
        if (_powerButton is { } button)
        {
            button.OnClick.Raised += HandleButtonClick;
            UpdateVisual();
        }
        else
            DoughRollingLog.ButtonMissing();

        // Subscribed even without a button; UpdateVisual then returns at once.
        _stateMachine.OnStateChanged += HandleStateChanged;
        DoughRollingLog.ButtonInitialized();
    }
}
