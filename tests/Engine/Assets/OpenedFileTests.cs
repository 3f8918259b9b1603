/*
 * Checks when the content library lets go of a file it has read, and when it must return the same
 * instance. Most tests drive the library by hand: BeginScene opens a change of scene and
 * SceneEntered completes it. Weak references and a forced collection then show whether anything
 * still holds a document. The last test does the same with node templates and real scenes.
 */
using System.Runtime.CompilerServices;

namespace Tamsel.Tests.Engine.Assets;

public sealed class OpenedFileTests : IDisposable
{
    private readonly ScratchFolder _folder = new();
    private readonly ContentLibrary _library;

    public OpenedFileTests()
    {
        _folder.Write("left.yaml", "eggs: 2");
        _folder.Write("shared.yaml", "eggs: 3");
        _library = new ContentLibrary([_folder.Path], []);
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_file_only_scenes_left_behind_read_goes_with_the_next_collection()
    {
        // Both are read before BeginScene, so they belong to the scene that is left behind.
        var left = ReadAside("left.yaml");
        var shared = ReadAside("shared.yaml");

        // The next scene's load reads the shared file again before it enters.
        _library.BeginScene();
        _ = _library.Document("shared.yaml");
        _library.SceneEntered();
        Collect();

        Assert.False(left.TryGetTarget(out _));
        Assert.True(shared.TryGetTarget(out _));
        // Letting go of a document does not lose the file: asking again reads it anew.
        Assert.Equal("2", _library.Document("left.yaml").AsMap()["eggs"]!.AsText());
    }

    [Fact]
    public void What_is_still_held_after_its_scene_left_is_the_same_instance_when_read_again()
    {
        // This reference alone has to carry the document through two scene changes in which nobody
        // asks the library for it.
        var held = _library.Document("left.yaml");

        _library.BeginScene();
        _library.SceneEntered();
        Collect();
        _library.BeginScene();
        _library.SceneEntered();

        // Read in that visit, it is held by the library again, and no longer only by what had it.
        Assert.Same(held, _library.Document("left.yaml"));
        var again = ReadAside("left.yaml");
        Collect();
        Assert.True(again.TryGetTarget(out _));
    }

    [Fact]
    public void A_scene_that_has_not_entered_yet_lets_nothing_go()
    {
        var left = ReadAside("left.yaml");

        _library.BeginScene();
        // Collected between BeginScene and SceneEntered, while the old scene's documents must
        // still be held.
        Collect();

        Assert.True(left.TryGetTarget(out _));
    }

    [Fact]
    public void A_template_that_a_scene_left_behind_loaded_goes_unless_something_still_holds_it()
    {
        using var game = TestGame.WithFiles(
            ("First.scene.yaml", "{}"),
            ("Second.scene.yaml", "{}"),
            ("lid.yaml", "children: { Lid: {} }"),
            ("pot.yaml", "children: { Pot: {} }")
        );
        Assert.True(game.Open("First"));
        var lid = LoadAside(game, "lid.yaml");
        // Kept in a local that is used after the collection, so it stays alive, whereas the lid is
        // held by a weak reference alone.
        var pot = game.App.Content.Load<Node>("pot.yaml");

        Assert.True(game.Open("Second"));
        Collect();

        Assert.False(lid.TryGetTarget(out _));
        Assert.Same(pot, game.App.Content.Load<Node>("pot.yaml"));
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<Node> LoadAside(TestGame game, string file) => new(game.App.Content.Load<Node>(file));

    // Read in a method of its own, so that nothing on the test's own stack holds what was read.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference<Entry> ReadAside(string file) => new(_library.Document(file));

    private static void Collect()
    {
        // The second collection takes what was kept alive only until its finalizer had run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }
}
