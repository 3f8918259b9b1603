/*
 * Checks the arithmetic of node transforms and the copying of node trees. The first tests compare
 * world positions before and after a change of parent, which must alter local values only. The
 * last one builds a small tree from YAML, changes it, copies it and then acts on the copy to see
 * which references lead into it and which are shared.
 */
namespace Tamsel.Tests.Engine.Scenes;

public sealed class NodeTests
{
    [Theory]
    [InlineData(2, 2, 90)]
    [InlineData(-1, 1, 30)]
    [InlineData(-0.5f, -0.5f, -120)]
    public void Re_parenting_keeps_the_place_in_the_world(float scaleX, float scaleY, float rotation)
    {
        using var game = new TestGame();
        var tray = new Node("Tray")
        {
            LocalPosition = new(3, 1, -1),
            LocalScale = new(scaleX, scaleY),
            LocalRotation = rotation,
        };
        // Each case scales both axes by the same amount, sign aside. Unequal amounts with a turned
        // child would need a shear, which position, rotation and scale can't express.
        var cup = new Node("Cup") { LocalPosition = new(1, 2, 0.5f), LocalRotation = 15 };
        var handle = new Node("Handle", cup) { LocalPosition = new(1, 0.5f, 0.25f) };
        // The handle is the cup's child, so its place depends on the cup's position, rotation and
        // scale together.
        var before = handle.Position;

        cup.SetParent(tray);
        Assert.True(Vector3.Distance(before, handle.Position) < 1e-4f);

        tray.XY += Vector2.UnitY;
        Assert.True(Vector3.Distance(before + Vector3.UnitY, handle.Position) < 1e-4f);
    }

    [Fact]
    public void A_parent_scaled_to_nothing_spoils_no_numbers()
    {
        using var game = new TestGame();
        var tray = new Node("Tray") { LocalScale = Vector2.Zero };
        var cup = new Node("Cup") { LocalXY = new(1, 2) };

        // Turning world values into local ones would divide by the tray's zero scale here, and
        // infinities or NaN would outlast the scale's return to 1.
        cup.SetParent(tray);
        tray.LocalScale = Vector2.One;

        Assert.Equal((new Vector2(1, 2), Vector2.One), (cup.XY, cup.WorldScale));
    }

    [Fact]
    public void A_copy_refers_into_itself_and_shares_what_lies_outside()
    {
        using var game = TestGame.WithNodes(
            """
            Shelf: {}
            Pot:
              Probe: { friend: Shelf, perches: { seat: Lid }, recipe: { eggs: 2 }, onPoke: [Lid.Say(hello), Lid.Hide] }
              children:
                Lid: { SpriteRenderer: {}, Probe: {} }
            """
        );
        var pot = game.Find("Pot").Require<Probe>();
        // Set on the living node after loading, so a copy made from the YAML alone would miss it.
        pot.Perches[0].Seat.Order = 7;

        var copy = pot.Instantiate();
        var lid = copy.Node.Child("Lid")!;
        // The new name lets the diary tell the copied lid from the original, proving that the
        // copied event calls its own lid.
        lid.Name = "Copy";
        copy.OnPoke.Raise();

        Assert.Equal((pot.Friend, pot.Recipe), (copy.Friend, copy.Recipe));
        Assert.Equal((lid, 7), (copy.Perches[0].Seat.Node, copy.Perches[0].Seat.Order));
        Assert.Equal(["Copy hello", "Copy disable"], Probe.Diary.TakeLast(2));
        Assert.True(pot.Perches[0].Seat.Node.Active);
    }
}
