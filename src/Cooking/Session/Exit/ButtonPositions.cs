using Tamsel.Toolkit.Screens;

namespace Tamsel.Cooking.Session;

/// <summary>Puts a button at one of three anchored positions, by the shape of the screen.</summary>
public sealed class ButtonPositions : Component
{
    [Authored]
    private Vector2 _posPhone;

    [Authored]
    private Vector2 _posLongPhone;

    [Authored]
    private Vector2 _posIPad;

    protected override void OnStart() => SetButtonPositions();

    public void SetButtonPositions() =>
        Node.UiRect.AnchoredPosition =
            DeviceInfo.IsIpad() ? _posIPad
            : DeviceInfo.IsDeviceRatioBiggerThan2() ? _posLongPhone
            : _posPhone;
}
