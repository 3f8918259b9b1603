namespace Tamsel.Toolkit.Themes;

/// <summary>At its start, forgets the choice made for an earlier theme, and switches off a theme that is over.</summary>
public sealed class ThemeChecker : Component
{
    [Authored]
    private ThematicEventSettings? _settings;

    protected override void OnStart()
    {
        if (_settings?.IsPopUpHasBeenShownAtLeastOnce() is not true)
            ThematicMode.DeleteChoice();
        if (_settings?.IsOverByTime() is true)
            ThematicMode.DisableThematicMode();
    }
}
