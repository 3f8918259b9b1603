/*
 * Checks how HTTP requests made by a game end, against a real server on the loopback address.
 * xUnit makes a new instance of the class for each case, so each has its own server, with "/menu"
 * answered from the constructor on and its own list of requests. A test starts a request, lets
 * game.Await run the game until it ends, and then compares the reply with what the server
 * received.
 */
using Tamsel.Workbench.Serving;

namespace Tamsel.Tests.Engine.Device;

public sealed class HttpTests : IDisposable
{
    private readonly LoopbackServer _server = new();

    /// <summary>
    /// The text starts with a byte order mark, which must be gone from reply.Text: the first test
    /// expects just "pizza".
    /// </summary>
    public HttpTests() => _server.Answer("/menu", ServedReply.Text("\uFEFFpizza"));

    private string Menu => $"{_server.Address}/menu";

    public void Dispose() => _server.Dispose();

    [Fact]
    public void A_post_arrives_as_written_and_is_answered_on_the_loop()
    {
        using var game = new TestGame();
        // No method or content type is set here: having a body is enough to make it a POST of
        // application/json.
        HttpRequest request = new(Menu) { Body = "{\"é\":1}\n{}", Headers = { ["x-date"] = "17" } };

        var (reply, thread) = game.Await(AskAsync());

        var sent = Assert.Single(_server.Requests);
        Assert.Equal(("POST", request.Body), (sent.Method, sent.Body));
        Assert.Equal(("application/json", "17"), (sent.Headers["content-type"], sent.Headers["x-date"]));
        Assert.Equal((true, "pizza", Environment.CurrentManagedThreadId), (reply.IsSuccess, reply.Text, thread));

        // The thread is read after the await, so it shows where the caller's code resumes: it must
        // be the test's own thread, which runs the game's loop.
        async Task<(HttpReply, int)> AskAsync() => (await Http.SendAsync(request), Environment.CurrentManagedThreadId);
    }

    [Theory]
    [InlineData("", Reachability.LocalNetwork, HttpOutcome.NoAddress)]
    [InlineData("file:///etc/hostname", Reachability.LocalNetwork, HttpOutcome.ConnectionError)]
    [InlineData("/menu", Reachability.LocalNetwork, HttpOutcome.ConnectionError)]
    [InlineData("{0}/menu", Reachability.None, HttpOutcome.ConnectionError)]
    public void A_request_that_cannot_be_made_still_ends_in_a_later_frame(string url, Reachability net, HttpOutcome end)
    {
        using var game = new TestGame();
        game.Device.Reachability = net;

        // Only the last address has a placeholder for the server's; the others pass through Format
        // unchanged.
        var asking = Http.GetAsync(string.Format(url, _server.Address));

        // Even a failure that could be known at once must not complete within the call, so callers
        // can rely on a reply in a later frame.
        Assert.False(asking.IsCompleted);
        Assert.Equal(end, game.Await(asking).Outcome);
        Assert.Empty(_server.Requests);
    }

    [Theory]
    [InlineData(ServerMood.Well, "/picture", HttpOutcome.Success)]
    [InlineData(ServerMood.Well, "/missing", HttpOutcome.StatusError)]
    [InlineData(ServerMood.Well, "/empty", HttpOutcome.ProcessingError)]
    [InlineData(ServerMood.Rubbish, "/picture", HttpOutcome.ProcessingError)]
    [InlineData(ServerMood.Down, "/picture", HttpOutcome.ConnectionError)]
    [InlineData(ServerMood.Slow, "/picture", HttpOutcome.ConnectionError)]
    public void The_kinds_of_failure_are_told_apart(ServerMood mood, string path, HttpOutcome outcome)
    {
        using var game = new TestGame();
        _server.Answer(
            "/picture",
            new ServedReply(PixelTexture.FromPixels("dot", 2, 2, (_, _) => default).EncodePng())
        );
        // This answer succeeds by its status but holds no picture, so it ends as ProcessingError,
        // while "/missing" was never given an answer and ends as StatusError.
        _server.Answer("/empty", ServedReply.Text(""));
        _server.Mood = mood;

        // The slow server's case has to end by itself as a ConnectionError within these 31
        // seconds.
        var reply = game.Await(Http.GetPictureAsync(_server.Address + path), seconds: 31);

        Assert.Equal(outcome, reply.Outcome);
        Assert.Equal(reply.IsSuccess, reply.Picture is not null);
        Assert.Equal(reply.IsSuccess, reply.Error == "");
    }

    [Fact]
    public void A_server_can_neither_flood_the_game_nor_send_it_to_a_file()
    {
        using var game = new TestGame();
        _server.Answer("/away", new ServedReply([], 302) { Headers = { ["Location"] = "file:///etc/hostname" } });

        // "pizza" alone takes five bytes, one more than MaxBytes allows.
        var flood = game.Await(Http.SendAsync(new HttpRequest(Menu) { MaxBytes = 4 }));

        Assert.Equal(HttpOutcome.ProcessingError, flood.Outcome);
        Assert.False(game.Await(Http.GetAsync($"{_server.Address}/away")).IsSuccess);
    }

    [Fact]
    public void Cancelling_is_no_reply()
    {
        using var game = new TestGame();
        using CancellationTokenSource source = new();
        // The token is cancelled before the game takes another step, and the task must then end as
        // cancelled instead of returning a reply with some outcome.
        var asking = Http.GetAsync(Menu, source.Token);

        source.Cancel();

        Assert.True(game.Await(asking.WasCancelled()));
    }

    [Fact]
    public void What_is_posted_while_quitting_gets_out()
    {
        using (var game = new TestGame())
        {
            game.Await(Http.PostAsync(Menu, "first"));
            game.App.Quitting += () => Http.PostAsync(Menu, "last").Forget();
        }

        // Leaving the using block quits the game, which raises Quitting and sends the post that
        // nobody awaits. The server is therefore asked only afterwards, and "last" must have
        // followed "first".
        Assert.Equal("last", _server.Requests[^1].Body);
    }
}
