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
        _file.Append(
            new
            {
                time = Time.UtcNow,
                @event = name,
                parameters,
            }
        );
}
