using Tamsel.Cooking.Data;
using Tamsel.Toolkit.Themes;

namespace Tamsel.Cooking.Hub;

/// <summary>Swaps the map's scenery for the seasonal theme's while that is on.</summary>
public sealed class MainSceneBackgroundController : Component
{
    [Authored]
    private ThematicContent _thematicContent = null!;

    [Authored]
    private Node _defaultMenuBackground = null!;

    protected override void OnStart()
    {
        if (ThematicMode.IsThematicModeEnabled() && _thematicContent.ThematicMenuBackground is { } scenery)
            SwapAsync(scenery).Forget();
    }

    private async Task SwapAsync(AssetRef<Node> scenery)
    {
        using var handle = scenery.LoadAsync();
        (await handle.Until(DestroyToken)).Instantiate(_defaultMenuBackground.Parent);
        _defaultMenuBackground.Destroy();
    }
}
