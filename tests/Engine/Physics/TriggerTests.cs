/*
 * Moves a small pea in and out of a trigger box and compares the events heard, in order, with an
 * expected list. xUnit builds a new instance for each test, so the constructor gives each one its
 * own game and an empty list.
 */
namespace Tamsel.Tests.Engine.Physics;

public sealed class TriggerTests : IDisposable
{
    private readonly TestGame _game = TestGame.WithNodes(
        """
        Pot: { BoxCollider: { size: 2, isTrigger: true } }
        Pea: { position: [5, 0], layer: 31, CircleCollider: { radius: 0.2 } }
        """
    );

    private readonly List<string> _heard = [];
    private readonly Collider _pot;
    private readonly Node _pea;

    public TriggerTests()
    {
        (_pot, _pea) = (_game.Find<BoxCollider>(), _game.Find("Pea"));
        _pot.Entered += _ => _heard.Add("enter");
        _pot.Stayed += _ => _heard.Add("stay");
        _pot.Exited += _ => _heard.Add("exit");
        // This step passes with the pea still outside; it is moved in afterwards, so the first
        // step of a test is the one that reports the entry.
        _game.Step();
        _pea.XY = Vector2.Zero;
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_collider_moved_by_its_node_enters_stays_and_exits()
    {
        _game.Step(3);
        // The box ends at 1 and the pea's near edge is now at 1.3 - 0.2 = 1.1.
        _pea.XY = new Vector2(1.3f, 0);
        _game.Step(2);

        Assert.Equal(["enter", "stay", "stay", "exit"], _heard);
    }

    [Fact]
    public void Disabling_or_destroying_either_side_ends_the_contact_at_once()
    {
        _game.Step();
        _pot.Enabled = false;
        _pot.Enabled = true;
        _game.Step();
        _pea.DestroyNow();

        Assert.Equal(["enter", "exit", "enter", "exit"], _heard);
    }

    [Fact]
    public void A_listener_may_take_away_what_has_entered()
    {
        _pea.Instantiate();
        // This runs after the listener that notes the entry. The second pea must then go
        // unreported.
        _pot.Entered += _ => _pot.Node.Active = false;
        _game.Step(3);

        Assert.Equal(["enter", "exit"], _heard);
    }

    [Fact]
    public void Ignored_layers_are_not_reported()
    {
        Colliders.IgnoreLayers(31, 0);
        _game.Step(2);

        Assert.Empty(_heard);
    }
}
