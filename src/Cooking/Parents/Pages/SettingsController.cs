using Tamsel.Toolkit.Platform;
using Tamsel.Toolkit.SceneChanges;
using Tamsel.Toolkit.Sound;
using Tamsel.Toolkit.Storage;
using Tamsel.Toolkit.Themes;
using Tamsel.Toolkit.UIKit;

namespace Tamsel.Cooking.Parents.Pages;

/// <summary>
/// The parents' switches for music, for sound effects and, while a seasonal theme runs, for the theme. Each takes
/// effect at once and is stored for the next start. A switch that is pressed is off. The page also offers the choice
/// of how the screen is held and leads to the system's settings of the game's notifications.
/// </summary>
public sealed class SettingsController : PageSetup
{
    private const float LeaveSeconds = 1;

    [Authored]
    private Node _musicLabel = null!;

    [Authored]
    private StateButton _musicSwitcher = null!;

    [Authored]
    private Node _sfxLabel = null!;

    [Authored]
    private StateButton _sfxSwitcher = null!;

    [Authored]
    private Node _orientationLabel = null!;

    /// <summary>Carries the <see cref="OrientationToggleBehaviour"/>.</summary>
    [Authored]
    private Node _orientationButtons = null!;

    /// <summary>Its label holds the theme's name.</summary>
    [Authored]
    private Node _thematicModeLabel = null!;

    [Authored]
    private StateButton _thematicModeToggle = null!;

    /// <summary>Raised with whether music is now on.</summary>
    public static event Action<bool>? OnMusicTogglePressed
    {
        add => App.Current.Get<Listeners>().Music += value;
        remove => App.Current.Get<Listeners>().Music -= value;
    }

    /// <summary>Raised with whether sound effects are now on.</summary>
    public static event Action<bool>? OnSFXTogglePressed
    {
        add => App.Current.Get<Listeners>().Effects += value;
        remove => App.Current.Get<Listeners>().Effects -= value;
    }

    /// <summary>A listener takes over the way back from the page.</summary>
    public static event Action? OnCustomTransitionRequested
    {
        add => App.Current.Get<Listeners>().Transition += value;
        remove => App.Current.Get<Listeners>().Transition -= value;
    }

    /// <summary>Run after the theme has been switched.</summary>
    public static Action? OnThematicToggleSwitchedAction
    {
        get => App.Current.Get<Listeners>().ThemeSwitched;
        set => App.Current.Get<Listeners>().ThemeSwitched = value;
    }

    public override void SetUpPage(ForParentsSettings settings)
    {
        base.SetUpPage(settings);
        SetSwitch(_musicSwitcher, isOn: StoredVolumes.Music != 0);
        SetSwitch(_sfxSwitcher, isOn: StoredVolumes.Effects != 0);
        SetSwitch(_thematicModeToggle, isOn: ThematicMode.IsThematicModeEnabled());

        ShowRow(_musicLabel, _musicSwitcher.Node, settings.HasMusicSwitch);
        ShowRow(_sfxLabel, _sfxSwitcher.Node, settings.HasSFXSwitch);
        ShowRow(_orientationLabel, _orientationButtons, settings.HasOrientationButtons);

        var hasTheme = settings.HasActiveThematicEvent();
        if (hasTheme && _thematicModeLabel.GetInChildren<Label>(includeInactive: true) is { } label)
            Pages.PageFiller.Show(label, settings.GetThematicToggleLabel());
        ShowRow(_thematicModeLabel, _thematicModeToggle.Node, hasTheme && settings.HasThematicModeToggle);
    }

    public void OnMusicSwitchPressed()
    {
        var isOn = Flip(_musicSwitcher);
        Speakers.SetVolume(AudioChannel.Music, isOn ? 1 : 0);
        BackgroundMusic.MuteBackgroundMusic(!isOn);
        Guard.Raise(App.Get<Listeners>().Music, isOn);
        AppPrefs.SetFloat(AppSection.Core, AppStorageKey.MusicVolume, isOn ? 1 : 0);
    }

    public void OnSFXSwitchPressed()
    {
        var isOn = Flip(_sfxSwitcher);
        Speakers.SetVolume(AudioChannel.Sound, isOn ? 1 : 0);
        Speakers.SetVolume(AudioChannel.Interface, isOn ? 1 : 0);
        Guard.Raise(App.Get<Listeners>().Effects, isOn);
        AppPrefs.SetFloat(AppSection.Core, AppStorageKey.SfxVolume, isOn ? 1 : 0);
    }

    public void OnThematicTogglePressed()
    {
        ThematicMode.SaveChoice(Flip(_thematicModeToggle));
        Guard.Run(() => OnThematicToggleSwitchedAction?.Invoke());
    }

    public void OpenSettings() => MyNativeBindings.OpenNotificationIntent();

    public void LoadPreviousScene()
    {
        if (App.Get<Listeners>().Transition is { } custom)
        {
            custom();
            return;
        }
        var curtain = SceneTransition.Instance;
        curtain.LoadSceneAsyncWithTransition(curtain.PreviouSceneName, LeaveSeconds).Forget();
    }

    /// <returns>Whether it is now on.</returns>
    private static bool Flip(StateButton button)
    {
        button.Node.Require<Switcher>().ChangeState();
        return !button.IsPressedState;
    }

    private static void SetSwitch(StateButton button, bool isOn)
    {
        if (button.IsPressedState == isOn)
            button.Node.Require<Switcher>().ChangeState();
    }

    private static void ShowRow(Node label, Node row, bool isShown)
    {
        label.Active = isShown;
        row.Active = isShown;
    }

    private sealed class Listeners
    {
        public Action<bool>? Music { get; set; }
        public Action<bool>? Effects { get; set; }
        public Action? Transition { get; set; }
        public Action? ThemeSwitched { get; set; }
    }
}
