/*
 * Sends requests to a loopback server and gathers in one list what the success and fail events
 * bring.
 */
using Tamsel.Toolkit.Storage;
using Tamsel.Toolkit.Web;
using Tamsel.Workbench.Serving;

namespace Tamsel.Tests.Toolkit.Web;

public sealed class WebContentRequesterTests
{
    [Fact]
    public void Replies_and_failures_reach_their_events_and_a_missing_server_is_no_error()
    {
        using var server = new LoopbackServer();
        using var game = TestGame.WithNodes("Web: { WebContentRequester: {} }");
        server.Answer("/menu", ServedReply.Text("pizza"));
        var web = game.Find<WebContentRequester>();
        List<string> heard = [];
        web.OnRequestSuccess += heard.Add;
        web.OnRequestFail += () => heard.Add("failed");

        web.SendPostRequest($"{server.Address}/menu", "{}");
        game.WaitUntil(() => heard.Count == 1);
        // The server has no answer for this path, so the request fails. Waiting for each outcome
        // before the next request keeps the order of the list fixed.
        web.SendRequest($"{server.Address}/a/data.json");
        game.WaitUntil(() => heard.Count == 2);
        game.ExpectError("data.json: HTTP Error: ");
        web.SendRequest("");
        // No domain is set yet; the same call is repeated after SetDomain, and then an error is
        // awaited.
        web.DownloadImage("logo.png");
        game.Wait(0.5f);

        AppStorage.SetDomain(server.Address);
        web.DownloadImage("logo.png");
        game.WaitUntil(() => game.TakeErrors().Count == 1);
        Assert.Equal(["pizza", "failed", "failed"], heard);
    }
}
