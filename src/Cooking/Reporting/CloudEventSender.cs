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

    // A service that fails to start never takes what is held.
    private const int MostHeld = 200;

    private static Backlog Waiting => App.Current.Get<Backlog>();

    /// <summary>Ends when the service is ready, which in an Amazon build is never.</summary>
    public static Task GetInitializationCompletion() => Waiting.Ready.Task;

    public static void SendCloudEvent(string name, params CloudEventParam[] parameters)
    {
        if (!AnalyticsConstants.StoreAllowsReporting)
            return;

        var converted = Array.ConvertAll(parameters, ToParameter);
        Log.Info($"[CloudEventSender] [{name}] {Describe(converted)}");
        if (Waiting.Ready.Task.IsCompleted)
            ICloudAnalytics.Current.LogEvent(name, converted);
        else if (Waiting.Events.Count < MostHeld)
            Waiting.Events.Enqueue((name, converted));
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
            service.LogEvent(held.Name, held.Parameters);
        Waiting.Ready.TrySetResult();

        service.SetUserProperty(FirstOpenKey, Prefs.Has(FirstOpenKey) ? bool.FalseString : bool.TrueString);
        Prefs.SetString(FirstOpenKey, "false");
        service.SetUserProperty("analytics_version", AnalyticsVersion);
        service.SetUserProperty("version_build_number", ThisDevice.Identity.Version);
        Log.Info($"[{ThisDevice.Identity.Version}]");
    }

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

    private static string Describe(CloudParameter[] parameters) =>
        parameters.Length == 0
            ? "without params."
            : $"with params: {string.Concat(parameters.Select(parameter => $"[{parameter.Name}: {Logged(parameter)}], "))}";

    private static object Logged(CloudParameter parameter) =>
        ChildsAnswers.Contains(parameter.Name) ? AnswerInLog : parameter.Value;

    private sealed class Backlog
    {
        public TaskCompletionSource Ready { get; } = new();
        public Queue<(string Name, CloudParameter[] Parameters)> Events { get; } = [];
    }
}
