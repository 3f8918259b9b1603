using Tamsel.Cooking.Data;
using Tamsel.Toolkit.Analytics;
using static Tamsel.Cooking.Reporting.CloudAnalyticsConstants;

namespace Tamsel.Cooking.Reporting;

/// <summary>
/// The game's way to the outside analytics service. Events made before the service has started are held, with the
/// values of their moment, and follow in order. An Amazon build sends nothing.
/// </summary>
public static class CloudEventSender
{
    private const string FirstOpenKey = "is_first_open";
    private const string AnalyticsVersion = "v4";
    private const string AnswerInLog = "(the child's answer)";

    // A service that fails to start never takes what is held, and a long game would hold without end.
    private const int MostHeld = 200;

    private static Backlog Waiting => App.Current.Get<Backlog>();

    /// <summary>Completed once the service is ready, which in an Amazon build is never.</summary>
    private static TaskCompletionSource InitCompletionSource => Waiting.Ready;

    public static Task GetInitializationCompletion() => InitCompletionSource.Task;

    public static void SendCloudEvent(string name)
    {
        if (!AnalyticsConstants.StoreAllowsReporting)
            return;

        Log.Debug($"[CloudEventSender] [{name}] without params.");
        SendCloudEventAsync(name).Forget();
    }

    public static void SendCloudEvent(string name, params CloudEventParam[] parameters)
    {
        if (parameters.Length == 0)
        {
            SendCloudEvent(name);
            return;
        }
        if (!AnalyticsConstants.StoreAllowsReporting)
            return;

        Log.Debug($"[CloudEventSender] [{name}] with params: {GetParamsString(parameters)}");
        SendCloudEventAsync(name, GetParameters(parameters)).Forget();
    }

    /// <summary>Ends when the service has the event: at once if it has started, else when it does.</summary>
    public static Task SendCloudEventAsync(string name, params CloudParameter[] parameters)
    {
        if (InitCompletionSource.Task.IsCompleted)
        {
            ICloudAnalytics.Current.LogEvent(name, parameters);
            return Task.CompletedTask;
        }
        if (Waiting.Events.Count >= MostHeld)
            return Task.CompletedTask;

        TaskCompletionSource sent = new();
        Waiting.Events.Enqueue((name, parameters, sent));
        return sent.Task;
    }

    /// <summary>Sends one of the events whose parameters are the progress of this moment.</summary>
    public static void SendGeneralEvent(string name)
    {
        if (GeneralParameters(name) is { } parameters)
            SendCloudEvent(name, parameters);
        else
            Log.Error("[CloudEventSender] NO SUCH an EVENT CONST");
    }

    public static string CamelCaseToSnakeCase(string text) =>
        string.Concat(text.Select((letter, at) => at > 0 && char.IsUpper(letter) ? $"_{letter}" : $"{letter}"))
            .ToLowerInvariant();

    internal static void SetInitializeStatusCloud()
    {
        var service = ICloudAnalytics.Current;
        while (Waiting.Events.TryDequeue(out var held))
        {
            service.LogEvent(held.Name, held.Parameters);
            held.Sent.TrySetResult();
        }
        InitCompletionSource.TrySetResult();

        SetIsFirstOpenUserProp();
        service.SetUserProperty("analytics_version", AnalyticsVersion);
        service.SetUserProperty("version_build_number", ThisDevice.Identity.Version);
        Log.Info($"[{ThisDevice.Identity.Version}]");
    }

    /// <summary>"True" at the service's first start in the install, and "False" at every later one.</summary>
    public static void SetIsFirstOpenUserProp()
    {
        var isFirstOpen = !Prefs.Has(FirstOpenKey);
        Prefs.SetString(FirstOpenKey, "false");
        ICloudAnalytics.Current.SetUserProperty(FirstOpenKey, isFirstOpen ? bool.TrueString : bool.FalseString);
    }

    public static CloudParameter[] GetParameters(CloudEventParam[] parameters) =>
        Array.ConvertAll(parameters, ToParameter);

    /// <summary>The parameters as the log shows them; the child's answers are not written out.</summary>
    public static string GetParamsString(CloudEventParam[] parameters) =>
        string.Concat(GetParameters(parameters).Select(parameter => $"[{parameter.Name}: {Logged(parameter)}], "));

    private static CloudEventParam[]? GeneralParameters(string name)
    {
        var progress = ControllerProgressData.GetInstance();
        CloudEventParam scene = new(CloudAnalyticsConstants.Scene, progress.State);
        return name switch
        {
            OpenScene => [scene, new(PrevScene, progress.PrevState)],
            CloseScene => [scene, new(Duration, progress.GetStateTime(progress.State))],
            ProgressDish =>
            [
                new(DishFinished, DishProgressManager.GetCookedDishCount()),
                new(DishOpened, DishProgressManager.GetOpenedDishCount()),
                new(TotalDish, progress.CountDishesWithoutNone),
            ],
            _ => null,
        };
    }

    private static CloudParameter ToParameter(CloudEventParam parameter) =>
        parameter.LongValue == CloudEventParam.NoNumber
            ? new(parameter.Name, CamelCaseToSnakeCase(parameter.StringValue))
            : new(parameter.Name, parameter.LongValue);

    private static object Logged(CloudParameter parameter) =>
        ChildsAnswers.Contains(parameter.Name) ? AnswerInLog : parameter.Value;

    private sealed class Backlog
    {
        public TaskCompletionSource Ready { get; } = new();
        public Queue<(string Name, CloudParameter[] Parameters, TaskCompletionSource Sent)> Events { get; } = [];
    }
}
