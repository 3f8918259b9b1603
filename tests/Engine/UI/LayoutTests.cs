/*
 * Builds rows, columns and grids from YAML and checks the rectangles that the layouts give their
 * children. The expected numbers follow from sizes, spacing and padding, with the container's
 * corner at the origin in the row and grid tests. Later tests change the tree and either rebuild
 * at once or step the game, to see when places are computed again.
 */
namespace Tamsel.Tests.Engine.UI;

public sealed class LayoutTests
{
    [Theory]
    [InlineData("spacing: 10, padding: 5", 5, 100, 115, 100)]
    [InlineData("spacing: 10, align: Right", 290, 100, 400, 100)]
    [InlineData("expandsWidth: true, align: Center", 75, 100, 325, 100)]
    [InlineData("controlsWidth: true", 0, 200, 200, 300)]
    [InlineData("controlsWidth: true, spacing: 300", 0, 150, 450, 50)]
    public void A_row_shares_out_its_width(string options, float aLeft, float aWidth, float bLeft, float bWidth)
    {
        using var game = UiScene.With(
            $$"""
            Row:
              UiRect: { anchor: BottomLeft, pivot: 0, size: [500, 100] }
              RowLayout: { {{options}} }
              children:
                A: { UiRect: { size: 100 }, LayoutItem: { minWidth: 100, preferredWidth: 200 } }
                Hidden: { active: false, UiRect: { size: 100 } }
                Loose: { UiRect: { size: 100 }, LayoutItem: { isIgnored: true } }
                B: { UiRect: { size: 100, pivot: 1 }, LayoutItem: { preferredWidth: 100, flexibleWidth: 1 } }
            """
        );
        var (a, b) = (game.Find("A").UiRect.WorldArea, game.Find("B").UiRect.WorldArea);

        // Hidden and Loose take no room. With controlled widths, B's flexible share takes the 200
        // left over beyond 200 + 100. With spacing 300 only 200 remain: A gets its minimum of 100,
        // and the other 100 is split evenly, as both want 100 more.
        Assert.Equal((aLeft, aWidth, bLeft, bWidth), (a.Min.X, a.Width, b.Min.X, b.Width));
    }

    [Theory]
    [InlineData("", 110, -110)]
    [InlineData("columns: 2", 0, -220)]
    [InlineData("rows: 1", 440, 0)]
    [InlineData("rows: 2, fillsColumnsFirst: true", 220, 0)]
    [InlineData("columns: 2, align: Top, padding: [0, 0, 0, 7]", 55, -227)]
    public void A_grid_puts_its_fifth_child_in_the_right_cell(string options, float left, float top)
    {
        using var game = UiScene.With(
            $$"""
            Grid:
              UiRect: { anchor: BottomLeft, pivot: [0, 1], size: 320 }
              GridLayout: { spacing: 10, {{options}} }
              children: { A: { UiRect: }, B: { UiRect: }, C: { UiRect: }, D: { UiRect: }, E: { UiRect: } }
            """
        );

        // Cells of 100 with gaps of 10 fit three to a row of 320, so the fifth lands in row 1,
        // column 1, at (110, -110). Two columns aligned to the top are centred: (320 - 210) / 2 =
        // 55.
        UiScene.AssertCovers(game.Find("E"), left, top - 100, left + 100, top);
    }

    [Fact]
    public void One_rebuild_fits_nested_columns_around_heights_that_depend_on_widths()
    {
        using var game = UiScene.With(
            """
            Page:
              UiRect: { size: 200 }
              ColumnLayout: { controlsWidth: true, expandsWidth: true, spacing: 10 }
              SizeFitter: { height: true }
              children:
                Block:
                  ColumnLayout: { controlsWidth: true, controlsHeight: true, padding: 50 }
                  SizeFitter: { height: true }
                  children:
                    Words: { UiRect: , Paragraph: }
            """
        );
        var page = game.Find("Page").UiRect;
        // Padding leaves Words 100 wide, hence 200 high, and the block adds 100. At 500 wide Words
        // is 400 by 50, so two blocks of 150 and the gap make 310.
        Assert.Equal(300, page.Height);

        page.Width = 500;
        game.Find("Block").Instantiate(page.Node);
        page.RebuildLayout();

        Assert.Equal(310, page.Height);
    }

    [Fact]
    public void A_child_may_be_animated_until_its_place_changes()
    {
        using var game = UiScene.With(
            "Row: { RowLayout: , children: { A: { UiRect: { size: 100 } }, B: { UiRect: { size: 100 } } } }"
        );
        var b = game.Find("B").UiRect;

        b.AnchoredX += 7;
        game.Step(2);
        // The layout puts B at 150 and leaves the offset of 7 alone while that result stays the
        // same. Once A is gone the place becomes 50 and the offset is dropped.
        Assert.Equal(157, b.AnchoredX);

        game.Find("A").Active = false;
        game.Step();
        Assert.Equal(50, b.AnchoredX);
    }

    private sealed class Paragraph : Component, IPreferredSize
    {
        public float PreferredWidth => 1000;
        /// <summary>
        /// The height depends on the width already assigned, so widths must be settled before
        /// heights are asked for.
        /// </summary>
        public float PreferredHeight => 20_000 / Node.UiRect.Width;
    }
}
