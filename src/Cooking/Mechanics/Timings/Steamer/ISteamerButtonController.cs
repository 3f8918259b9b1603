using Tamsel.Engine.UI;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>The stove's power button: lit or not, pressable or not, and its short test before the lid is on.</summary>
public interface ISteamerButtonController
{
    event Action OnButtonPressed;

    bool IsOn { get; }

    void Initialize(Button? button, Image? image, Sprite? onSprite, Sprite? offSprite);

    /// <summary>Lit, and not pressable; or dark and pressable.</summary>
    void SetVisualState(bool isOn);

    /// <summary>Lit for so many seconds of real time, then dark again.</summary>
    void TestActivation(float duration, Action? onComplete);

    void Enable();
    void Disable();
    void Cleanup();
}
