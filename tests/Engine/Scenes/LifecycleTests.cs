/*
 * Checks when nodes and components wake, start, stop and go, and how scenes replace one another.
 * Most tests build nodes from YAML, change a node or the app, step the game and compare
 * Probe.Diary, a static list in which each Probe notes its calls. Because the list is shared, a
 * test clears it between phases or looks only at its last entries. Some changes act at once and
 * others at a frame's end, so the place of each Step matters.
 */
namespace Tamsel.Tests.Engine.Scenes;

public sealed class LifecycleTests
{
    private const string Family = """
        Pot:
          active: false
          Probe:
          children:
            Lid: { Probe: {} }
        """;

    [Fact]
    public void A_subtree_wakes_when_first_active_and_starts_once()
    {
        using var game = TestGame.WithNodes(Family);
        var pot = game.Find("Pot");
        Assert.Empty(Probe.Diary);

        pot.Active = true;
        // The whole subtree wakes before any of it is enabled, so an enable call can count on the
        // components below having woken. Starting is left to the next frame.
        Assert.Equal(["Pot wake", "Lid wake", "Pot enable", "Lid enable"], Probe.Diary);

        Probe.Diary.Clear();
        game.Step();
        pot.Active = false;
        pot.Active = true;
        game.Step();
        // Switching off and on again repeats only disable and enable; wake and start don't come
        // back.
        Assert.Equal(["Pot start", "Lid start", "Pot disable", "Lid disable", "Pot enable", "Lid enable"], Probe.Diary);
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_may_be_repeated_or_delayed()
    {
        using var game = TestGame.WithNodes(Family);
        var (pot, lid) = (game.Find("Pot"), game.Find("Lid"));
        // The token is taken while the pot has never been active, and must still be cancelled when
        // the pot goes.
        var (token, late) = (lid.DestroyToken, new Node("Late"));
        pot.Active = true;
        game.Step();
        Probe.Diary.Clear();

        late.Destroy(delay: 1);
        pot.Destroy();
        pot.Destroy();
        // Destroy only marks the node: the lid lives on until the step below ends the frame.
        Assert.True(lid.IsAlive());

        game.Step();
        // Two Destroy calls still give one disable and one destroy for each node, parents before
        // children.
        Assert.Equal(["Pot disable", "Lid disable", "Pot destroy", "Lid destroy"], Probe.Diary);
        Assert.True(token.IsCancellationRequested && !lid.IsAlive() && late.IsAlive());
        game.Wait(1);
        Assert.False(late.IsAlive());
    }

    [Fact]
    public void A_failing_component_is_logged_and_one_removed_in_mid_frame_is_not_called()
    {
        using var game = new TestGame();
        var node = new Node("Pot");
        var (first, second, third) = (node.Add<Probe>(), node.Add<Probe>(), node.Add<Probe>());
        var calls = new List<string>();
        // The first component removes its neighbour and then fails, which tests both the loop over
        // a changing list and the catching of errors: the third must still be called.
        first.EachUpdate = () =>
        {
            second.RemoveNow();
            throw new InvalidOperationException("boiled over");
        };
        second.EachUpdate = () => calls.Add("second");
        third.EachUpdate = () => calls.Add("third");

        game.Step();

        Assert.Equal(["third"], calls);
        Assert.Equal([first, third], node.Components);
        game.ExpectError("boiled over");
    }

    [Fact]
    public void A_new_scene_replaces_all_but_the_kept_nodes_and_a_broken_one_replaces_nothing()
    {
        using var game = TestGame.WithFiles(
            ("a/First.scene.yaml", "children: { Old: {}, Music: {} }"),
            ("b/Second.scene.yaml", "children: { New: {} }"),
            ("Extra.scene.yaml", "children: { Added: {} }"),
            ("Broken.scene.yaml", "children: { New: { Nonsense: {} } }")
        );
        game.Open("First");
        // Taken before Music is kept. Otherwise Music would count among these names and be
        // subtracted from the result below.
        var services = game.App.Scenes.Kept.Roots.SelectMany(root => root.Subtree()).Select(node => node.Name).ToList();
        game.Find("Music").KeepAcrossScenes();

        Assert.False(game.Open("Broken"));
        game.ExpectError("Broken.scene.yaml:1");
        var load = game.App.Scenes.Load("Second");
        // A held load doesn't enter, however many frames pass, so First remains the active scene.
        load.IsHeld = true;
        game.Wait(1);
        Assert.Equal("First", game.App.Scenes.Active.Name);

        load.IsHeld = false;
        // Second is released but not awaited. Waiting for Extra is enough, because loads enter in
        // the order they were asked for: Second replaces Old, then Extra adds to it.
        game.Await(game.App.Scenes.Load("Extra", additive: true).Entered);
        Assert.Equal(["Music", "New", "Added"], game.App.Scenes.Nodes().Select(node => node.Name).Except(services));
    }

    [Fact]
    public void A_paused_app_tells_its_components_and_stands_still()
    {
        using var game = TestGame.WithNodes("Pot: { Probe: {} }");
        var frame = Time.Frame;

        game.App.SetFocus(false);
        game.App.SetPaused(true);
        // A second would normally bring 60 frames; a paused app counts none of them.
        game.Wait(1);

        Assert.Equal(["Pot focus False", "Pot pause True"], Probe.Diary.TakeLast(2));
        Assert.Equal(frame, Time.Frame);
    }
}
