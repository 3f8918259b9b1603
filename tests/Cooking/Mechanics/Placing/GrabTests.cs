using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Placing;

namespace Tamsel.Tests.Cooking.Mechanics.Placing;

public sealed class GrabTests
{
    [Fact]
    public void A_piece_dropped_on_the_wrong_plate_goes_home()
    {
        using var game = Ready();
        var sock = Piece(game, "sock");

        game.Finger.Drag(sock.Node, to: Plate(game, "tomato").Node);
        game.Wait(2);

        Assert.Contains("wrong", game.Heard);
        Assert.True(sock.IsMovable && sock.Position.Y > 0);
        Assert.False(Plate(game, "tomato").IsFull);
    }

    [Fact]
    public void The_step_waits_for_a_second_finger_to_let_go()
    {
        using var game = Ready();
        var step = game.Find<Grab>();
        game.Fingers[1].Press(Piece(game, "duck").Node);
        game.Fingers[1].MoveTo(new Vector2(60, 540));

        foreach (var name in new[] { "tomato", "pepper", "chilli" })
        {
            game.Finger.Drag(Piece(game, name).Node, to: Plate(game, name).Node);
            game.Wait(1.5f);
        }
        game.Wait(3);
        Assert.False(step.HasEnded);

        game.Fingers[1].Lift();
        game.WaitUntil(() => step.HasEnded, seconds: 3);
    }

    [Fact]
    public void Pieces_shoved_off_the_tray_come_back_within_reach()
    {
        using var game = Ready();
        var pieces = game.App.Scenes.FindAll<GrabItem>();
        var places = pieces.ConvertAll(piece => piece.Position);

        game.Finger.Press(Piece(game, "sock").Node);
        foreach (var piece in pieces.Where(piece => !piece.IsHeld))
        {
            game.Finger.MoveTo(game.OnScreen(piece.Position - Vector2.UnitY * 2), seconds: 0.2f);
            game.Finger.MoveTo(game.OnScreen(piece.Position with { Y = 5.3f }), seconds: 0.4f);
        }
        game.Finger.Lift();
        game.Wait(2);

        Assert.True(pieces.Zip(places).Count(pair => Vector2.Distance(pair.First.Position, pair.Second) > 0.2f) > 2);
        Assert.All(pieces, piece => Assert.True(Camera.Main.View.Grown(-0.8f).Contains(piece.Position)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_fresh_tray_lays_every_piece_apart_from_the_others_and_on_the_tray(int seed)
    {
        using var game = Ready(new GameSetup { Seed = seed });
        var tray = game.Find<Grab>().Node.Child("Tray")!.Require<SpriteRenderer>().Bounds;
        var pieces = game.App.Scenes.FindAll<GrabItem>().ConvertAll(piece => piece.Position);

        // The pictures are two units across: closer than this, one hides much of the next.
        const float apart = 1.8f;
        Assert.All(pieces, piece => Assert.True(tray.Grown(-1).Contains(piece), $"{piece} is off {tray}"));
        foreach (var (i, piece) in pieces.Index())
            Assert.All(pieces.Skip(i + 1), other => Assert.InRange(Vector2.Distance(piece, other), apart, 99));
    }

    [Theory]
    [InlineData("", 8)]
    [InlineData("eachIngredientSpawnCount: true,", 6)]
    [InlineData("eachIngredientSpawnCount: true, spawnCountPerIngredient: 3,", 8)] // no more cells
    public void The_tray_holds_the_templates_number_of_pieces_or_so_many_of_each_as_there_is_room_for(
        string count,
        int pieces
    )
    {
        using var game = TestGame.WithDish(
            $$"""
            !DishData
            type: VeggiePizza
            mechanics:
              - !GrabData { {{count}} ingredients: [
                  /ingredients/tomato/tomato-whole.svg,
                  /ingredients/pepper/pepper-whole.svg,
                  { extends: /mechanics/Grab/_presets.yaml#sock }] }
            """
        );
        var step = (Grab)game.Cook.AwaitStep()!;
        game.WaitUntil(() => step.IsReady);

        var kinds = game.App.Scenes.FindAll<GrabItem>().CountBy(item => item.KeyName ?? "").ToList();

        Assert.Equal(pieces, kinds.Sum(kind => kind.Value));
        Assert.Equal(3, kinds.Count);
        Assert.InRange(kinds.Max(kind => kind.Value) - kinds.Min(kind => kind.Value), 0, 1);
    }

    [Fact]
    public void With_only_decoys_the_step_says_so_and_ends()
    {
        using var game = TestGame.WithDish(
            "!DishData { type: VeggiePizza, mechanics: [!GrabData { ingredients: { extends: /mechanics/Grab/_presets.yaml#sock } }] }"
        );

        game.Cook.Finish();

        Assert.True(game.Cook.IsFinished);
        game.ExpectError("nothing to put on a plate");
    }

    private static TestGame Ready(GameSetup? setup = null)
    {
        var game = TestGame.AtStep("grab-and-shape", MechanicType.Grab, setup: setup);
        game.WaitUntil(() => game.Find<Grab>().IsReady);
        game.Wait(1);
        return game;
    }

    private static GrabItem Piece(TestGame game, string name) =>
        game.App.Scenes.FindAll<GrabItem>().Last(item => item.IsMovable && item.KeyName == $"{name}-whole");

    private static GrabPlate Plate(TestGame game, string name) =>
        game.App.Scenes.FindAll<GrabPlate>().Single(plate => plate.KeyName == $"{name}-whole");
}
