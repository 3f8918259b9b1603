using Tamsel.Workbench.Serving.Services;

namespace Tamsel.Workbench.Serving;

/// <summary>
/// All of the maker's servers on one loopback server, for <c>./dev serve</c> and for tests. To add a service, put a class
/// with its routes into <c>Services</c>, its files under <see cref="FixtureFolder"/>, and a line into the constructor.
/// </summary>
public sealed class MakersServers : IDisposable
{
    /// <param name="port">Zero takes any free one.</param>
    public MakersServers(int port = 0)
    {
        Server = new LoopbackServer(port);
        Statistics = new StatisticsService(Server);
        ExperimentService.Mount(Server);
        Versions = new VersionService(Server);
        ShelfService.Mount(Server);
        ParentsService.Mount(Server);
        ContentService.Mount(Server);
    }

    /// <summary>Outside the content fixtures, because these files come only over the network.</summary>
    public static string FixtureFolder { get; } = Path.Combine(Repository.Root, "tests", "Served");

    /// <summary>For its mood, its requests, and answers that replace the usual ones.</summary>
    public LoopbackServer Server { get; }

    public StatisticsService Statistics { get; }
    public VersionService Versions { get; }

    /// <summary>Every server's address, pointing here.</summary>
    public HostSettings Settings =>
        new()
        {
            StatisticsServer = Server.Address,
            ExperimentServer = Server.Address + ExperimentService.Route,
            VersionServer = Server.Address,
            ShelfServer = Server.Address,
            ParentsServer = Server.Address,
            ContentServer = Server.Address,
        };

    /// <summary>The same addresses as the text of a settings file.</summary>
    public string SettingsText =>
        $"""
            statisticsServer: {Settings.StatisticsServer}
            experimentServer: {Settings.ExperimentServer}
            versionServer: {Settings.VersionServer}
            shelfServer: {Settings.ShelfServer}
            parentsServer: {Settings.ParentsServer}
            contentServer: {Settings.ContentServer}

            """;

    public void Dispose() => Server.Dispose();
}
