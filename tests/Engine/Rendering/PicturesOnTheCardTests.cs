using SkiaSharp;
using Tamsel.Workbench.Bench;

namespace Tamsel.Tests.Engine.Rendering;

public sealed class PicturesOnTheCardTests
{
    private const int ScreenWidth = 64;
    private const int ScreenHeight = 40;

    [CardFact]
    public void Pixels_read_after_they_moved_to_the_card_are_copied_back_rather_than_made_again()
    {
        using var card = OffscreenCard.TryOpen();
        Assert.NotNull(card);
        using var game = Swatches.WithPictures();
        var cache = WindowCache(game);
        var frame = game.App.Content.Load<Sprite>("frame.svg")!.Texture;
        var svg = Assert.IsType<SvgTexture>(frame);

        Assert.NotNull(cache.Exactly(svg, 1, whole: false, card.Card));
        cache.FreeForgotten(card.Card);
        var onlyOnCard = cache.Held(1).AlsoOnCard;
        var before = cache.Spent;
        var (edge, middle) = (frame.PixelAt(5, 5), frame.PixelAt(50, 50));
        var spent = cache.Spent - before;

        Assert.Equal((Color.FromBytes(255, 0, 0), Color.FromBytes(0, 0, 255)), (edge, middle));
        Assert.Equal((0, 1), (spent.Waits, spent.ReadsBack));

        // The copy stays beside the card's, and the cache tells that it holds the picture twice.
        var copied = cache.Held(1);
        Assert.Equal((0, cache.BytesInMemory, true), (onlyOnCard, copied.AlsoOnCard, copied.Largest[0].IsAlsoInMemory));
        Assert.True(copied.AlsoOnCard > 0);
    }

    [CardFact]
    public void The_collector_is_told_only_of_forgotten_pixels_that_someone_was_given()
    {
        using var card = OffscreenCard.TryOpen();
        Assert.NotNull(card);
        using var game = Swatches.WithPictures();
        var cache = WindowCache(game);
        cache.FreeForgotten(card.Card);
        SvgTexture Picture(string path) => Assert.IsType<SvgTexture>(game.App.Content.Load<Sprite>(path)!.Texture);
        var (moved, read) = (Picture("frame.svg"), Picture("white.svg"));

        // Made by a worker and moved onto the card, where the cache frees the copy in memory itself; and read without
        // a card, so that someone holds the pixels: both are the cache's to count while it keeps them.
        cache.Ready(moved, 1);
        Assert.NotNull(cache.Exactly(moved, 1, whole: false, card.Card));
        var given = cache.Exactly(read, 1, whole: false);
        Assert.Equal(0, cache.BytesLeftToCollector);

        // Forgotten, the copy on the card is freed by the drawing thread, and only the collector frees the other.
        cache.BeginScene("Next");
        cache.LetGoOfScenesLeft(cache.Uses, []);
        cache.FreeForgotten(card.Card);
        Assert.Equal((0L, given?.Image.Info.BytesSize64 ?? 0), (cache.Bytes, cache.BytesLeftToCollector));
    }

    // With no budget, what the context is given back it frees at once; with the window's, it would keep it for a
    // texture of its size to come, unless told to let go.
    [CardTheory]
    [InlineData(0L)]
    [InlineData(GlSurface.TextureBudget)]
    public void A_gone_parts_pictures_leave_the_card_with_the_frame_that_lets_them_go(long contextBudget)
    {
        using var card = OffscreenCard.TryOpen();
        Assert.NotNull(card);
        card.Card.SetResourceCacheLimit(contextBudget);
        using var game = Swatches.Scene(
            "Step: { SpriteRenderer: { sprite: white.svg } }",
            "Sign: { SpriteRenderer: { sprite: frame.svg } }"
        );
        var (stage, cache) = (game.App.Get<Stage>(), WindowCache(game));
        using var screen = SKSurface.Create(card.Card, budgeted: false, new SKImageInfo(ScreenWidth, ScreenHeight));
        long Frame()
        {
            stage.DrawScreen(screen.Canvas, new Rect(Vector2.Zero, new Vector2(ScreenWidth, ScreenHeight)), card.Card);
            card.Card.Flush(submit: true, synchronous: true);
            return ContextHolding.BytesOf(card.Card.DumpMemoryStatistics);
        }

        Frame();
        var (shown, pictures) = (Frame(), cache.Bytes);
        var step = game.Find("Step");
        stage.LetGoOf(step, stage.MarkNames(), []);
        step.DestroyNow();
        var afterLettingGo = Frame();

        // The cache keeps the sign's picture and no longer the step's, and the card holds at least that much less.
        var letGo = pictures - cache.Bytes;
        Assert.InRange(cache.Bytes, 1, pictures - 1);
        Assert.InRange(shown - afterLettingGo, letGo, long.MaxValue);
    }

    // The game's pictures as a window one to one has them made.
    private static RasterCache WindowCache(TestGame game)
    {
        var cache = RasterCache.Of(game.App.Content.Library);
        cache.WindowDensity = 1;
        return cache;
    }
}
