using Tamsel.Toolkit.SceneChanges;

namespace Tamsel.Toolkit.ContentBundles;

/// <summary>A menu button that downloads a bundle, showing its progress, and opens the bundle's scene.</summary>
public sealed class MenuItemController : Component
{
    private const string SmallParent = "IconsMiniGames";
    private const float SmallScale = 0.5f;
    private const float ChangeSeconds = 1;

    [Authored]
    private string nameOfDownloadingScene = "";

    /// <summary>A bar with an image named "progress" that fills.</summary>
    [Authored]
    private Node progresBarTemplate = null!;

    private BundleProgressBar? progresBar;

    /// <summary>Bound to the button.</summary>
    public void DownloadContent()
    {
        var name = nameOfDownloadingScene.ToLowerInvariant();
        StartRoutine(token =>
            ContentBundleManager.DownloadBundle(
                name,
                share => progresBar?.Show(share),
                (bundle, wasCached) => StartRoutine(inner => OpenAsync(bundle, wasCached, inner)),
                failure: null,
                token
            )
        );
    }

    /// <summary>Opens every scene of the loaded bundle whose path holds the name, whatever its case.</summary>
    public void LoadScene(string name)
    {
        if (ContentBundleManager.activeContentBundle is not { } bundle)
            return;

        foreach (
            var path in bundle.GetAllScenePaths().Where(path => path.Contains(name, StringComparison.OrdinalIgnoreCase))
        )
            SceneTransition.Instance.LoadSceneAsyncWithTransition(ContentPath.Stem(path), ChangeSeconds).Forget();
    }

    protected override void OnStart()
    {
        var scale = Node.Parent?.Name == SmallParent ? SmallScale : 1;
        progresBar = BundleProgressBar.Make(progresBarTemplate, Node, scale);
    }

    private async Task OpenAsync(ContentBundle bundle, bool wasCached, CancellationToken token)
    {
        if (!wasCached && progresBar is not null)
            await progresBar.FillUpAsync(token);
        if (bundle.GetAllScenePaths() is [var first, ..])
            SceneTransition.Instance.LoadSceneWithTransition(
                ContentPath.Stem(first),
                transparent: false,
                ChangeSeconds,
                Color.Black
            );
    }
}
