using System.Text.Json.Nodes;
using Tamsel.Workbench.Serving;

namespace Tamsel.Tests;

/// <summary>Tests of one install, which may be started again and again, against the maker's servers.</summary>
public abstract class ServedTests : IDisposable
{
    protected MakersServers Servers { get; } = new();
    protected ScratchFolder Data { get; } = new();

    /// <summary>The install with every address set.</summary>
    protected GameSetup Setup => new() { Settings = Servers.Settings, DataFolder = Data.Path };

    protected GameSetup Offline => Setup with { Device = new() { Reachability = Reachability.None } };

    public void Dispose()
    {
        Servers.Dispose();
        Data.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static List<JsonNode> LinesOf(string dataFile) =>
        [
            .. (DataFiles.ReadText(dataFile) ?? "")
                .Split('\n', StringSplitOptions.RemoveEmptyEntries)
                .Select(line => JsonNode.Parse(line)!),
        ];

    /// <summary>The install as it comes from another store, with the statistics server set.</summary>
    protected GameSetup From(AppStore store) =>
        Setup with
        {
            Settings = new() { Store = store, StatisticsServer = Servers.Server.Address },
        };

    /// <summary>Has the queue uploaded, as turning to another window does.</summary>
    protected static void Flush(TestGame game)
    {
        game.App.SetFocus(false);
        game.App.SetFocus(true);
        game.WaitUntil(() => game.App.Tasks.OutsideWaits == 0);
        game.Step(2);
    }

    /// <summary>The payloads, as JSON, of the events of a type that the server has taken.</summary>
    protected List<string> Payloads(string type) =>
        [
            .. Servers
                .Statistics.Events.Where(taken => (string?)taken["event_type"] == type)
                .Select(taken => taken["payload"]?.ToJsonString() ?? "null"),
        ];
}
