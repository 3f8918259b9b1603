/*
 * Builds the command that plays the maker's servers locally. Create declares the options and
 * passes their parsed values to Serve, which starts the servers, sets their mood and update,
 * writes a settings file that points at them, and then blocks while each request is printed from
 * the server's own threads.
 */
using System.CommandLine;
using System.Net.Sockets;
using Tamsel.Desktop;
using Tamsel.Toolkit.Updates;

namespace Tamsel.Workbench.Serving;

internal static class ServeVerb
{
    public static Command Create()
    {
        Option<int> port = new("--port") { Description = "The port to listen on; without it, any free one." };
        Option<ServerMood> mood = new("--mood") { Description = "How the servers behave." };
        Option<UpdateType> update = new("--update") { Description = "The update that the version server asks for." };
        Option<FileInfo> settings = new("--out")
        {
            Description = "The settings file to write.",
            DefaultValueFactory = _ => new(Path.Combine(Repository.Root, "artifacts", "serve.yaml")),
        };
        Command verb = new("serve", "Play the maker's servers on this machine, and print what they receive.")
        {
            port,
            mood,
            update,
            settings,
        };
        // An option left out yields its type's default: port 0, which takes any free port, and
        // ServerMood.Well. The settings file has a default factory, so its value is there even
        // without --out.
        verb.SetAction(given =>
            Serve(given.GetValue(port), given.GetValue(mood), given.GetValue(update), given.GetRequiredValue(settings))
        );
        return verb;
    }

    private static int Serve(int port, ServerMood mood, UpdateType update, FileInfo settings)
    {
        try
        {
            using MakersServers servers = new(port);
            servers.Server.Mood = mood;
            servers.Versions.Update = update;
            servers.Server.Received += request =>
                Console.WriteLine($"{request.Method} {request.Target}\n{request.Body}".TrimEnd());
            settings.Directory?.Create();
            // Written after the servers have started, since with port 0 the address is not known
            // before. A file already there is overwritten.
            File.WriteAllText(settings.FullName, $"{servers.SettingsText}\nstorePage: {servers.Versions.StorePage}\n");
            Console.WriteLine(
                $"Serving at {servers.Server.Address} until Ctrl+C. Play with: ./run --settings {settings.FullName}"
            );
            // The server's threads are background threads, and leaving the block would dispose the
            // listener, so this thread has to stay here until the process is ended.
            Thread.Sleep(Timeout.Infinite);
            return Commands.Success;
        }
        catch (Exception exception)
            when (exception
                    is SocketException
                        or ArgumentOutOfRangeException
                        or IOException
                        or UnauthorizedAccessException
            )
        {
            // A port in use arrives here as a SocketException, one outside 0 to 65535 as an
            // ArgumentOutOfRangeException, and a settings file that can't be written as one of the
            // other two.
            return Verbs.Conclude([$"Cannot serve: {exception.Message}"]);
        }
    }
}
