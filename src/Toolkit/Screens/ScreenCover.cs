namespace Tamsel.Toolkit.Screens;

/// <summary>Makes the image on its node cover the screen without losing its shape, also after the screen has turned.</summary>
public sealed class ScreenCover : Component
{
    private Image _image = null!;

    protected override void OnWake() => _image = Node.Require<Image>();

    protected override void OnLateUpdate()
    {
        var picture = _image.Sprite?.PixelSize ?? Screen.Size;
        _image.UiRect.Size = picture * MathF.Max(Screen.Width / picture.X, Screen.Height / picture.Y);
    }
}
