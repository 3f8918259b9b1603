namespace Tamsel.Toolkit.Analytics;

/// <summary>
/// Asks the device for its app-set id once a run, as the app starts. The question always ends: it is
/// polled a hundred times, a tenth of a second apart, and then given up.
/// </summary>
public static class AppSetIdManager
{
    private const int MaxAttempts = 100;
    private const float PollSeconds = 0.1f;
    private const string AppSetClass = "com.google.android.gms.appset.AppSet";

    public static bool IsInitialized => State.IsInitialized;

    /// <summary>Null until the device has answered, and if it has no such id.</summary>
    public static string? AppSetId => State.AppSetId;

    private static Query State
    {
        get
        {
            Initialize();
            return App.Current.Get<Query>();
        }
    }

    /// <summary>
    /// Starts this run's question, unless it has been started; the answer is kept in <see cref="AppSetId"/>. The app
    /// calls it as it starts, before its first scene.
    /// </summary>
    public static void Initialize()
    {
        var query = App.Current.Get<Query>();
        if (query.HasBegun)
            return;

        query.HasBegun = true;
        query.IsInitialized = false;
        AskAsync().Forget();

        async Task AskAsync()
        {
            query.AppSetId = await GetAppSetIdAsync();
            query.IsInitialized = true;
        }
    }

    /// <summary>One question; every failure answers null. A device without the phone's runtime has no such id.</summary>
    public static async Task<string?> GetAppSetIdAsync()
    {
        TaskCompletionSource<string?> source = new();
        try
        {
            if (CreateAppSetIdTask() is { } task)
                ProcessTaskAsync(task, source).Forget();
            else
                source.TrySetResult(null);
        }
        catch (Exception exception)
        {
            Log.Error($"Failed to initialize App Set ID request: {exception.Message}");
            return null;
        }
        return await source.Task;
    }

    [Obsolete("Its answer is lost; await GetAppSetIdAsync.")]
    public static void GetAppSetId() => GetAppSetIdAsync().Forget();

    private static IPlatformObject? CreateAppSetIdTask()
    {
        if (App.Current.Find<IPlatformClasses>() is not { } classes)
            return null;

        using var activity = classes.CurrentActivity;
        using var context = activity.Call<IPlatformObject>("getApplicationContext");
        using var client = classes.CallStatic<IPlatformObject>(AppSetClass, "getClient", context);
        return client.Call<IPlatformObject?>("getAppSetIdInfo");
    }

    private static async Task ProcessTaskAsync(IPlatformObject task, TaskCompletionSource<string?> source)
    {
        using (task)
        {
            try
            {
                for (var attempts = 0; ; attempts++)
                {
                    var isComplete = task.Call<bool>("isComplete");
                    if (attempts >= MaxAttempts)
                        break;

                    if (isComplete)
                    {
                        HandleTaskResult(task, source);
                        return;
                    }
                    await Wait.Seconds(PollSeconds);
                }
                Log.Error("App Set ID request timed out");
                source.TrySetResult(null);
            }
            catch (Exception exception)
            {
                Log.Error($"Error while waiting for App Set ID task: {exception.Message}");
                source.TrySetResult(null);
            }
        }
    }

    private static void HandleTaskResult(IPlatformObject task, TaskCompletionSource<string?> source)
    {
        try
        {
            if (task.Call<bool>("isSuccessful"))
            {
                using var result = task.Call<IPlatformObject>("getResult");
                if (result.Call<string?>("getId") is { Length: > 0 } id)
                {
                    Log.Debug($"Successfully retrieved App Set ID: {id}");
                    source.TrySetResult(id);
                    return;
                }
                Log.Warning("App Set ID is empty");
            }
            else
            {
                using var exception = task.Call<IPlatformObject?>("getException");
                var message = exception?.Call<string?>("getMessage") ?? "Unknown error";
                Log.Error($"App Set ID request failed: {message}");
            }
        }
        catch (Exception exception)
        {
            Log.Error($"Error processing App Set ID result: {exception.Message}");
        }
        source.TrySetResult(null);
    }

    private sealed class Query
    {
        public bool HasBegun { get; set; }
        public bool IsInitialized { get; set; }
        public string? AppSetId { get; set; }
    }
}
