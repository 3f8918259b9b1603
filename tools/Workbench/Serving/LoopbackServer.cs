using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Tamsel.Workbench.Serving;

/// <summary>A small HTTP server that only this machine can reach. It notes what it is sent, and can misbehave.</summary>
public sealed class LoopbackServer : IDisposable
{
    // With what would clear a terminal and begin a line of the log of its own.
    private static readonly ServedReply Rubbish = new([
        0xFF,
        0xFE,
        0,
        .. "\u001b[2J\r\nError: forged\n<html>{[\"rubbish"u8,
    ]);

    private static readonly TimeSpan TrickleGap = TimeSpan.FromSeconds(1);

    private readonly TcpListener _listener;
    private readonly ConcurrentDictionary<string, Func<ServedRequest, ServedReply>> _routes = new();
    private readonly ConcurrentQueue<ServedRequest> _requests = new();
    private volatile ServerMood _mood;

    /// <param name="port">Zero takes any free one.</param>
    public LoopbackServer(int port = 0)
    {
        _listener = new TcpListener(IPAddress.Loopback, port);
        _listener.Start();
        Address = $"http://{_listener.LocalEndpoint}";
        OnOwnThread(Listen);
    }

    /// <summary>Raised on one of the server's threads.</summary>
    public event Action<ServedRequest>? Received;

    /// <summary>With no slash at its end.</summary>
    public string Address { get; }

    /// <summary>What it has received, except while it was down.</summary>
    public IReadOnlyList<ServedRequest> Requests => [.. _requests];

    public ServerMood Mood
    {
        get => _mood;
        set => _mood = value;
    }

    /// <summary>Answers a path, or all below one that ends in "/", on one of the server's threads. The longest holds.</summary>
    public void Answer(string path, Func<ServedRequest, ServedReply> reply) => _routes[path] = reply;

    /// <inheritdoc cref="Answer(string, Func{ServedRequest, ServedReply})"/>
    public void Answer(string path, ServedReply reply) => Answer(path, _ => reply);

    public void Dispose()
    {
        Mood = ServerMood.Down;
        _listener.Dispose();
    }

    // Not the pool's threads: the tests keep those busy.
    private static void OnOwnThread(Action work)
    {
        new Thread(Run) { IsBackground = true }.Start();

        void Run()
        {
            try
            {
                work();
            }
            catch (Exception exception) when (exception is IOException or SocketException or InvalidOperationException)
            {
                // The caller has hung up, or the server has been disposed.
            }
        }
    }

    private void Listen()
    {
        while (true)
        {
            var client = _listener.AcceptTcpClient();
            OnOwnThread(() => Serve(client));
        }
    }

    private void Serve(TcpClient client)
    {
        using var stream = client.GetStream();
        var request = ServedRequest.Read(stream);
        if (Mood == ServerMood.Down)
            return;

        _requests.Enqueue(request);
        Received?.Invoke(request);
        var reply = Mood == ServerMood.Rubbish ? Rubbish : ReplyTo(request);
        var sent = Mood == ServerMood.Trickle ? 0 : reply.Body.Length / 2;
        stream.Write([.. reply.Head(), .. reply.Body.AsSpan(..sent)]);
        for (; Mood == ServerMood.Trickle && sent < reply.Body.Length; sent++)
        {
            stream.Write(reply.Body.AsSpan(sent, 1));
            Thread.Sleep(TrickleGap);
        }
        SpinWait.SpinUntil(() => Mood != ServerMood.Slow);
        if (Mood != ServerMood.Down)
            stream.Write(reply.Body.AsSpan(sent..));
    }

    private ServedReply ReplyTo(ServedRequest request)
    {
        var path = request.Path;
        var route = _routes
            .Keys.Where(key => key == path || (key.EndsWith('/') && path.StartsWith(key, StringComparison.Ordinal)))
            .MaxBy(key => key.Length);
        try
        {
            return route is null ? ServedReply.NotFound : _routes[route](request);
        }
        catch (Exception exception)
        {
            return ServedReply.Text(exception.ToString(), status: 500);
        }
    }
}
