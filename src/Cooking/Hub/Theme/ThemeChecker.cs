using Tamsel.Cooking.Data;
using Tamsel.Toolkit.Themes;

namespace Tamsel.Cooking.Hub.ThematicEvent;

/// <summary>Forgets the choice of a theme that is over or missing, before any view has picked its look.</summary>
public sealed class ThemeChecker : Component
{
    [Authored]
    private ThematicContent? _thematicContent;

    protected override void OnWake()
    {
        if (_thematicContent?.ThematicEventSettings.IsOverByTime() is not false)
        {
            ThematicMode.DisableThematicMode();
            ThematicMode.DeleteChoice();
        }
    }
}
