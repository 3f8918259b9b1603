using Tamsel.Toolkit.Attribution;
using Tamsel.Workbench.Serving;

namespace Tamsel.Tests.Toolkit.Analytics;

public sealed class AdAttributionTests : ServedTests
{
    [Theory]
    [InlineData(AppStore.Apple, 4)]
    [InlineData(AppStore.GooglePlay, 0)]
    public void The_first_token_is_offered_once_a_run_until_it_is_accepted(AppStore store, int offers)
    {
        foreach (var (run, status) in new[] { 400, 422, 204, 200, 200 }.Index())
        {
            Servers.Server.Answer("/stat/ads/apple/search-ads", ServedReply.Text("", status));
            using TestGame game = new(From(store));
            game.Device.Install.AdAttributionToken = $"secret{run}";
            game.Await(AdAttributionTokenService.TrackFirstStartAsync(default));
            Assert.DoesNotContain(game.Logged, line => line.Message.Contains("secret"));
        }

        Assert.Equal(
            Enumerable.Repeat(
                """{"attributionToken":"secret0","vendorID":"no_vendor","bundleID":"game.tamsel.cooking"}""",
                offers
            ),
            Servers.Server.Requests.Select(request => request.Body)
        );
    }
}
