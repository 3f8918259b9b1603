using Tamsel.Toolkit.Platform;

namespace Tamsel.Toolkit.ContentBundles;

/// <summary>
/// Downloads scene bundles from the content server into a cache in the data folder, drops a kept bundle whose checksum
/// the server has changed, and loads the bundles that come with the game. One bundle is loaded at a time.
/// </summary>
public sealed class ContentBundleManager : Component
{
    private const string ChecksumFile = "checksum.json";
    private const string CacheFolder = "bundles";
    private const string SceneKeySuffix = "-scene";
    private const string BundleMark = "bundle";
    private const string StreamingFolder = "streaming";

    /// <summary>Used in place of the build's own where the game runs as a developer's test.</summary>
    [Authored]
    private string testBuildNumber = "820";

    [Authored]
    private string testPlatform = "ios";

    /// <summary>The one bundle kept loaded.</summary>
    public static ContentBundle? activeContentBundle
    {
        get => Shared.Active;
        set => Shared.Active = value;
    }

    /// <summary>The content server's address, completed on start to this build's folder of bundles.</summary>
    public static string url
    {
        get => Shared.Url ??= BaseAddress;
        set => Shared.Url = value;
    }

    private static State Shared => App.Current.Get<State>();

    private static string BaseAddress =>
        HostSettings.Current.ContentServer is { Length: > 0 } server ? server.TrimEnd('/') + "/" : "";

    /// <summary>Whether the cache keeps the bundle of that name.</summary>
    public static bool IsBundleDownloaded(string name) =>
        BundleCaching.CurrentCacheForWriting?.IsVersionCached(
            name.ToLowerInvariant() + SceneKeySuffix,
            BundleCache.AllZeroHash
        )
        ?? false;

    /// <summary>Downloads a bundle, or takes it from the cache, and makes it the loaded one.</summary>
    /// <param name="progress">Told the share downloaded, each frame, unless the bundle was kept.</param>
    /// <param name="completion">Given the bundle, and whether it was kept.</param>
    /// <param name="failure">Offline with nothing kept, or the server failed.</param>
    public static async Task DownloadBundle(
        string name,
        Action<float>? progress,
        Action<ContentBundle, bool>? completion,
        Action? failure,
        CancellationToken token = default
    )
    {
        if (ReuseOrUnload(name) is { } active)
        {
            completion?.Invoke(active, true);
            return;
        }

        // Kept under the name as asked, as the server's checksums name it, so that a changed checksum finds it.
        var fileName = name + ContentBundle.Ending;
        var cacheKey = name + SceneKeySuffix;
        var wasCached =
            BundleCaching.CurrentCacheForWriting?.IsVersionCached(cacheKey, BundleCache.AllZeroHash) ?? false;
        while (!BundleCaching.Ready)
            await Wait.Frame(token);

        ContentBundleLog.Address(url + fileName);
        var request = BundleRequest.GetAssetBundle(url + fileName, cacheKey, BundleCache.AllZeroHash, token);
        while (!request.IsDone)
        {
            if (!InternetManager.IsInternetWorking && !wasCached)
            {
                failure?.Invoke();
                return;
            }

            ContentBundleLog.Progress(request.DownloadProgress);
            if (!wasCached)
                progress?.Invoke(request.DownloadProgress);
            await Wait.FrameOutside(token);
        }

        await Wait.Frame(token);
        if (request is not { Outcome: HttpOutcome.Success, Bundle: { } bundle })
        {
            failure?.Invoke();
            return;
        }

        activeContentBundle = bundle;
        completion?.Invoke(bundle, wasCached);
    }

    /// <summary>Loads a bundle that came with the game, and makes it the loaded one.</summary>
    public static async Task LoadContentBundle(
        string name,
        Action<ContentBundle>? completion,
        Action? failure,
        CancellationToken token = default
    )
    {
        name = name.ToLowerInvariant();
        if (ReuseOrUnload(name) is { } active)
        {
            completion?.Invoke(active);
            return;
        }

        var platform = Context.IsIOS && !Context.IsEditor ? "ios" : "android";
        var bundle = await ContentBundle.LoadFromFileAsync(
            $"{StreamingFolder}/{platform}/{name}{ContentBundle.Ending}",
            token
        );
        if (bundle is null)
        {
            ContentBundleLog.NotLoaded(name);
            failure?.Invoke();
            return;
        }

        activeContentBundle = bundle;
        completion?.Invoke(bundle);
    }

    protected override void OnStart()
    {
        // A scene that holds the manager may open again; the address is completed once a run.
        if (!Shared.IsUrlComplete)
        {
            var (platform, build) = Context.IsEditor
                ? (testPlatform, testBuildNumber)
                : (PlatformFolder, MyNativeBindings.GetBuildNumber());
            url = url + ThisDevice.Identity.Id + "/" + platform + "/" + build + "/";
            Shared.IsUrlComplete = true;
        }
        ContentBundleLog.Cdn(url);

        var cache = BundleCache.Add(Path.Combine(App.Options.DataFolder, CacheFolder));
        if (cache.Valid)
            BundleCaching.CurrentCacheForWriting = cache;

        // Without a content server there is no one to ask, as for every address that is left empty.
        if (BaseAddress.Length > 0)
            StartRoutine(CheckForChangesAsync);
    }

    private static string PlatformFolder =>
        Context.IsIOS ? "ios"
        : Context.TargetStore == Store.STORE_AMAZON ? "amazon"
        : "android";

    /// <summary>The loaded bundle if it is the one asked for; otherwise it is let go, with all that was loaded from it.</summary>
    private static ContentBundle? ReuseOrUnload(string name)
    {
        if (activeContentBundle is not { } active)
            return null;
        if (active.Name == name)
            return active;

        active.Unload(unloadAllLoadedObjects: true);
        activeContentBundle = null;
        return null;
    }

    /// <summary>Forgets each kept bundle whose checksum the server has changed since it was last asked.</summary>
    private static async Task CheckForChangesAsync(CancellationToken token)
    {
        var address = url + ChecksumFile;
        ContentBundleLog.Address(address);
        if (!InternetManager.IsInternetWorking)
        {
            ContentBundleLog.Offline();
            return;
        }

        var reply = await Http.GetAsync(address, token);
        if (!reply.IsSuccess)
        {
            ContentBundleLog.Failed(ChecksumFile, reply.Error);
            return;
        }
        if (reply.Text.Length == 0)
            return;

        ContentBundleLog.Checksums(reply.Text);
        var stored = DataFiles.ReadText(ChecksumFile);
        DataFiles.Write(ChecksumFile, reply.Text);
        if (stored is not null)
            ForgetChanged(Parse(stored), Parse(reply.Text));
    }

    private static void ForgetChanged(List<Data> before, List<Data> now)
    {
        foreach (var old in before.Where(old => now.Exists(entry => entry.name == old.name)))
        {
            var current = now.First(entry => entry.name == old.name);
            if (!current.name.Contains(BundleMark, StringComparison.Ordinal) || current.crc == old.crc)
                continue;

            var bundle = current.name[..Math.Max(0, current.name.Length - ContentBundle.Ending.Length)];
            ContentBundleLog.Deleting(bundle);
            BundleCaching.CurrentCacheForWriting?.ClearAllCachedVersions(bundle + SceneKeySuffix);
        }
    }

    private static List<Data> Parse(string text) =>
        Json.TryRead<List<Data?>>(text, out var records)
            ? [.. records.OfType<Data>().Where(record => record.name is not null && record.crc is not null)]
            : [];

    /// <summary>One bundle's entry in the server's list of checksums.</summary>
    public sealed record Data(string name, string crc);

    private sealed class State
    {
        public ContentBundle? Active { get; set; }
        public string? Url { get; set; }
        public bool IsUrlComplete { get; set; }
    }
}
