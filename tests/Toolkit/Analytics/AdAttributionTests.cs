/*
 * Starts one install five times against the same server and data folder, with a new token on the
 * device and another reply from the server each time. After each run it checks the failures logged
 * and what the preferences keep, and at the end the requests of all runs together.
 */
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
        // Only the 200 of run 3 counts as acceptance. Runs 0 to 3 therefore send one request each,
        // and run 4 sends none, which makes the four offers.
        foreach (var (run, status) in new[] { 400, 422, 204, 200, 200 }.Index())
        {
            // The reply has to be set before the game starts, since the token may be sent in its
            // first steps.
            Servers.Server.Answer(AdAttributionSender.TokenPath, ServedReply.Text("", status));
            using TestGame game = new(
                From(store) with
                {
                    Device = new() { Install = { AdAttributionToken = $"secret{run}" } },
                }
            );
            Assert.NotNull(MonoAdAttributionTokenService.Instance);
            game.Step(2);
            game.WaitUntil(() => game.App.Tasks.OutsideWaits == 0);
            game.Step(2);
            Assert.DoesNotContain(game.Logged, line => line.Message.Contains("secret"));
            var failures = game.Logged.Count(line =>
                line.Message.EndsWith("token send FAILED", StringComparison.Ordinal)
            );
            // A 422 logs two failures and a 400 one. A 204 logs none, yet the token is offered
            // again.
            Assert.Equal(
                store == AppStore.Apple
                    ? status switch
                    {
                        422 => 2,
                        400 => 1,
                        _ => 0,
                    }
                    : 0,
                failures
            );
            Assert.Equal(store == AppStore.Apple && run >= 3, Prefs.Has("ad-attribution-first-success"));
            var kept = Prefs.Has("attribution-token") ? Prefs.GetString("attribution-token") : null;
            // The token of run 0 is kept though later runs bring others, and its key is removed
            // once it is accepted.
            Assert.Equal(
                store == AppStore.GooglePlay ? ""
                    : run >= 3 ? null
                    : "secret0",
                kept
            );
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
