using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Session;

/// <summary>Asks whether to leave the dish. The mechanics hear no touches while it shows.</summary>
public sealed class PopupExit : Component
{
    [Authored]
    private Node _popup = null!;

    [Authored]
    private Image _backgroundImage = null!;

    [Authored]
    private float _backgroundFadeAmount = 0.6f;

    [Authored]
    private float _showScaleDuration = 0.3f;

    [Authored]
    private Ease _showScaleEase = Ease.OutBack;

    [Authored]
    private Ease _hideScaleEase = Ease.InBack;

    private Tween? _motion;
    private bool _isWanted;

    /// <summary>A listener decides in the popup's place what a request to show it does.</summary>
    public event Action? OnShowPopupRequested;

    /// <summary>From when it has appeared until it has gone.</summary>
    public bool IsPopupActive { get; private set; }

    public void ShowPopup() => (OnShowPopupRequested ?? ShowPopupForce)();

    public void ShowPopupForce()
    {
        if (_isWanted)
            return;

        App.Scenes.FindAll<InputController>().ForEach(static input => input.ForceReleaseAllTouches());
        Turn(isWanted: true, _showScaleEase);
    }

    public void HidePopUp()
    {
        if (_isWanted)
            Turn(isWanted: false, _hideScaleEase);
    }

    protected override void OnWake()
    {
        (_popup.LocalScale, _backgroundImage.Alpha) = (Vector2.Zero, 0);
        SetVisible(false);
    }

    protected override void OnDestroy() => InputController.s_isEnabled = true;

    private void Turn(bool isWanted, Ease ease)
    {
        (_isWanted, InputController.s_isEnabled) = (isWanted, !isWanted);
        SetVisible(true);
        _motion?.Kill();
        _motion = new Sequence(Node)
            .Then(_popup.Scale(isWanted ? 1 : 0, _showScaleDuration).Eased(ease))
            .With(_backgroundImage.Fade(isWanted ? _backgroundFadeAmount : 0, _showScaleDuration))
            .Call(() => SetVisible(IsPopupActive = isWanted));
    }

    private void SetVisible(bool isVisible) => _popup.Active = _backgroundImage.Node.Active = isVisible;
}
