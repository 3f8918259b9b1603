using Tamsel.Cooking.Services;
using Tamsel.Toolkit.Screens;

namespace Tamsel.Cooking.Session;

/// <summary>
/// Asks whether to leave the dish. The mechanics hear no touches while it shows. Hidden, its pictures are set aside:
/// held all through a dish, they took some 1.3 MB beside every step's, where the finger that comes down on the home
/// button gives the workers the tenth of a second before its click to make them again.
/// </summary>
public sealed class PopupExit : Component
{
    // Past this, the popup shows what is made, and the rest is made as it is drawn.
    private const float MostSecondsForPictures = 0.5f;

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

    private List<InputController> _inputControllers = [];
    private CancellationTokenSource _cts = null!;
    private bool _isExitCalled;
    private CoverPictures _pictures = null!;

    /// <summary>A listener decides in the popup's place what a request to show it does.</summary>
    public event Action? OnShowPopupRequested;

    /// <summary>From when it has appeared until it has gone.</summary>
    public bool IsPopupActive { get; private set; }

    public void ShowPopup() => (OnShowPopupRequested ?? ShowPopupForce)();

    /// <summary>
    /// Lets the pixels of the popup's pictures go while it is hidden, as a step is uncovered: the step's own making
    /// under the cover may have made them again.
    /// </summary>
    public void SetPicturesAside()
    {
        if (!_popup.Active)
            _pictures.SetAside();
    }

    /// <summary>Has the workers make the popup's pictures again, as a finger comes down on what shows it.</summary>
    public void MakePicturesAhead() => _pictures.MadeAsync(_cts.Token).Forget();

    /// <summary>Lifts every finger from the mechanics and holds their touches back while the popup shows.</summary>
    public void ShowPopupForce()
    {
        _inputControllers = App.Scenes.FindAll<InputController>();
        _inputControllers.ForEach(static input => input.ForceReleaseAllTouches());
        InputController.s_isEnabled = false;

        // A close on its way gives way.
        StopTweens();
        _isExitCalled = false;
        _pictures.ComingAsync(isTimed: false, _cts.Token).Forget();
        _backgroundImage.Node.Active = _popup.Active = true;
        _backgroundImage.Fade(_backgroundFadeAmount, _showScaleDuration).KilledBy(_cts.Token);
        _popup
            .Scale(1, _showScaleDuration)
            .Eased(_showScaleEase)
            .OnComplete(() => IsPopupActive = true)
            .KilledBy(_cts.Token);
    }

    /// <summary>A second request while the popup is on its way out changes nothing.</summary>
    public void HidePopUp()
    {
        if (_isExitCalled)
            return;

        _isExitCalled = true;
        InputController.s_isEnabled = true;
        StopTweens();
        _popup.Scale(0, _showScaleDuration).Eased(_hideScaleEase).KilledBy(_cts.Token);
        _backgroundImage
            .Fade(0, _showScaleDuration)
            .OnComplete(() =>
            {
                (IsPopupActive, _isExitCalled) = (false, false);
                _backgroundImage.Node.Active = _popup.Active = false;
                _pictures.SetAside();
            })
            .KilledBy(_cts.Token);
    }

    private void StopTweens()
    {
        _popup.KillTweens();
        _backgroundImage.KillTweens();
    }

    protected override void OnWake()
    {
        (_popup.LocalScale, _backgroundImage.Alpha) = (Vector2.Zero, 0);
        _backgroundImage.Node.Active = _popup.Active = false;
    }

    protected override void OnStart()
    {
        _cts = CancellationTokenSource.CreateLinkedTokenSource(DestroyToken);
        _pictures = new CoverPictures(_popup, MostSecondsForPictures);
    }

    protected override void OnDestroy()
    {
        InputController.s_isEnabled = true;
        _cts.Cancel();
        _cts.Dispose();
    }
}
