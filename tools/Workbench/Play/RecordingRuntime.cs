/*
 * Answers the game's calls into the Android runtime from what a RecordingInstall holds, with no
 * Android present. Classes and members are matched by their names as text, and the objects handed
 * out are tables from method name to function, so a chain such as getClient, getAppSetIdInfo,
 * getResult, getId walks from table to table. The app-set id is polled through a task object,
 * while the referrer service calls back through a proxy. Queries and answers are counted on the
 * install.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tamsel.Workbench.Play;

/// <summary>
/// The few classes of a phone's runtime that the game asks for, answering as the install was told to. A class, field
/// or method that it lacks throws, as the runtime's would.
/// </summary>
internal sealed class RecordingRuntime(RecordingInstall install) : IPlatformClasses
{
    private const int FeatureNotSupported = 2;

    /// <summary>
    /// The context has an empty table: it can be passed on as an argument, but a method called on
    /// it throws.
    /// </summary>
    public IPlatformObject CurrentActivity =>
        new RecordedObject("activity", new() { ["getApplicationContext"] = _ => new RecordedObject("context", []) });

    /// <summary>
    /// The level is boxed as an int and unboxed to T, so asking for a long throws an
    /// InvalidCastException. With no level set, the field counts as missing.
    /// </summary>
    public T GetStatic<T>(string className, string field) =>
        (className, field) switch
        {
            ("android.os.Build$VERSION", "SDK_INT") when install.SdkLevel is { } level => (T)(object)level,
            _ => throw new MissingFieldException(className, field),
        };

    /// <summary>
    /// Arguments are ignored. The two services show their absence at different points: the app-set
    /// client is always handed out and later returns a null task, while the referrer's builder
    /// throws at once.
    /// </summary>
    public T CallStatic<T>(string className, string method, params object?[] args) =>
        (className, method) switch
        {
            ("com.google.android.gms.appset.AppSet", "getClient") => (T)(object)AppSetClient(),
            ("com.android.installreferrer.api.InstallReferrerClient", "newBuilder") => (T)(object)ReferrerBuilder(),
            _ => throw new MissingMethodException(className, method),
        };

    public IPlatformObject New(string className, params object?[] args) =>
        className == "org.json.JSONObject" ? JsonRecord() : throw new TypeLoadException($"no class {className}");

    /// <summary>
    /// The interface name is not checked. The wrapper exists so that startConnection can get the
    /// handler back out of its arguments.
    /// </summary>
    public IPlatformObject Proxy(string interfaceName, IPlatformProxy handler) => new RecordedProxy(handler);

    private IPlatformObject AppSetClient() =>
        new RecordedObject(
            "AppSetIdClient",
            new()
            {
                ["getAppSetIdInfo"] = _ =>
                {
                    // Counted before the answer is looked at, so a query on a device without the
                    // service counts too.
                    install.NoteAppSetQuery();
                    // The object reads the live task at each call, so isComplete turns true when
                    // the check completes it. A cancelled task is complete but not successful, and
                    // its getException gives null. Calling getResult too early blocks until the
                    // task ends.
                    return AppSetTask(install.AppSetId);
                },
            }
        );

    // Null where the device has no such service.
    private static RecordedObject? AppSetTask(Task<string?>? answer) =>
        answer is null
            ? null
            : new(
                "Task",
                new()
                {
                    ["isComplete"] = _ => answer.IsCompleted,
                    ["isSuccessful"] = _ => answer.IsCompletedSuccessfully,
                    ["getResult"] = _ => new RecordedObject("AppSetIdInfo", new() { ["getId"] = _ => answer.Result }),
                    ["getException"] = _ =>
                        answer.Exception?.InnerException is { } fault
                            ? new RecordedObject("Exception", new() { ["getMessage"] = _ => fault.Message })
                            : null,
                }
            );

    private IPlatformObject ReferrerBuilder()
    {
        // The task is taken once for this builder, so replacing Referrer later affects only
        // builders made afterwards.
        var answer = install.Referrer ?? throw new TypeLoadException("no install referrer library");
        return new RecordedObject(
            "Builder",
            new()
            {
                ["build"] = _ =>
                {
                    // Counts clients built, whether or not they are ever started.
                    install.NoteReferrerConnection();
                    return ReferrerClient(answer);
                },
            }
        );
    }

    // As the platform's service does, it answers on a thread of its own.
    private IPlatformObject ReferrerClient(Task<string?> answer) =>
        new RecordedObject(
            "InstallReferrerClient",
            new()
            {
                ["startConnection"] = args =>
                    answer.ContinueWith(
                        done =>
                        {
                            // A null record gives code 2 and a text gives 0. If the task failed,
                            // reading its result throws here, so the listener hears nothing and no
                            // answer is noted.
                            var code = done.Result is null ? FeatureNotSupported : 0;
                            ((RecordedProxy)args[0]!).Handler.Invoke("onInstallReferrerSetupFinished", [code]);
                            // Noted only after the handler has returned, so a check that waits for
                            // HasReferrerAnswered knows that the listener has already run.
                            install.NoteReferrerAnswer();
                        },
                        TaskScheduler.Default
                    ),
                ["getInstallReferrer"] = _ =>
                    answer.Result is { } text ? ReferrerDetails(JsonDocument.Parse(text).RootElement.Clone()) : null,
                ["endConnection"] = _ => null,
            }
        );

    // A member that the record leaves out stands for a getter that an older service lacks.
    private static RecordedObject ReferrerDetails(JsonElement record)
    {
        // Members are looked up when a getter is called, not when the table is built. From
        // {"install_version":"1.2"}, getInstallVersion gives "1.2" and the other getters throw.
        // Numbers come back as long, so the caller has to ask for that type exactly.
        Dictionary<string, Func<object?[], object?>> getters = [];
        foreach (var (getter, member) in ReferrerGetters)
            getters[getter] = _ =>
                record.TryGetProperty(member, out var value)
                    ? value.ValueKind switch
                    {
                        JsonValueKind.String => value.GetString(),
                        JsonValueKind.True or JsonValueKind.False => value.GetBoolean(),
                        _ => value.GetInt64(),
                    }
                    : throw new MissingMethodException($"no method {member} on this service");
        return new("ReferrerDetails", getters);
    }

    /// <summary>
    /// Pairs the method that the game calls with the member that a check writes into its JSON
    /// record. A getter not listed here throws as a missing method.
    /// </summary>
    private static readonly (string Getter, string Member)[] ReferrerGetters =
    [
        ("getInstallReferrer", "install_referrer"),
        ("getReferrerClickTimestampSeconds", "referrer_click_timestamp_seconds"),
        ("getInstallBeginTimestampSeconds", "install_begin_timestamp_seconds"),
        ("getGooglePlayInstantParam", "google_play_instant"),
        ("getReferrerClickTimestampServerSeconds", "referrer_click_timestamp_server_seconds"),
        ("getInstallBeginTimestampServerSeconds", "install_begin_timestamp_server_seconds"),
        ("getInstallVersion", "install_version"),
    ];

    // As the platform's JSON object, it leaves a null value out.
    private static RecordedObject JsonRecord()
    {
        // Both functions below capture this one object, so toString shows what put has stored so
        // far.
        JsonObject record = [];
        return new(
            "JSONObject",
            new()
            {
                ["put"] = args =>
                {
                    var name = (string)args[0]!;
                    // Removing first makes a null erase an earlier value: putting 1 and then null
                    // under "a" leaves {}.
                    record.Remove(name);
                    if (args[1] is { } value)
                        record[name] = JsonValue.Create(value);
                    return null;
                },
                ["toString"] = _ => record.ToJsonString(),
            }
        );
    }

    private sealed class RecordedObject(string kind, Dictionary<string, Func<object?[], object?>> methods)
        : IPlatformObject
    {
        /// <summary>
        /// The answer is cast straight to T: a boxed value needs its exact type, and a null answer,
        /// as from put or endConnection, needs a T that can be null.
        /// </summary>
        public T Call<T>(string method, params object?[] args) =>
            methods.TryGetValue(method, out var answer)
                ? (T)answer(args)!
                : throw new MissingMethodException(kind, method);

        public void Dispose() { }
    }

    /// <summary>
    /// Calls go only from the recorded service to the handler; the game calling a method on its own
    /// proxy throws.
    /// </summary>
    private sealed class RecordedProxy(IPlatformProxy handler) : IPlatformObject
    {
        public IPlatformProxy Handler => handler;

        public T Call<T>(string method, params object?[] args) => throw new MissingMethodException("Proxy", method);

        public void Dispose() { }
    }
}
