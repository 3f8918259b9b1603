using System.CommandLine;
using System.Net.Sockets;
using Tamsel.Desktop;

namespace Tamsel.Workbench.Serving;

internal static class ServeVerb
{
    public static Command Create()
    {
        Option<int> port = new("--port") { Description = "The port to listen on; without it, any free one." };
        Option<ServerMood> mood = new("--mood") { Description = "How the servers behave." };
        Option<FileInfo> settings = new("--out")
        {
            Description = "The settings file to write.",
            DefaultValueFactory = _ => new(Path.Combine(Repository.Root, "artifacts", "serve.yaml")),
        };
        Command verb = new("serve", "Play the maker's servers on this machine, and print what they receive.")
        {
            port,
            mood,
            settings,
        };
        verb.SetAction(given => Serve(given.GetValue(port), given.GetValue(mood), given.GetRequiredValue(settings)));
        return verb;
    }

    private static int Serve(int port, ServerMood mood, FileInfo settings)
    {
        try
        {
            using MakersServers servers = new(port);
            servers.Server.Mood = mood;
            servers.Server.Received += request =>
                Console.WriteLine($"{request.Method} {request.Target}\n{request.Body}".TrimEnd());
            settings.Directory?.Create();
            File.WriteAllText(settings.FullName, servers.SettingsText);
            Console.WriteLine(
                $"Serving at {servers.Server.Address} until Ctrl+C. Play with: ./run --settings {settings.FullName}"
            );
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
            return Verbs.Conclude([$"Cannot serve: {exception.Message}"]);
        }
    }
}
