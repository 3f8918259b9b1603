using Tamsel.Toolkit.Analytics;
using Tamsel.Toolkit.MoreApps;
using Tamsel.Toolkit.Platform;
using Tamsel.Toolkit.Storage;
using Tamsel.Toolkit.Web;

namespace Tamsel.Toolkit.Experiments;

/// <summary>
/// Asks the experiment server, once in a new install's life, which variants are this device's, and stores them. It
/// sends through the <see cref="WebContentRequester"/> on its node.
/// </summary>
public sealed class ABTestRequester : Component
{
    private const string Production = "production";

    [Authored]
    private ActiveABTestList _activeTests = null!;

    [Authored]
    private bool _requestTestOnAwake = true;

    [Authored]
    private bool _testOnlyNewInstalls = true;

    [Authored]
    private List<AppStore> _stores = [AppStore.GooglePlay, AppStore.Apple, AppStore.Amazon];

    /// <summary>For trying out the server: sent in place of the app's own question.</summary>
    [Authored]
    private DebugOptions? _debugOptions;

    private WebContentRequester _web = null!;
    private bool _appPreviouslyInstalled;

    /// <summary>Raised with all that the server assigned, also in experiments that this app does not know.</summary>
    public event Action<IReadOnlyList<ExperimentData>>? Assigned;

    public bool HasTestOnThisPlatform() => _stores.Contains(Context.TargetStore);

    public void RequestABTest() => TryRequestABTest();

    /// <summary>True if a request went out.</summary>
    public bool TryRequestABTest()
    {
        if (!HasTestOnThisPlatform())
            return false;

        if (_testOnlyNewInstalls && _appPreviouslyInstalled && AbTestStorageHelper.Status != ABTestStatus.Launched)
            AbTestStorageHelper.Status = ABTestStatus.Fail;

        var url = HostSettings.Current.ExperimentServer;
        if (AbTestStorageHelper.Status != ABTestStatus.NotRequested || url.Length == 0)
            return false;

        var request = _debugOptions is { } debug
            ? new ABTestRequest(debug.BundleId, debug.Platform, [debug.ExperimentKey], Production)
            : new ABTestRequest(
                ThisDevice.Identity.Id,
                Context.PlatformString,
                _activeTests.GetExperimentKeys(),
                Production
            );
        _web.SendPostRequest(url, Json.Write(request));
        return true;
    }

    protected override void OnWake()
    {
        _appPreviouslyInstalled = ShelfData.HasShelfHash();
        _web = Node.GetOrAdd<WebContentRequester>();
        _web.OnRequestSuccess += OnSuccess;
        _web.OnRequestFail += OnFail;
        if (_requestTestOnAwake)
            TryRequestABTest();
    }

    private static void OnFail()
    {
        Log.Info("ABTestRequester OnFail");
        AbTestStorageHelper.Status = ABTestStatus.Fail;
    }

    private void OnSuccess(string response)
    {
        if (!Json.TryRead(response, out List<ExperimentData?>? answer))
        {
            Log.Warning("ABTestRequester Response: FAIL Not an Array");
            return;
        }

        List<ExperimentData> assigned = [.. answer.OfType<ExperimentData>()];
        AbTestStorageHelper.Status = assigned.Count > 0 ? ABTestStatus.Launched : ABTestStatus.Fail;
        if (assigned.Count == 0)
            Log.Info("ABTestRequester Response: FAIL Empty Array");
        assigned.ForEach(Store);
        Assigned?.Invoke(assigned);
    }

    private void Store(ExperimentData experiment)
    {
        var key = _activeTests.GetStorageKey(experiment.ExperimentKey);
        if (key == AppStorageKey.UnknownExperiment)
        {
            Log.Info("ABTestRequester Response: FAIL UnknownExperiment");
            return;
        }

        AppPrefs.SetString(AppSection.ABTest, key, Json.Write(experiment with { Environment = Production }));
        Log.Info($"ABTestRequester Response: TEST FOR [{key}] IS REQUESTED SUCCESSFULLY");
    }

    public sealed class DebugOptions
    {
        public string BundleId { get; set; } = "";
        public string Platform { get; set; } = "ios";
        public string ExperimentKey { get; set; } = "";
    }
}
