/*
 * If the theme is on and has scenery of its own, this is loaded in the background while the
 * default scenery stays in view.
 */
using Tamsel.Cooking.Data;
using Tamsel.Toolkit.Themes;

namespace Tamsel.Cooking.Hub;

/// <summary>Swaps the map's scenery for the seasonal theme's while that is on, and lets it go with the map.</summary>
public sealed class MainSceneBackgroundController : Component
{
    [Authored]
    private ThematicContent _thematicContent = null!;

    [Authored]
    private Node _defaultMenuBackground = null!;

    private AssetHandle<Node>? _loadedMainMenuBackgroundPrefab;

    protected override void OnStart()
    {
        if (ThematicMode.IsThematicModeEnabled() && _thematicContent.ThematicMenuBackground is { } scenery)
            SwapAsync(scenery).Forget();
    }

    protected override void OnDestroy()
    {
        _loadedMainMenuBackgroundPrefab?.Release();
        _loadedMainMenuBackgroundPrefab = null;
    }

    private async Task SwapAsync(AssetRef<Node> scenery)
    {
        // The handle is stored before the wait, so that OnDestroy can release it even if the map
        // is left during the load.
        _loadedMainMenuBackgroundPrefab = scenery.LoadAsync();
        (await _loadedMainMenuBackgroundPrefab.Until(DestroyToken)).Instantiate(_defaultMenuBackground.Parent);
        // Comes last: the default's parent is needed to place the new scenery, and a failed load
        // leaves the default standing.
        _defaultMenuBackground.Destroy();
    }
}
