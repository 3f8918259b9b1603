using Tamsel.Toolkit;
using Tamsel.Toolkit.Screens;
using Tamsel.Toolkit.Startup;

namespace Tamsel.Cooking.Services;

/// <summary>The root of the app-wide services that no code creates. The first scene holds it.</summary>
public sealed class AppServices : ComponentSingleton<AppServices>
{
    private const string Template = "scenes/services.yaml";

    // Both hubs open behind it, and its first frame is drawn before the hub's pictures are made.
    private const string LoadingOverlay = "scenes/map/preloader.yaml";

    /// <summary>Puts the services in place for an app that does not pass through the first scene. May be repeated.</summary>
    public static void Install()
    {
        if (Existing is null)
            App.Current.Content.Load<Node>(Template).Instantiate();
    }

    protected override void OnAwakened()
    {
        // Without a window everything is made in the frame that first needs it, so that a replay goes as it did.
        if (App.Options.IsRealTime)
            MakeAheadAsync(DestroyToken).Forget();
    }

    /// <summary>
    /// Makes what the first hub reaches for as it wakes, while the intro is still quiet: the curtain that every scene
    /// lifts, the address catalog with its patterns, and the loading overlay, whose pictures the workers then draw.
    /// Made in the hub's first frame instead, they stood the overlay still.
    /// </summary>
    private static async Task MakeAheadAsync(CancellationToken token)
    {
        // Not in the start-up's frame either, nor in the one before, which draws the first scene's pictures for the first time.
        await Wait.Frames(StartFrames.BeforeServices, token);
        ScreenTransition.MakeAhead();
        Catalog.Current.PathOf(Catalog.File);
        using var overlay = Addresses.LoadAsync<Node>(LoadingOverlay);
        await overlay.Until(token);
    }
}
