namespace Tamsel.Engine.Device;

/// <summary>
/// Every address and key of the world outside, and how much the log says. All are empty by default, and an empty
/// address means no request. <c>settings.sample.yaml</c> says what each is for.
/// </summary>
public sealed class HostSettings
{
    public static HostSettings Current => App.Current.Options.Settings;

    public AppStore Store { get; init; }

    public string StatisticsServer { get; init; } = "";
    public string ExperimentServer { get; init; } = "";
    public string VersionServer { get; init; } = "";
    public string ShelfServer { get; init; } = "";
    public string ParentsServer { get; init; } = "";
    public string ContentServer { get; init; } = "";

    public string Website { get; init; } = "";
    public string StorePage { get; init; } = "";
    public string SupportEmail { get; init; } = "";
    public string InfoEmail { get; init; } = "";

    public string AppleAppId { get; init; } = "";

    /// <summary>A secret: never log it.</summary>
    public string AttributionKey { get; init; } = "";

    /// <summary>The whole log, traces of every frame too, as <c>--verbose</c> asks for it.</summary>
    public bool IsVerbose { get; init; }

    public IEnumerable<string> Servers =>
        [StatisticsServer, ExperimentServer, VersionServer, ShelfServer, ParentsServer, ContentServer];

    /// <summary>Reads a settings file, as strictly as content. Needs no running app.</summary>
    /// <exception cref="ContentException">The file is missing or faulty; the message names its line.</exception>
    public static HostSettings Load(string file)
    {
        var library = new ContentLibrary([Environment.CurrentDirectory], []);
        var map = YamlParser.Parse(file, library.ReadBytes(file)).AsMap();
        var settings = ContentReader.ReadAll(new ContentStore(library), reader => reader.Fill(new HostSettings(), map));

        var wrong = settings
            .Servers.Append(settings.Website)
            .FirstOrDefault(address => address.Length > 0 && !Urls.IsWeb(address));
        if (wrong is null)
            return settings;

        var entry = map.Pairs.First(pair => pair.Value.AsText() == wrong).Value;
        throw entry.Fault($"'{wrong}' is not an http or https address.");
    }
}
