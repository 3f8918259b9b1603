/*
 * Carries out HTTP exchanges on the thread pool and turns their results, failures included, into
 * replies. Start and ExchangeAtQuit both run ExchangeAsync, which builds the message, picks a
 * client, reads the body under a size limit and lets only cancellation escape as an exception.
 * Start hands back the running task, while ExchangeAtQuit blocks its caller for a bounded time.
 * Dispose waits briefly for posts that Start has begun, then closes both clients, so it has to
 * come last.
 */
using System.Net;
using System.Text;

namespace Tamsel.Engine.Device;

/// <summary>An app's connections, and the part of a request that runs on the pool.</summary>
internal sealed class HttpTransport : IDisposable
{
    private const int ChunkBytes = 32 << 10;
    private const int MostRedirects = 5;

    private static readonly TimeSpan GraceAtQuit = TimeSpan.FromSeconds(1);

    private readonly HttpClient _client = CreateClient(useProxy: true);
    private readonly HttpClient _loopbackClient = CreateClient(useProxy: false);
    /// <summary>
    /// Posts begun by Start, for Dispose to wait on; a GET is left out, as nobody needs its answer
    /// at the end. There is no lock, so Start and Dispose belong on one thread.
    /// </summary>
    private readonly List<Task> _posts = [];

    public Task<HttpReply> Start(HttpRequest request, CancellationToken token)
    {
        var exchange = Task.Run(() => ExchangeAsync(request, token), token);
        _posts.RemoveAll(post => post.IsCompleted);
        if (request.Body is not null)
            _posts.Add(exchange);
        return exchange;
    }

    public HttpReply ExchangeAtQuit(HttpRequest request)
    {
        var exchange = Task.Run(() => ExchangeAsync(request, CancellationToken.None));
        // WaitAny returns even when the task has failed, where Wait would throw. An exchange that
        // outlasts the grace is not cancelled; its caller just gets the timeout reply.
        Task.WaitAny([exchange], GraceAtQuit);
        return exchange.IsCompletedSuccessfully
            ? exchange.Result
            : new HttpReply(HttpOutcome.ConnectionError, "The request timed out.");
    }

    /// <summary>Gives what was posted while quitting a moment to get out.</summary>
    public void Dispose()
    {
        // One second for all posts together, not for each. With none pending, WhenAll is already
        // complete and nothing is waited for.
        Task.WaitAny([Task.WhenAll(_posts)], GraceAtQuit);
        _client.Dispose();
        _loopbackClient.Dispose();
    }

    private static HttpClient CreateClient(bool useProxy) =>
        new(
            new SocketsHttpHandler
            {
                UseProxy = useProxy,
                UseCookies = false,
                MaxAutomaticRedirections = MostRedirects,
                AutomaticDecompression = DecompressionMethods.All,
            }
        )
        {
            // Switches off the client's own limit, so that the token alone ends an exchange and a
            // longer TimeoutSeconds holds.
            Timeout = Timeout.InfiniteTimeSpan,
        };

    private async Task<HttpReply> ExchangeAsync(HttpRequest request, CancellationToken token)
    {
        try
        {
            using var message = MessageFor(request);
            var client = message.RequestUri!.IsLoopback ? _loopbackClient : _client;
            // Returning at the headers leaves the body unbuffered, so ReadAsync can stop an
            // oversized one midway.
            using var response = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, token);
            var status = (int)response.StatusCode;
            var bytes = await ReadAsync(response.Content, request, token);
            var reply = response.IsSuccessStatusCode
                ? new HttpReply(HttpOutcome.Success)
                : new HttpReply(
                    HttpOutcome.StatusError,
                    $"HTTP/{response.Version} {status} {LogText.Outside(response.ReasonPhrase)}"
                );
            return reply with { Status = status, Bytes = bytes };
        }
        catch (InvalidDataException exception)
        {
            return new HttpReply(HttpOutcome.ProcessingError, LogText.Outside(exception.Message));
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            // A server can make the client throw nearly anything, with a crooked redirect for instance.
            return new HttpReply(HttpOutcome.ConnectionError, LogText.Outside(exception.GetBaseException().Message));
        }
    }

    private static HttpRequestMessage MessageFor(HttpRequest request)
    {
        HttpRequestMessage message = new(request.Body is null ? HttpMethod.Get : HttpMethod.Post, request.Url);
        if (request.Body is not null)
        {
            message.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(request.Body));
            message.Content.Headers.Add("Content-Type", request.ContentType);
        }
        foreach (var (name, value) in request.Headers)
            message.Headers.Add(name, value);
        return message;
    }

    // Counted as it is unpacked, because the length that a server states need not be true.
    private static async Task<byte[]> ReadAsync(HttpContent content, HttpRequest request, CancellationToken token)
    {
        await using var stream = await content.ReadAsStreamAsync(token);
        using MemoryStream body = new();
        var chunk = new byte[ChunkBytes];
        while (await stream.ReadAsync(chunk, token) is > 0 and var count)
        {
            // Checked before the write, so an answer of exactly MaxBytes passes and one byte more
            // throws, which ExchangeAsync turns into a ProcessingError.
            if (body.Length + count > request.MaxBytes)
                throw new InvalidDataException($"The answer is larger than {request.MaxBytes} bytes.");

            body.Write(chunk, 0, count);
            request.Received?.Invoke((int)body.Length, content.Headers.ContentLength);
        }
        return body.ToArray();
    }
}
