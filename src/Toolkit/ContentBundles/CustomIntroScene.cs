/*
 * Plays a skeleton intro and chains three steps to it: the end of the animation starts the
 * download, the download's progress fills a bar, and its completion opens the next scene. The
 * bundle's name comes from the BundlesController asset, and ContentBundleManager does the
 * fetching.
 */
using Tamsel.Toolkit.SceneChanges;
using Tamsel.Toolkit.Startup;

namespace Tamsel.Toolkit.ContentBundles;

/// <summary>An intro that downloads the product's bundle once its animation has played, and then opens the next scene.</summary>
public sealed class CustomIntroScene : InitialSettings
{
    private const string IntroAnimation = "intro";
    private const string BackgroundClip = "bg";
    private const float ChangeSeconds = 1;

    [Authored]
    private Node CanvasObject = null!;

    [Authored]
    private Node progresBarTemplate = null!;

    private Rig? skeletonIntro;
    private BundleProgressBar? progresBar;

    protected override void StartGame() => progresBar = BundleProgressBar.Make(progresBarTemplate, CanvasObject, 1);

    protected override async Task SetAnimation(CancellationToken token)
    {
        skeletonIntro = new Node("Intro") { Position = Vector3.Zero }.Add<Rig>();
        skeletonIntro.Data = SkeletonAsset;
        skeletonIntro.Signalled += OnUserDefinedEvent;
        // This event is what starts the download; if Play returns null nothing is subscribed, and
        // the download does not begin.
        skeletonIntro.Play(IntroAnimation, track: 1)?.Completed += OnIntroCompleted;
        if (PlayFromList(BackgroundClip, AudioFiles) is { } background)
            AudioController.PlayAudioClip2D(background, volumeProportion: 1, looped: false);
        await Wait.Frame(token);
    }

    /// <summary>
    /// A bundle already kept reports no share, so the bar stays hidden and the scene opens on
    /// completion.
    /// </summary>
    private void OnIntroCompleted() =>
        StartRoutine(token =>
            ContentBundleManager.DownloadBundle(
                BundlesController.Load().productName,
                share => progresBar?.Show(share),
                (_, _) => OpenNextScene(),
                () => ContentBundleLog.DownloadFailed(),
                token
            )
        );

    private void OpenNextScene()
    {
        // Existing never makes a transition, so without one alive no scene is opened.
        if (SceneTransition.Existing is { } transition)
            transition.LoadSceneAsyncWithTransition(SceneToLoad, ChangeSeconds).Forget();
    }
}
