/*
 * Checks the node extensions for shaking, opacity and sorting, and the default duration of a
 * flight. The shake and sorting tests build the same small scene from Nodes, a plate with one
 * active and one inactive child, while the flight test needs a running game only for its screen.
 */
using Tamsel.Toolkit.Extensions;

namespace Tamsel.Tests.Toolkit.Extensions;

public sealed class ExtensionTests
{
    private const string Nodes = """
        Plate:
          SpriteRenderer: { sprite: /ingredients/lemon/lemon-whole.svg, order: 3 }
          children:
            Lemon: { SpriteRenderer: { sprite: /ingredients/lemon/lemon-whole.svg, order: 4 } }
            Hidden: { active: false, SpriteRenderer: { sprite: /ingredients/lemon/lemon-whole.svg } }
        """;

    [Fact]
    public void A_shake_rocks_there_and_back_in_four_durations_and_then_says_so()
    {
        using var game = TestGame.WithNodes(Nodes);
        var plate = game.Find("Plate");
        Node? told = null;

        var shake = plate.DoShake(node => told = node, rotation: 10, duration: 0.1f);
        List<float> turns = [];
        // The waits add up to 0.1, 0.3 and 0.4 seconds: one duration out to -10, two across to 10
        // and one back to 0.
        foreach (var _ in new[] { 0.1f, 0.2f, 0.1f })
        {
            game.Wait(_);
            turns.Add(MathF.Round(plate.Rotation, 1));
        }

        Assert.Equal([-10f, 10f, 0f], turns);
        game.Await(shake);
        Assert.Same(plate, told);
    }

    [Fact]
    public void Colour_opacity_and_sorting_reach_the_active_children_only_when_asked()
    {
        using var game = TestGame.WithNodes(Nodes);
        var plate = game.Find("Plate");
        SpriteRenderer Sprite(string name) =>
            game.App.Scenes.Find(name, includeInactive: true)!.Require<SpriteRenderer>();

        plate.SetOpacity(0.5f);
        plate.SetOrderInLayer(9, recursively: true);
        plate.SetSortingLayer("Nowhere", recursively: true);

        // Opacity was set without recursion, so Lemon keeps 1. The order was set with it and
        // reaches Lemon, but not the inactive Hidden, which keeps 0.
        Assert.Equal((0.5f, 9), (Sprite("Plate").Color.A, Sprite("Plate").Order));
        Assert.Equal((1f, 9), (Sprite("Lemon").Color.A, Sprite("Lemon").Order));
        Assert.Equal(0, Sprite("Hidden").Order);
        Assert.All(new[] { "Plate", "Lemon" }, name => Assert.Equal(0, Sprite(name).SortingLayer));
        Assert.Equal(0, plate.GetWidth2D());
        Assert.False(SceneObjectExtension.IsSortingLayerValid("Nowhere"));
    }

    /// <summary>
    /// The middle case is the plain rule, 4.32 / 8.64 = 0.5. The others show its limits: no
    /// distance still takes 0.3 seconds, and 40 units, which would take about 4.6, are held at 1.8.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0.3f)]
    [InlineData(4.32f, 0, 0.5f)]
    [InlineData(40, 0, 1.8f)]
    public void A_flight_takes_a_second_for_four_fifths_of_the_screens_height(float x, float y, float seconds)
    {
        using var game = TestGame.WithNodes("Nothing: {}");

        // The screen is 10.8 units high: 8.64 units take a second.
        Assert.Equal(seconds, AnimationDuration.GetDefault(Vector2.Zero, new Vector2(x, y)), 0.001f);
    }
}
