namespace Tamsel.Tests.Engine.Rendering;

public sealed class PicturesOnTheCardTests
{
    [CardFact]
    public void Pixels_read_after_they_moved_to_the_card_are_copied_back_rather_than_made_again()
    {
        using var card = OffscreenCard.TryOpen();
        Assert.NotNull(card);
        using var game = Swatches.WithPictures();
        var cache = RasterCache.Of(game.App.Content.Library);
        cache.WindowDensity = 1;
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
}
