/*
 * Checks that a component singleton is found or made on demand, that duplicates remove themselves,
 * and that destroying it stops further making. Bell counts its wakings, and Caller asks for it
 * while waking.
 */
using Tamsel.Toolkit;

namespace Tamsel.Tests.Toolkit;

public sealed class ComponentSingletonTests
{
    [Fact]
    public void An_instance_found_before_it_woke_is_kept_and_a_later_duplicate_removes_only_itself()
    {
        // Guest stands before Door, so its Caller asks for the Bell before that has woken.
        using var game = TestGame.WithFiles(
            ("Hall.scene.yaml", "children: { Guest: { Caller: {} }, Door: { Bell: {}, Caller: {} } }")
        );
        game.Open("Hall");
        var first = Bell.Instance;

        game.Open("Hall");

        Assert.Same(first, Assert.Single(game.App.Scenes.FindAll<Bell>()));
        // The first Door outlives the scene change with its Caller, and the second scene adds two
        // more, which makes three. The duplicate Bell goes, but its node and Caller stay.
        Assert.Equal((1, 3), (first!.Wakings, game.App.Scenes.FindAll<Caller>().Count));
    }

    [Fact]
    public void An_instance_is_made_on_first_use_but_never_again_once_destroyed()
    {
        using var game = new TestGame();

        var made = Bell.Instance!;
        Assert.Equal("__Bell (Singleton)", made.Node.Name);
        Assert.Same(made, Bell.Instance);

        made.Node.DestroyNow();

        Assert.True(Bell.IsDestroyed);
        Assert.Null(Bell.Instance);
        Assert.Empty(game.App.Scenes.FindAll<Bell>());

        // One that a scene brings afterwards takes the place of the one that is gone, though none is made.
        var brought = new Node("Brought").Add<Bell>();
        Assert.Same(brought, Bell.Instance);
        Assert.Equal(1, brought.Wakings + made.Wakings);
    }

    private sealed class Bell : ComponentSingleton<Bell>
    {
        public int Wakings { get; private set; }

        protected override void OnAwakened() => Wakings++;
    }

    private sealed class Caller : Component
    {
        protected override void OnWake() => Assert.NotNull(Bell.Instance);
    }
}
