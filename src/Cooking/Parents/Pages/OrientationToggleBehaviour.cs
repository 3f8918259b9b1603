using Tamsel.Toolkit.Storage;
using Tamsel.Toolkit.UIKit;
using Tamsel.Toolkit.Variables;

namespace Tamsel.Cooking.Parents.Pages;

/// <summary>
/// Two buttons of which one is chosen: the screen held upright or on its side. The stored choice only shows which;
/// choosing the other raises the event, whose listeners decide what it changes.
/// </summary>
public sealed class OrientationToggleBehaviour : Component
{
    public const string Horizontal = "horizontal";

    [Authored]
    private StateButton _buttonVertical = null!;

    [Authored]
    private StateButton _buttonHorizontal = null!;

    [Authored]
    private GameEvent _orientationEvent = null!;

    /// <summary>The click of either button.</summary>
    public void Toggle(StateButton button)
    {
        if (button.IsPressedState)
            return;

        _buttonVertical.ChangeState();
        _buttonHorizontal.ChangeState();
        _orientationEvent.Invoke();
    }

    protected override void OnStart()
    {
        var stored = AppPrefs.GetString(AppSection.Core, AppStorageKey.Orientation, Horizontal);
        (stored == Horizontal ? _buttonHorizontal : _buttonVertical).ChangeState();
    }
}
