/*
 * Gives the shelf tests a game in the hub, a record of what the server was asked for, and a way to
 * alter its documents. Start returns at once, while Ready also waits until the shelf has loaded
 * and its button shows; Rewrite has to come before either, so that the load meets the changed
 * text.
 */
using Tamsel.Toolkit.MoreApps;
using Tamsel.Workbench.Serving;

namespace Tamsel.Tests.Toolkit.MoreApps;

/// <summary>An install at a hub with the shelf's button. The served apps are, best first, those of <see cref="ServerOrder"/>.</summary>
public abstract class ShelfTests : ServedTests
{
    protected const string Hub = "ShelfHub";
    protected const string ServerOrder = "garden space band colours cars snow bedtime";
    protected const string Files = "/shelf/v3/files/";

    /// <summary>
    /// Worked out anew at each read, so it shows score changes and installed apps at once.
    /// </summary>
    protected static string Ranking => NamesOf(ShelfData.ShelfRotationLogic());

    /// <summary>
    /// Keeps only the last part of the path, so /shelf/v3/files/badge.png becomes badge.png. It is
    /// evaluated at each use and includes requests made by earlier games of the test.
    /// </summary>
    protected IEnumerable<string> Asked => Servers.Server.Requests.Select(request => request.Path.Split('/')[^1]);

    protected static string NamesOf(IEnumerable<ShelfItemInfo> apps) =>
        string.Join(' ', apps.Select(app => app.BundleId.Split('.')[^1]));

    protected static void WaitForButton(TestGame game)
    {
        // The long limit leaves room for the pauses between retries after a failed answer.
        game.WaitUntil(() => ShelfCanvasController.Instance is { IsHidden: false }, seconds: 60);
        game.Wait(1);
    }

    protected TestGame Start(GameSetup? setup = null)
    {
        var game = TestGame.InScene(Hub, setup ?? Setup);
        // The game begins directly in the hub and not in its first scene, so the loader has to be
        // added by hand.
        new Node("ShelfData").Add<ShelfData>();
        return game;
    }

    protected TestGame Ready(GameSetup? setup = null)
    {
        var game = Start(setup);
        WaitForButton(game);
        return game;
    }

    /// <summary>Changes the text of a served document.</summary>
    protected void Rewrite(string folder, string file, params (string Old, string New)[] changes)
    {
        // Starts from the fixture each time, so a second call for the same file replaces the first
        // one's changes. Every occurrence is replaced, and a text that is not found is passed over
        // silently.
        var text = Servers.Server.Fixture($"shelf/{file}").BodyText;
        var changed = changes.Aggregate(text, (done, change) => done.Replace(change.Old, change.New));
        Servers.Server.Answer($"/shelf/v3/{folder}/{file}", ServedReply.Text(changed));
    }
}
