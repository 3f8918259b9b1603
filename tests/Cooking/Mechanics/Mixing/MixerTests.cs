using Tamsel.Cooking.Mechanics.Mixing;
using Slot = Tamsel.Cooking.Mechanics.Shared.Slot;

namespace Tamsel.Tests.Cooking.Mechanics.Mixing;

public sealed class MixerTests
{
    private const string Dish = """
        !DishData
        type: Pancakes
        mechanics:
          - !MixerData
            extends: /mechanics/Mixer/_presets.yaml#batter
            slots: /typed-slots.yaml
            ingredients: [{ sprites: /mechanics/Mixer/art/butter.svg, quantity: 0 }]
          - !PourData { extends: /mechanics/Pour/_presets.yaml#pancake }
        """;

    private const string Slots = """
        extends: /mechanics/Mixer/slots.yaml
        children:
          A: { Slot: { slotType: sugar } }
          B: { Slot: { slotType: butter } }
          F: { Slot: { slotType: butter } }
        """;

    [Theory]
    [InlineData(3, 2, true)]
    [InlineData(7, 0, false)]
    [InlineData(4, 5.2f, false)]
    public void A_piece_stays_where_it_is_left_only_on_the_tray(float x, float y, bool stays)
    {
        using var game = Ready();
        var piece = game.Find<MixerItem>();
        var (home, drop) = (piece.Position, new Vector2(x, y));

        game.Cook.Hand.Drag(piece, drop);
        game.Wait(1);

        Assert.True(Vector2.Distance(piece.Position, stays ? drop : home) < 0.7f);
        Assert.True(piece.IsLoose);
    }

    [Fact]
    public void A_piece_takes_the_nearest_slot_of_its_own_kind_and_that_slots_angle()
    {
        using var game = Ready();
        var piece = game.Find<MixerItem>();
        var slots = game.App.Scenes.FindAll<Slot>();

        game.Finger.Drag(piece.Node, to: slots[0].Node);
        var angle = 0f;
        game.WaitUntil(() =>
        {
            angle = piece.IsAlive() ? piece.Node.Rotation : angle;
            return !piece.IsAlive();
        });

        var taken = Assert.Single(slots, slot => slot.Node.Require<SpriteRenderer>().Sprite is not null);
        Assert.Equal("F", taken.Node.Name);
        Assert.Equal(taken.Node.Rotation, angle, tolerance: 1);
    }

    [Fact]
    public void Only_stirring_mixes_and_the_step_waits_for_the_whisk_to_be_let_go()
    {
        using var game = Ready();
        var (step, hand) = (game.Find<Mixer>(), game.Cook.Hand);
        hand.Drag(game.Find<MixerItem>(), step.Bowl);
        game.Wait(0.8f);

        hand.Press(step.Bowl);
        game.Wait(10);
        Assert.False(step.IsMixed);
        Assert.DoesNotContain("whisk-loop", game.Playing);
        Assert.DoesNotContain("shake", game.Heard);

        hand.Circle(step.Bowl, radius: 4.5f, turns: 3);
        game.Wait(3);
        Assert.True(step.IsMixed);
        Assert.False(step.HasEnded);
        Assert.True(Vector2.Distance(game.Find<Whisk>().Node.XY, step.Bowl.XY) < 2);

        hand.Lift();
        game.WaitUntil(() => step.HasEnded, seconds: 2);
        Assert.Empty(step.Result.GetMonoLayers());
    }

    [Fact]
    public void A_whisk_left_alone_keeps_showing_its_arrows_until_it_is_taken()
    {
        using var game = Ready();
        var bowl = game.Find<Mixer>().Bowl;
        var arrows = game.Find("Stirring").GetAllInChildren<DirectionalHint>(includeInactive: true).Single().Node;
        bool AreShowing() => arrows.Active && arrows.Children[0].Require<SpriteRenderer>().Alpha > 0.9f;
        game.Cook.Hand.Drag(game.Find<MixerItem>(), bowl);

        game.WaitUntil(AreShowing, seconds: 3);
        game.WaitUntil(() => !arrows.Active, seconds: 3);
        game.WaitUntil(AreShowing, seconds: 6);
        game.Cook.Hand.Press(bowl);

        Assert.False(arrows.Active);
        Assert.Contains("shake", game.Heard);
    }

    // A small child scribbles instead of circling, and may stroke wider than the bowl.
    [Theory]
    [InlineData(0, 1.8f)]
    [InlineData(1.5f, 0)]
    [InlineData(5, 0)]
    [InlineData(6.5f, 0)]
    public void Scribbling_back_and_forth_mixes_as_fast_as_circling(float strokeWidth, float circleRadius)
    {
        const float CirclingSeconds = 8;
        using var game = Ready();
        var (step, hand) = (game.Find<Mixer>(), game.Cook.Hand);
        hand.Drag(game.Find<MixerItem>(), step.Bowl);
        game.Wait(2.5f);
        hand.Press(step.Bowl);
        var start = Time.Now;

        for (var stroke = 0; !step.IsMixed && Time.Now - start < 2 * CirclingSeconds; stroke++)
        {
            if (circleRadius > 0)
                hand.Circle(step.Bowl, circleRadius);
            else
                hand.Trace([
                    step.Bowl.XY + new Vector2(stroke % 2 == 0 ? -strokeWidth : strokeWidth, 0.3f * (stroke % 3)),
                ]);
        }

        Assert.True(step.IsMixed);
        Assert.InRange(Time.Now - start, 0, CirclingSeconds);
    }

    private static TestGame Ready()
    {
        var game = TestGame.WithDish(Dish, ("typed-slots.yaml", Slots));
        game.Cook.AwaitStep();
        game.Wait(1.5f);
        return game;
    }
}
