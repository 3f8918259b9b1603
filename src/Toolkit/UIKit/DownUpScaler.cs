namespace Tamsel.Toolkit.UIKit;

/// <summary>Squashes the button on its node for as long as a finger holds it.</summary>
public sealed class DownUpScaler : Component, IPressHandler, IHoverHandler
{
    [Authored]
    private float _time = 0.1f;

    [Authored]
    private float _scale = 0.95f;

    /// <summary>The button rests at the scale that it has, instead of at 1.</summary>
    [Authored]
    private bool _useOriginalScale = true;

    private Vector2 _originScale;
    private bool _isDown;
    private Tween? _change;

    void IPressHandler.OnPointerDown(Pointer pointer)
    {
        if (!Node.Require<Button>().CanBePressed)
            return;

        _isDown = true;
        ScaleTo(_originScale * _scale, Ease.OutSine);
    }

    void IPressHandler.OnPointerUp(Pointer pointer) => Release();

    void IHoverHandler.OnPointerExit(Pointer pointer) => Release();

    protected override void OnWake() => _originScale = _useOriginalScale ? Node.LocalScale : Vector2.One;

    protected override void OnDisable() => Release();

    private void Release()
    {
        if (_isDown)
            ScaleTo(_originScale, Ease.InSine);
        _isDown = false;
    }

    private void ScaleTo(Vector2 scale, Ease ease)
    {
        _change?.Kill();
        _change = Node.Scale(scale, _time).Eased(ease).Unscaled();
    }
}
