using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Mixing;

namespace Tamsel.Tests.Cooking.Mechanics.Mixing;

public sealed class SoupTests
{
    [Fact]
    public void A_decoy_is_refused_and_can_be_caught_on_its_way_home()
    {
        using var game = Ready();
        var sock = Pieces(game, "sock")[0];

        Drop(game, sock);
        game.Wait(0.2f);
        Assert.Contains("wrong", game.Heard);

        game.Finger.Press(sock.Node);
        var caught = sock.Position;
        game.Wait(1.5f);
        Assert.Equal(caught, sock.Position);
        Assert.All(game.App.Scenes.FindAll<SoupIconRequest>(), icon => Assert.NotNull(icon.Wanted));
    }

    [Fact]
    public void Once_one_of_a_kind_is_in_none_of_its_kind_is_pointed_out_and_a_spare_is_then_refused()
    {
        using var game = TestGame.WithDish(
            """
            !DishData
            type: Soup
            mechanics:
              - extends: /mechanics/Soup/_presets.yaml#pot
                ingredients: [{ sprites: /ingredients/carrot/carrot-raw.svg, quantity: 2 }, /ingredients/leek/leek-raw.svg]
            """
        );
        game.Cook.AwaitStep();
        game.Wait(1);
        var carrots = Pieces(game, "carrot");

        Drop(game, carrots[0]);
        Assert.DoesNotContain(carrots, carrot => carrot.IsEligible);

        Drop(game, carrots[1]);
        Drop(game, carrots[2]);
        Assert.DoesNotContain(carrots, carrot => carrot.IsEligible);
        Assert.Equal([false, false, true, true], carrots.Select(carrot => carrot.IsMovable));
    }

    [Fact]
    public void A_floating_piece_bobs_away_from_the_finger_and_stays_in_the_pot()
    {
        using var game = Ready();
        var (carrot, pot) = (Pieces(game, "carrot")[0], game.Find<SoupSaucepan>());
        Drop(game, carrot);
        game.Wait(1);
        var finger = carrot.Position - Vector2.UnitX / 2;

        game.Finger.Press(game.OnScreen(finger));
        game.Wait(1);

        Assert.True(Vector2.Distance(finger, carrot.Position) > 1.8f);
        Assert.True(Vector2.Distance(pot.Node.XY, carrot.Position) < pot.Skin.Radius - 0.8f);
    }

    [Fact]
    public void A_skip_hands_on_the_finished_soup_in_the_middle()
    {
        using var game = Ready();
        var step = game.Find<Soup>();

        step.SkipMechanic();
        Assert.Equal(SoupGameState.State.Finished, step.State);
        Assert.False(step.HasEnded);
        game.Wait(1.1f);

        var shown = new Node("Shown").Add(new SpriteRenderer { Sprite = step.Result.GetTopLayer() });
        Assert.True(step.HasEnded && shown.AlphaAt(new Vector2(3, 0)) > 0.9f);
        Assert.Equal(0, shown.AlphaAt(new Vector2(-3.6f, 0)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_a_soup_picture_the_pot_is_photographed_as_it_is_at_once(bool hasInput)
    {
        using var game = TestGame.WithDish(
            $$"""
            !DishData
            type: Soup
            mechanics:
              - !TTPData
                extends: /mechanics/TTP/_presets.yaml#round
                inputCanvas: /mechanics/Soup/art/vegetable-soup.svg
                ingredients: { extends: /mechanics/TTP/_presets.yaml#small, sprites: /ingredients/pea/pea-raw.svg }
              - extends: /mechanics/Soup/_presets.yaml#pot
                hasInput: {{hasInput.ToString().ToLowerInvariant()}}
                ingredients: [/ingredients/carrot/carrot-raw.svg, { extends: /mechanics/Grab/_presets.yaml#sock }]
            """
        );
        var step = (Soup)game.Cook.CookUpTo(step => step.Type == MechanicType.Soup);
        game.Wait(1);
        Assert.Equal(hasInput, step.Result.GetTopLayer()?.Name == "vegetable-soup");

        Drop(game, Pieces(game, "carrot")[0]);
        game.WaitUntil(() => step.HasEnded, seconds: 1.8f);

        Assert.DoesNotContain("stir-loop", game.Heard);
        Assert.True(step.Result is { Node.Active: false } && step.Result.GetMonoLayers().Count() == 1);
        Assert.NotEqual("vegetable-soup", step.Result.GetTopLayer()?.Name);
    }

    [Theory]
    [InlineData(3, -1.55f, -1.38f, 5.1f, 2.32f)]
    [InlineData(4, -0.8f, -1, 4.04f, 2.7f)]
    [InlineData(6, -1.55f, -1, 5.1f, 2.7f)]
    public void The_shelf_lays_its_icons_out_by_their_count_and_crosses_out_one_a_piece(
        int count,
        float firstX,
        float firstY,
        float width,
        float height
    )
    {
        using var game = TestGame.WithDish(
            $$"""
            !DishData
            type: Soup
            mechanics:
              - extends: /mechanics/Soup/_presets.yaml#pot
                ingredients: [{ sprites: /ingredients/carrot/carrot-raw.svg, quantity: {{count}} }]
            """
        );
        game.Cook.AwaitStep();
        game.Wait(2);
        var icons = game.App.Scenes.FindAll<SoupIconRequest>();
        var board = game.Find<SoupShelfRequest>().Node.Find("Board")!.Get<SpriteRenderer>()!;

        Assert.Equal(count, icons.Count);
        Assert.Equal(new Vector2(firstX, firstY), icons[0].Node.LocalXY);
        Assert.Equal(new Vector2(width, height), board.Size);
        Assert.Equal(5.8f, game.Find<SoupShelfRequest>().Node.XY.Y, 2);

        Drop(game, Pieces(game, "carrot")[0]);
        Assert.Null(icons[0].Wanted);
        Assert.All(icons.Skip(1), icon => Assert.NotNull(icon.Wanted));
    }

    [Fact]
    public void Once_all_is_in_the_pot_turns_and_the_pieces_gather_in_its_middle()
    {
        using var game = Ready();
        var pot = game.Find<SoupSaucepan>();
        var icons = game.App.Scenes.FindAll<SoupIconRequest>();
        while (icons.Find(icon => icon.Wanted is not null) is { Wanted: { } name })
            Drop(game, Pieces(game, name).Find(piece => piece.IsMovable)!);
        var inPot = game.App.Scenes.FindAll<SoupItem>().FindAll(piece => !piece.IsMovable);

        game.Wait(4.2f);

        Assert.Equal(SoupGameState.State.Mixing, game.Find<Soup>().State);
        Assert.True(pot.Node.LocalRotation > 10);
        Assert.All(inPot, piece => Assert.True(piece.Node.LocalXY.Length() < 0.01f));
    }

    private static TestGame Ready()
    {
        var game = TestGame.AtStep("soup-pot", MechanicType.Soup);
        game.Wait(1);
        return game;
    }

    private static List<SoupItem> Pieces(TestGame game, string name) =>
        game.App.Scenes.FindAll<SoupItem>().FindAll(item => item.KeyName == name);

    private static void Drop(TestGame game, SoupItem piece) =>
        game.Finger.Drag(piece.Node, to: game.Find<SoupSaucepan>().Node);
}
