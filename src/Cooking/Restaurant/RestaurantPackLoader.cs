using Tamsel.Cooking.Data;
using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Restaurant;

/// <summary>Sees to it that a restaurant has been downloaded before anything is cooked, and shows that on the dishes.</summary>
public sealed class RestaurantPackLoader : Component
{
    [Authored]
    private DishManager _dishManager = null!;

    private PackType _packType;
    private CancellationTokenSource? _loadingCancellationToken;

    public event Action? OnPackReady;

    /// <summary>From the start of a download until it has succeeded; a failed one is retried meanwhile.</summary>
    public bool IsLoading { get; private set; }

    private string PackName => _packType.ToString();

    public void Init(PackType packType) => _packType = packType;

    /// <summary>The pizzeria and the ice-cream parlour come with the game; the others once they have been downloaded.</summary>
    public void CheckOnEntry()
    {
        if (
            _packType is PackType.Pizzeria or PackType.Icecream
            || ControllerProgressData.GetInstance().IsPackLoaded(PackName)
        )
            OnPackReady?.Invoke();
        else
            StartDownload();
    }

    public void Cleanup()
    {
        CancelLoadProgress();
        CdnManager.OnLoading -= ProgressHandler;
        CdnManager.OnBundleFail -= FailHandler;
        CdnManager.OnBundleLoaded -= PackCompleteHandler;
    }

    protected override void OnDestroy() => Cleanup();

    public void StartDownload()
    {
        IsLoading = true;
        _dishManager.SetTableDishStatus(CdnStatus.ReadyToLoad);
        CdnManager.OnLoading += ProgressHandler;
        CdnManager.OnBundleFail += FailHandler;
        CdnManager.OnBundleLoaded += PackCompleteHandler;
        CdnManager.Instance.PreloadBundle(PackName).Forget();
    }

    /// <summary>The first report of the download sets the badges spinning; the share itself is not shown.</summary>
    public void ProgressHandler(float percent, string key)
    {
        if (key != PackName || !_dishManager.IsReadyToLoad() || _loadingCancellationToken is not null)
            return;

        _loadingCancellationToken = CancellationTokenSource.CreateLinkedTokenSource(DestroyToken);
        _dishManager.SetTableDishLoading(_loadingCancellationToken.Token).Forget();
    }

    public void PackCompleteHandler(string key)
    {
        if (key != PackName)
            return;

        Cleanup();
        ControllerProgressData.GetInstance().SetPackAsLoaded(key);
        _dishManager.SetTableDishStatus(CdnStatus.Loaded);
        IsLoading = false;
        OnPackReady?.Invoke();
    }

    /// <summary>
    /// The download manager tries again by itself, and has said why it failed; the badges wait for it as they did at the
    /// start.
    /// </summary>
    public void FailHandler(string key)
    {
        Log.Debug($"[RestaurantPackLoader] FailHandler key: {key} packType: {PackName}");
        if (key != PackName)
            return;

        CancelLoadProgress();
        _dishManager.SetTableDishStatus(CdnStatus.ReadyToLoad);
    }

    public void CancelLoadProgress()
    {
        _loadingCancellationToken?.Cancel();
        _loadingCancellationToken?.Dispose();
        _loadingCancellationToken = null;
    }
}
