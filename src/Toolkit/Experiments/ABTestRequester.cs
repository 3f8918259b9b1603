/*
 * Gates, sends and records the experiment request. Waking notes whether the app was installed
 * before, fills the table of stores, subscribes to the requester and then may send. The reply
 * arrives later in OnSuccess or OnFail, which set the status; only NotRequested lets a request
 * out, so Launched and Fail both end the asking. The table and the installed flag belong to the
 * app, and each requester that wakes overwrites them.
 */
using Tamsel.Toolkit.MoreApps;
using Tamsel.Toolkit.Platform;
using Tamsel.Toolkit.Storage;
using Tamsel.Toolkit.Web;

namespace Tamsel.Toolkit.Experiments;

/// <summary>
/// Asks the experiment server, once in a new install's life, which variants are this device's, and stores them. It
/// sends through the <see cref="WebContentRequester"/> on its node, to the experiment server of the settings.
/// </summary>
public sealed class ABTestRequester : Component
{
    private const string Production = "production";

    /// <summary>
    /// Used both ways: it gives the experiment keys to send, and finds the storage key for each
    /// assignment that comes back.
    /// </summary>
    [Authored]
    private ActiveABTestList _activeTests = null!;

    [Authored]
    private bool _requestTestOnAwake = true;

    [Authored]
    private bool _testOnlyNewInstalls = true;

    /// <summary>
    /// This flag and the two after it are copied into the table of stores on wake; changing them
    /// later has no effect on that table.
    /// </summary>
    [Authored]
    private bool _android = true;

    [Authored]
    private bool _ios = true;

    [Authored]
    private bool _amazon = true;

    /// <summary>For trying out the server: the three values below are sent in place of the app's own.</summary>
    [Authored]
    private bool _useDebugOptions;

    [Authored]
    private string _bundleId = "";

    [Authored]
    private string _platform = "ios";

    [Authored]
    private string _experimentKey = "";

    private WebContentRequester _web = null!;

    private static Dictionary<Platform.Store, bool> _testingPlatforms
    {
        get => App.Current.Get<Shared>().TestingPlatforms;
        set => App.Current.Get<Shared>().TestingPlatforms = value;
    }

    private static bool s_appPreviouslyInstalled
    {
        get => App.Current.Get<Shared>().AppPreviouslyInstalled;
        set => App.Current.Get<Shared>().AppPreviouslyInstalled = value;
    }

    /// <summary>Whether this build's store takes part; known once a requester has woken.</summary>
    public static bool HasTestOnThisPlatform() => _testingPlatforms.GetValueOrDefault(Context.TargetStore);

    /// <summary>The server's answer, as a list of assignments.</summary>
    public static List<ExperimentResponseData> DeserializeResponse(string response) =>
        Json.TryRead(response, out List<ExperimentResponseData?>? answer)
            ? [.. answer.OfType<ExperimentResponseData>()]
            : throw new FormatException("The answer is no list of assignments.");

    public void RequestABTest() => TryRequestABTest();

    /// <summary>True if a request went out.</summary>
    public bool TryRequestABTest()
    {
        if (!HasTestOnThisPlatform())
            return false;

        var status = AbTestStorageHelper.Status;
        // An earlier install is turned away before the address is looked at. Launched is left
        // alone, so a device that already has its variants keeps that status; any other status
        // becomes Fail, which goes on blocking requests even if this restriction is later switched
        // off.
        if (_testOnlyNewInstalls && s_appPreviouslyInstalled)
        {
            if (status != ABTestStatus.Launched)
                AbTestStorageHelper.Status = ABTestStatus.Fail;
            return false;
        }

        var url = HostSettings.Current.ExperimentServer;
        // An empty address leaves the status at NotRequested, so asking is still possible once a
        // server is set.
        if (status != ABTestStatus.NotRequested || url.Length == 0)
            return false;

        var request = new ABTestRequest(
            _useDebugOptions ? _bundleId : ThisDevice.Identity.Id,
            _useDebugOptions ? _platform : Context.PlatformString,
            _useDebugOptions ? [_experimentKey] : _activeTests.GetExperimentKeys(),
            Production
        );
        ABTestLog.Request(request.BundleId, request.Platform);
        // Sending does not touch the status; it changes only when the reply is handled.
        _web.SendPostRequest(url, Json.Write(request));
        return true;
    }

    public void OnSuccess(string response)
    {
        List<ExperimentResponseData> assigned;
        try
        {
            assigned = DeserializeResponse(response);
        }
        catch (FormatException)
        {
            // An unreadable answer leaves the status as it was, unlike a readable but empty one,
            // which sets Fail.
            ABTestLog.NotAnArray();
            return;
        }

        // Counts the assignments before they are matched to storage keys: of two, one of them
        // unknown, the status is Launched and one is stored. Null entries are already dropped, so
        // [null] counts as empty and gives Fail.
        AbTestStorageHelper.Status = assigned.Count > 0 ? ABTestStatus.Launched : ABTestStatus.Fail;
        if (assigned.Count == 0)
            ABTestLog.EmptyAnswer();
        assigned.ForEach(Store);
    }

    public void OnFail()
    {
        ABTestLog.Failed();
        AbTestStorageHelper.Status = ABTestStatus.Fail;
    }

    protected override void OnWake()
    {
        // The flag and the table must be set before the request below, which reads both.
        s_appPreviouslyInstalled = ShelfData.HasShelfHash();
        SetTestingPlatforms();
        _web = Node.GetOrAdd<WebContentRequester>();
        // Subscribed before anything is sent, so that the reply to a request made on wake finds
        // its handlers.
        _web.OnRequestSuccess += OnSuccess;
        _web.OnRequestFail += OnFail;
        if (HasTestOnThisPlatform() && _requestTestOnAwake)
            TryRequestABTest();
    }

    protected override void OnDestroy()
    {
        _web.OnRequestSuccess -= OnSuccess;
        _web.OnRequestFail -= OnFail;
    }

    private void SetTestingPlatforms()
    {
        // A store that is not listed here reads as false in HasTestOnThisPlatform, so its builds
        // send nothing.
        _testingPlatforms = new()
        {
            [Platform.Store.STORE_GOOGLE_PLAY] = _android,
            [Platform.Store.STORE_APPLE] = _ios,
            [Platform.Store.STORE_AMAZON] = _amazon,
        };
        foreach (var (store, isOn) in _testingPlatforms)
            ABTestLog.Platform(store, isOn);
    }

    private void Store(ExperimentResponseData experiment)
    {
        var key = _activeTests.GetStorageKey(experiment.ExperimentKey);
        if (key == AppStorageKey.UnknownExperiment)
        {
            ABTestLog.UnknownExperiment();
            return;
        }

        // The stored copy carries the production environment whatever the server's entry said; the
        // entry itself is unchanged.
        AppPrefs.SetString(AppSection.ABTest, key, Json.Write(experiment with { Environment = Production }));
        ABTestLog.Stored(key);
    }

    private sealed class Shared
    {
        public Dictionary<Platform.Store, bool> TestingPlatforms { get; set; } = [];
        public bool AppPreviouslyInstalled { get; set; }
    }
}
