using Tamsel.Cooking.Data;
using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Restaurant;

/// <summary>Sees to it that a restaurant has been downloaded before anything is cooked, and shows that on the dishes.</summary>
public sealed class RestaurantPackLoader : Component
{
    [Authored]
    private DishManager _dishManager = null!;

    private string _packName = "";
    private Routine? _loadingLook;

    public event Action? OnPackReady;

    /// <summary>From the start of a download until it has succeeded; a failed one is retried meanwhile.</summary>
    public bool IsLoading { get; private set; }

    public void CheckOnEntry(PackType pack)
    {
        _packName = pack.ToString();
        if (
            pack is PackType.Pizzeria or PackType.Icecream
            || ControllerProgressData.GetInstance().IsPackLoaded(_packName)
        )
            OnPackReady?.Invoke();
        else
            StartDownload();
    }

    protected override void OnDestroy() => Cleanup();

    private void StartDownload()
    {
        IsLoading = true;
        _dishManager.SetTableDishStatus(CdnStatus.ReadyToLoad);
        CdnManager.OnLoading += ProgressHandler;
        CdnManager.OnBundleFail += FailHandler;
        CdnManager.OnBundleLoaded += PackCompleteHandler;
        CdnManager.Instance.PreloadBundle(_packName).Forget();
    }

    private void ProgressHandler(float percent, string key)
    {
        if (key == _packName)
            _loadingLook ??= StartRoutine(_dishManager.SetTableDishLoading);
    }

    private void PackCompleteHandler(string key)
    {
        if (key != _packName)
            return;

        Cleanup();
        ControllerProgressData.GetInstance().SetPackAsLoaded(key);
        _dishManager.SetTableDishStatus(CdnStatus.Loaded);
        IsLoading = false;
        OnPackReady?.Invoke();
    }

    private void FailHandler(string key)
    {
        Log.Debug($"[RestaurantPackLoader] FailHandler key: {key} packType: {_packName}");
        if (key != _packName)
            return;

        CancelLoadProgress();
        _dishManager.SetTableDishStatus(CdnStatus.ReadyToLoad);
    }

    private void CancelLoadProgress()
    {
        _loadingLook?.Stop();
        _loadingLook = null;
    }

    private void Cleanup()
    {
        CancelLoadProgress();
        CdnManager.OnLoading -= ProgressHandler;
        CdnManager.OnBundleFail -= FailHandler;
        CdnManager.OnBundleLoaded -= PackCompleteHandler;
    }
}
