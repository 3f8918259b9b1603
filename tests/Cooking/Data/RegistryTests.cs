/*
 * Checks the colour and shape registries, the slot colours and the mapping from a colour id to its
 * slots. The registry tests load their objects from one YAML text that is handed to the game as a
 * file, picking an entry by the name after the `#`, while the slot tests build their data in code.
 * A test that reads warnings makes its own game, so the log holds only what that test caused.
 */
using Tamsel.Cooking.Data;

namespace Tamsel.Tests.Cooking.Data;

public sealed class RegistryTests
{
    /// <summary>
    /// Three entries in each list give the range 0-2 of the expected warnings, and `empty` has no
    /// list so that draws from nothing can be tried.
    /// </summary>
    private const string Registries = """
        colors: !ColorTypesRegistry { colors: [Green, Pink, Yellow] }
        shapes: !ShapeTypesRegistry { shapes: [A, B, C] }
        empty: !ShapeTypesRegistry {}
        """;

    [Fact]
    public void Ids_are_found_exactly_and_an_index_outside_is_none_with_a_warning()
    {
        using var game = TestGame.WithFiles(("registries.yaml", Registries));
        var colors = game.App.Content.Load<ColorTypesRegistry>("registries.yaml#colors");
        var shapes = game.App.Content.Load<ShapeTypesRegistry>("registries.yaml#shapes");

        Assert.Equal(
            ("Pink", 1, -1, false),
            (colors.GetColor(1), colors.GetIndex("Pink"), colors.GetIndex("green"), colors.Contains("green"))
        );
        Assert.Null(colors.GetColor(3));
        Assert.Null(shapes.GetShape(-1));
        // The whole list of warnings is compared, so the lookups of the unknown `green` above must
        // log none.
        Assert.Equal(
            ["[ColorTypesRegistry] Index 3 out of range (0-2)", "[ShapeTypesRegistry] Index -1 out of range (0-2)"],
            game.Logged.Where(line => line.Level == LogLevel.Warning).Select(line => line.Message)
        );
    }

    [Fact]
    public void Ids_repeat_from_the_first_and_shuffled_shapes_are_a_permutation_of_that()
    {
        using var game = TestGame.WithFiles(("registries.yaml", Registries));
        var colors = game.App.Content.Load<ColorTypesRegistry>("registries.yaml#colors");
        var shapes = game.App.Content.Load<ShapeTypesRegistry>("registries.yaml#shapes");
        var empty = game.App.Content.Load<ShapeTypesRegistry>("registries.yaml#empty");

        Assert.Equal(["Green", "Pink", "Yellow", "Green", "Pink"], colors.GetFallbackColors(5));
        Assert.Empty(colors.GetFallbackColors(0));
        // Five shapes out of three repeat as A, B, C, A, B, so each draw sorts to AABBC. That
        // allows 30 different orders, and forty draws must give more than five of them.
        var orders = Enumerable.Range(0, 40).Select(_ => string.Concat(shapes.GetShuffledShapes(5))).ToHashSet();
        Assert.All(orders, order => Assert.Equal("AABBC", string.Concat(order.Order())));
        Assert.True(orders.Count > 5, "The shapes are not shuffled.");
        Assert.Contains(shapes.GetRandomShape(), shapes.Shapes);
        Assert.Null(empty.GetRandomShape());
        Assert.Empty(empty.GetShuffledShapes(0));
    }

    /// <summary>
    /// The opacity replaces the alpha of the text: CC with 0.2 gives 0.2 * 255 = 51, which is 33.
    /// Text that cannot be read gives full white, whatever the opacity.
    /// </summary>
    [Theory]
    [InlineData("FF0000", 0.5f, "SlotColor(body: FF000080)")]
    [InlineData("#0F08", 1, "SlotColor(body: 00FF00FF)")]
    [InlineData("#336699CC", 0.2f, "SlotColor(body: 33669933)")]
    [InlineData("zz", 0.5f, "SlotColor(body: FFFFFFFF)")]
    [InlineData("#12345", 0.5f, "SlotColor(body: FFFFFFFF)")]
    public void A_slot_colour_is_read_from_a_web_colour_with_its_own_opacity(string hex, float opacity, string made)
    {
        using var game = new TestGame();

        Assert.Equal(made, SlotColorData.FromHex("body", hex, opacity).ToString());
        var warned = game.Logged.Any(line => line.Message == $"[SlotColorData] Failed to parse hex color: {hex}");
        Assert.Equal(made.Contains("FFFFFFFF"), warned);
    }

    [Fact]
    public void A_mapping_matches_its_id_in_any_case_and_finds_the_first_slot_of_a_name()
    {
        // Two slots share a name but not a colour, so black proves that the earlier one wins.
        var mapping = new ColorTypeSlotMapping(
            "Green",
            [new("bottle", Color.Black), new("bottle", Color.White), new("cap", new Color(0, 1, 0))]
        );

        Assert.True(mapping.MatchesColorType("green"));
        Assert.False(mapping.MatchesColorType("greens"));
        Assert.Equal(Color.Black, mapping.GetColorForSlot("bottle"));
        Assert.Null(mapping.GetColorForSlot("Bottle"));
        Assert.False(mapping.HasSlot("label"));
        Assert.Equal("ColorTypeSlotMapping(Green: 3 slots)", mapping.ToString());
        Assert.Equal("ColorTypeSlotMapping(: 0 slots)", new ColorTypeSlotMapping("", null).ToString());
        Assert.Equal(Color.White, new SlotColorData().Color);
    }
}
