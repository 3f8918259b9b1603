using SkiaSharp;

namespace Tamsel.Tests.Engine.Rendering;

public sealed class HandOffTests
{
    private const int LayerSide = 512;

    [CardFact]
    public void A_cover_asked_to_give_back_lets_the_card_forget_a_left_layer_in_its_second_frame_and_trims_once()
    {
        using var card = OffscreenCard.TryOpen();
        Assert.NotNull(card);
        using var game = Swatches.Scene();
        var stage = game.App.Get<Stage>();
        using var screen = SKSurface.Create(card.Card, budgeted: false, new SKImageInfo(64, 40));
        void Frame() => stage.DrawScreen(screen.Canvas, new Rect(Vector2.Zero, new Vector2(64, 40)), card.Card);
        long Kept()
        {
            card.Card.GetResourceCacheUsage(out _, out var bytes);
            return bytes;
        }

        var trims = 0;
        var trimming = Housekeeping.TrimNativeHeap;
        Housekeeping.TrimNativeHeap = () => trims++;
        try
        {
            // A layer that the last scene drew in: the card keeps its texture for whatever asks for one of its size.
            using (var layer = SKSurface.Create(card.Card, budgeted: true, new SKImageInfo(LayerSide, LayerSide)))
                layer.Canvas.Clear(SKColors.Red);
            card.Card.Flush();
            const long LayerBytes = LayerSide * LayerSide * 4;
            Frame();
            Assert.InRange(Kept(), LayerBytes, long.MaxValue);

            // The first frame under the cover lets go of the left scene's pictures, the second frees their copies.
            stage.ForgetLeftOnCard();
            Frame();
            var (keptInFirst, trimsInFirst) = (Kept(), trims);
            Frame();
            var (keptInSecond, trimsInSecond) = (Kept(), trims);
            Frame();

            Assert.Equal((true, 0), (keptInFirst >= LayerBytes, trimsInFirst));
            Assert.Equal((true, 1), (keptInSecond < LayerBytes, trimsInSecond));
            Assert.Equal(1, trims);
        }
        finally
        {
            Housekeeping.TrimNativeHeap = trimming;
        }
    }
}
