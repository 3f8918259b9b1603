namespace Tamsel.Toolkit.UIKit;

/// <summary>A node that is hidden until it is shown. With a window, the window grows in from nothing and shrinks away.</summary>
public sealed class Popup : Component
{
    private const float ScaleSeconds = 0.3f;

    [Authored]
    private Node? _window;

    public void Show()
    {
        Node.Active = true;
        if (_window is null)
            return;

        _window.KillTweens();
        _window.Scale(1, ScaleSeconds).From(Vector2.Zero).Eased(Ease.OutBack);
    }

    public void Hide()
    {
        if (_window is null)
        {
            Node.Active = false;
            return;
        }

        _window.KillTweens();
        _window.Scale(0, ScaleSeconds).Eased(Ease.InBack).OnComplete(() => Node.Active = false);
    }

    protected override void OnWake() => Node.Active = false;
}
