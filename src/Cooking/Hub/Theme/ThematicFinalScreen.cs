using Tamsel.Toolkit.Themes;

namespace Tamsel.Cooking.Hub;

/// <summary>Celebrates with the seasonal theme's particles while that is on, and with the usual ones otherwise.</summary>
public sealed class ThematicFinalScreen : Component
{
    [Authored]
    private Node _defaultParticles = null!;

    [Authored]
    private Node _thematicParticles = null!;

    protected override void OnEnable()
    {
        _thematicParticles.Active = ThematicMode.IsThematicModeEnabled();
        _defaultParticles.Active = !_thematicParticles.Active;
    }
}
