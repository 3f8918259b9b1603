using System.Text.Json.Serialization;
using Tamsel.Toolkit.Analytics;

namespace Tamsel.Toolkit.Attribution;

/// <summary>Stands in for the attribution service: notes its events in a small file, and sends nothing.</summary>
public sealed class LocalAttribution : IAttributionSdk
{
    public const string FileName = "reports/attribution.jsonl";

    private const string DeviceIdKey = "local_attribution_id";

    private readonly JsonLinesFile _file = new(FileName);

    public string DeviceId
    {
        get
        {
            if (!Prefs.Has(DeviceIdKey))
                Prefs.SetString(DeviceIdKey, Guid.NewGuid().ToString());
            return Prefs.GetString(DeviceIdKey);
        }
    }

    // A file has no account to sign in to, and learns nothing of the install.
    public void Start(string devKey, string appId, IConversionDataListener? conversionData) { }

    public void Log(string tag, string text) => Engine.Log.Debug($"[{tag}] {LogText.Outside(text)}");

    public void SendEvent(string name, IReadOnlyDictionary<string, string> parameters) =>
        _file.Append(new EventNote(Time.UtcNow, name, parameters));

    /// <inheritdoc cref="ReportForms.Learn"/>
    internal static void LearnForms() => _ = Json.Write(new EventNote(default, "", new Dictionary<string, string>()));

    private sealed record EventNote(
        [property: JsonPropertyName("time")] DateTime Time,
        [property: JsonPropertyName("event")] string Event,
        [property: JsonPropertyName("parameters")] IReadOnlyDictionary<string, string> Parameters
    );
}
