namespace Tamsel.Tests.Engine.Rendering;

public sealed class MaskTests
{
    [Theory]
    [InlineData("None", 5, "WWW")]
    [InlineData("Inside", 5, "W.W")]
    [InlineData("Outside", 5, ".W.")]
    [InlineData("Inside", 6, "..W")]
    [InlineData("Inside", 4, "W..")]
    [InlineData("Inside", 3, "...")]
    [InlineData("Outside", 3, "WWW")]
    public void Masks_add_up_within_their_ranges_of_order(string masking, int order, string seen)
    {
        using var game = Swatches.Scene(
            "Left: { position: [-2, 0], SpriteMask: { sprite: white.svg, backOrder: 3, frontOrder: 5 } }",
            "Right: { position: [2, 0], SpriteMask: { sprite: white.svg, backOrder: 4, frontOrder: 6 } }",
            $"Sheet: {{ scale: 6, SpriteRenderer: {{ sprite: white.svg, masking: {masking}, order: {order} }} }}"
        );

        Assert.Equal(seen, game.Colors((-2, 0), (0, 0), (2, 0)));
    }

    [Fact]
    public void A_mask_in_a_group_cuts_neither_strangers_nor_what_lies_behind()
    {
        const string Sheet = "scale: 4, SpriteRenderer: { sprite: white.svg, masking: Outside";
        using var game = Swatches.Scene(
            $"Stranger: {{ {Sheet}, color: FF0000 }} }}",
            $"Group: {{ SortingGroup: {{ order: 1 }}, SpriteMask: {{ sprite: quarter.svg }}, children: {{ Member: {{ {Sheet} }} }} }} }}"
        );

        Assert.Equal("RW", game.Colors((0.25f, 0.25f), (-0.25f, 0.25f)));
    }
}
