/*
 * Follows a texture from its making to its deletion in the books of DriverLedger. Interpose is
 * handed over when the card is opened, and Watch is called before the first reading. The ledger is
 * static, so the tests compare readings taken before and after and do not expect fixed totals.
 */
using SkiaSharp;
using Tamsel.Tests.Engine.Rendering;
using Tamsel.Workbench.Bench;

namespace Tamsel.Tests.Bench;

public sealed class DriverLedgerTests
{
    // The texture's own level, and with its smaller copies each level halved down to one pixel.
    [CardTheory]
    [InlineData(false, Width * Height * PixelBytes)]
    [InlineData(true, (256 * 128 + 128 * 64 + 64 * 32 + 32 * 16 + 16 * 8 + 8 * 4 + 4 * 2 + 2 * 1 + 1) * PixelBytes)]
    public void A_copy_on_the_card_is_noted_with_the_storage_asked_for_it_and_goes_when_it_is_deleted(
        bool small,
        long bytes
    )
    {
        using var card = OffscreenCard.TryOpen(DriverLedger.Interpose);
        Assert.NotNull(card);
        DriverLedger.Watch();
        // With no room in the cache, a released texture is deleted and not kept for reuse, so its
        // deletion falls within the test.
        card.Card.SetResourceCacheLimit(0);
        var before = DriverLedger.Now();

        var copy = Copy(card.Card, small);
        var held = DriverLedger.Now();
        copy.Dispose();
        // Waits for the card, so that the deletion is done before the ledger is read again.
        card.Card.Flush(submit: true, synchronous: true);
        var after = DriverLedger.Now();

        // One level is 256 × 128 × 4 = 131,072 bytes. With the smaller copies, nine levels hold
        // 43,691 pixels, or 174,764 bytes.
        Assert.Equal((1, bytes), (held.Textures - before.Textures, held.TextureBytes - before.TextureBytes));
        Assert.Equal((before.Textures, before.TextureBytes), (after.Textures, after.TextureBytes));
        Assert.Equal(before.BytesAside, after.BytesAside);
    }

    [CardFact]
    public void A_texture_deleted_on_a_thread_where_no_context_is_current_is_told_with_what_deleted_it()
    {
        using var card = OffscreenCard.TryOpen(DriverLedger.Interpose);
        Assert.NotNull(card);
        DriverLedger.Watch();
        card.Card.SetResourceCacheLimit(0);
        var before = DriverLedger.Now();

        var copy = Copy(card.Card, small: false);
        // A graphics context is current for one thread at a time, and this new thread has none.
        // The thread's name must turn up in the ledger's note.
        var elsewhere = new Thread(copy.Dispose) { Name = "a loading thread" };
        elsewhere.Start();
        elsewhere.Join();
        var after = DriverLedger.Now();

        Assert.Equal(
            (1, (long)Width * Height * PixelBytes),
            (after.DeletedAside - before.DeletedAside, after.BytesAside - before.BytesAside)
        );
        Assert.Contains(DriverLedger.Aside(), aside => aside.Contains("by a loading thread", StringComparison.Ordinal));
    }

    private static SKImage Copy(GRContext card, bool small)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Orange);
        using var raster = SKImage.FromBitmap(bitmap);
        var copy = raster.ToTextureImage(card, small, false);
        // Finishes the upload before returning, so the caller's next reading includes the texture.
        // The caller disposes the image.
        card.Flush(submit: true, synchronous: true);
        return copy;
    }

    private const int Width = 256;
    private const int Height = 128;
    private const int PixelBytes = 4;
}
