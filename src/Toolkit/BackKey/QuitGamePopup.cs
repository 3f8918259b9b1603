namespace Tamsel.Toolkit.BackKey;

/// <summary>Asks whether to leave the game. It lies on its panel, and ignores requests to show or hide while it slides.</summary>
public sealed class QuitGamePopup : Component
{
    private const float QuitDelay = 0.1f;

    [Authored]
    private Image _blackout = null!;

    [Authored]
    private float _hidePosition = -2000;

    [Authored]
    private float _duration = 0.5f;

    [Authored]
    private float _blackOutFade = 0.5f;

    private PopupSlide _slide = null!;

    /// <summary>The popup of the open scene, if it has one.</summary>
    public static QuitGamePopup? Instance => App.Current.Scenes.Find<QuitGamePopup>();

    /// <summary>From the end of the slide in to the end of the slide out.</summary>
    public bool IsPopupShowed => _slide.IsShown;

    public void ShowPopup()
    {
        if (_slide.CanShow)
            _slide.SlideAsync(toShow: true).Forget();
    }

    public void HidePopup()
    {
        if (_slide.CanHide)
            _slide.SlideAsync(toShow: false).Forget();
    }

    public void OnAcceptClick() => QuitAsync().Forget();

    protected override void OnWake()
    {
        _slide = new PopupSlide(Node.UiRect, _blackout, HidePopup)
        {
            HiddenY = _hidePosition,
            Seconds = _duration,
            BlackoutAlpha = _blackOutFade,
        };
        _slide.PutAway();
    }

    protected override void OnDestroy() => _slide?.LetGoOfBackKey();

    private async Task QuitAsync()
    {
        HidePopup();
        await Wait.Seconds(QuitDelay, DestroyToken);
        Log.Info("The player chose to leave the game.");
        App.Quit();
    }
}
