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

    private bool _isSliding;

    /// <summary>The popup of the open scene, if it has one.</summary>
    public static QuitGamePopup? Instance => App.Current.Scenes.Find<QuitGamePopup>();

    /// <summary>From the end of the slide in to the end of the slide out.</summary>
    public bool IsPopupShowed { get; private set; }

    public void ShowPopup()
    {
        if (!IsPopupShowed && !_isSliding)
            TogglePopupAsync(shown: true).Forget();
    }

    public void HidePopup()
    {
        if (IsPopupShowed && !_isSliding)
            TogglePopupAsync(shown: false).Forget();
    }

    public void OnAcceptClick() => QuitAsync().Forget();

    protected override void OnWake()
    {
        Node.UiRect.AnchoredY = _hidePosition;
        _blackout.Alpha = 0;
        _blackout.CatchesPointer = false;
    }

    protected override void OnDestroy() => EscapeButtonClickHandler.Unsubscribe(HidePopup);

    private async Task TogglePopupAsync(bool shown)
    {
        _isSliding = true;
        _blackout.CatchesPointer = shown;
        _ = _blackout.Fade(shown ? _blackOutFade : 0, _duration);
        await Node
            .UiRect.MoveAnchoredY(shown ? 0 : _hidePosition, _duration)
            .Eased(shown ? Ease.OutBack : Ease.InBack)
            .Until(DestroyToken);

        _isSliding = false;
        IsPopupShowed = shown;
        if (shown)
            EscapeButtonClickHandler.Subscribe(HidePopup);
        else
            EscapeButtonClickHandler.Unsubscribe(HidePopup);
    }

    private async Task QuitAsync()
    {
        HidePopup();
        await Wait.Seconds(QuitDelay, DestroyToken);
        App.Quit();
    }
}
