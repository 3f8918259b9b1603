using Tamsel.Toolkit.Languages;

namespace Tamsel.Toolkit.BackKey;

/// <summary>Asks whether to leave the game. It lies on its panel, and ignores requests to show or hide while it slides.</summary>
public sealed class QuitGamePopup : Component
{
    private const float QuitDelay = 0.1f;

    [Authored]
    private Button acceptButton = null!;

    [Authored]
    private Button declineButton = null!;

    [Authored]
    private Image blackout = null!;

    [Authored]
    private Localize _titleLocalize = null!;

    [Authored]
    private string _titleTerm = "";

    /// <summary>A term whose text names the title's font; none leaves the font the script chooses.</summary>
    [Authored]
    private string _fontTerm = "";

    [Authored]
    private float _hidePosition = -2000;

    [Authored]
    private float _duration = 0.5f;

    [Authored]
    private float _blackOutFade = 0.5f;

    private PopupSlide _slide = null!;

    /// <summary>The first popup that woke, until it is destroyed.</summary>
    public static QuitGamePopup? Instance
    {
        get => Shared.Instance;
        private set => Shared.Instance = value;
    }

    /// <summary>The confirm action; by default it leaves the game by way of <see cref="QuitAsync"/>.</summary>
    public static Action? OnAcceptClickHandler
    {
        get => Shared.OnAcceptClickHandler;
        set => Shared.OnAcceptClickHandler = value;
    }

    /// <summary>From the end of the slide in to the end of the slide out.</summary>
    public bool IsPopupShowed => _slide.IsShown;

    private static Registration Shared => App.Current.Get<Registration>();

    public void ShowPopup()
    {
        if (!_slide.CanShow)
            return;

        _titleLocalize.SetTerm(_titleTerm, _fontTerm);
        TogglePopup(shown: true);
    }

    public void HidePopup()
    {
        if (_slide.CanHide)
            TogglePopup(shown: false);
    }

    public void OnAcceptClick() => OnAcceptClickHandler?.Invoke();

    /// <summary>Slides out and, a moment later, sends the game away; it returns at once.</summary>
    public Task QuitAsync()
    {
        HidePopup();
        return LeaveAsync();
    }

    protected override void OnWake()
    {
        Instance ??= this;
        _slide = new PopupSlide(Node.UiRect, blackout, HandleSlid)
        {
            HiddenY = _hidePosition,
            Seconds = _duration,
            BlackoutAlpha = _blackOutFade,
        };
        _slide.PutAway();
        acceptButton.OnClick.Raised += OnAcceptClick;
        declineButton.OnClick.Raised += HidePopup;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
        EscapeButtonClickHandler.Unsubscribe(HidePopup);
    }

    private void TogglePopup(bool shown) => _slide.SlideAsync(shown).Forget();

    private void HandleSlid(bool shown)
    {
        if (shown)
            EscapeButtonClickHandler.Subscribe(HidePopup);
        else
            EscapeButtonClickHandler.Unsubscribe(HidePopup);
    }

    private async Task LeaveAsync()
    {
        await Wait.Seconds(QuitDelay, DestroyToken);
        Log.Info("The player chose to leave the game.");

        // A phone's app would go to the background and keep running; a computer's window has no background.
        App.Quit();
    }

    private sealed class Registration
    {
        public Registration() => OnAcceptClickHandler = () => Instance?.QuitAsync().Forget();

        public QuitGamePopup? Instance { get; set; }
        public Action? OnAcceptClickHandler { get; set; }
    }
}
