namespace Tamsel.Workbench.Serving;

/// <summary>Answers from the files in <see cref="MakersServers.FixtureFolder"/>, which are read anew for each request.</summary>
public static class FixtureServing
{
    /// <summary>Stands for the server's own address in a JSON fixture.</summary>
    public const string AddressBlank = "{server}";

    /// <summary>Answers every path below a route that ends in "/" with the file of that path in a fixture folder.</summary>
    public static void AnswerFromFolder(this LoopbackServer server, string route, string folder) =>
        server.Answer(route, request => server.Fixture($"{folder}/{request.Path[route.Length..]}"));

    /// <summary>A fixture as a reply; "Not Found" if there is none, or the name leads out of the folder.</summary>
    public static ServedReply Fixture(this LoopbackServer server, string name)
    {
        var file = Path.Combine(MakersServers.FixtureFolder, name);
        if (!FileNames.IsPlainPath(name) || !File.Exists(file))
            return ServedReply.NotFound;

        return Path.GetExtension(name) == ".json"
            ? ServedReply.Text(File.ReadAllText(file).Replace(AddressBlank, server.Address))
            : new ServedReply(File.ReadAllBytes(file));
    }
}
