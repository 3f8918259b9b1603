/*
 * Checks how memory on the graphics card is accounted for. CardWatch passes on word of each thing
 * made, CardTags remembers it for its card, and ContextHolding turns the context's memory dump
 * into named lines or a sum of bytes. The watcher is static, so a test that sets it clears it in a
 * finally block; otherwise it would stay on after the test.
 */
using SkiaSharp;
using Tamsel.Tests.Engine.Rendering;
using Tamsel.Workbench.Bench;

namespace Tamsel.Tests.Bench;

public sealed class CardTagsTests
{
    private const int Width = 400;
    private const int Height = 300;
    private const int BytesPerPixel = 4;

    [CardFact]
    public void A_texture_is_named_by_the_place_that_made_it_and_one_made_before_the_tags_says_so()
    {
        using var card = OffscreenCard.TryOpen();
        Assert.NotNull(card);
        // Made before the tags exist, so the dump can list it but not say where it came from.
        var early = PixelTexture.Paint("Early", Width, Height, Fill).OnCard(card.Card);
        var tags = new CardTags(card.Card);
        CardWatch.Watcher = tags.Saw;
        try
        {
            var late = PixelTexture.Paint("Late", Width, Height, Fill).OnCard(card.Card);
            using var holding = new ContextHolding(tags);
            card.Card.DumpMemoryStatistics(holding);
            var lines = holding.ToString().Split('\n').Select(line => line.Trim()).Skip(1).ToList();

            Assert.Equal(2, lines.Count);
            // 400 × 300 pixels of 4 bytes are 480,000 bytes, which divided by 1,048,576 gives the
            // 0.46 MB.
            Assert.Contains(
                lines,
                line =>
                    line.StartsWith("0.46 MB Texture", StringComparison.Ordinal)
                    && line.Contains(
                        ": the card's copy of Late, frame 0, from PixelTexture.OnCard ← CardTagsTests.",
                        StringComparison.Ordinal
                    )
            );
            Assert.Contains(lines, line => line.EndsWith(": made before the tags began", StringComparison.Ordinal));
            late?.Perish();
        }
        finally
        {
            CardWatch.Watcher = null;
            early?.Perish();
        }
    }

    [CardFact]
    public void The_words_of_what_was_made_are_written_only_while_someone_watches()
    {
        using var card = OffscreenCard.TryOpen();
        Assert.NotNull(card);
        var written = 0;
        // Counts how often the text is really built. Made must put its interpolated text together
        // only when a watcher is set; with a plain string parameter, Word would run before each
        // call.
        string Word() => $"word {++written}";

        CardWatch.Made(card.Card, $"made {Word()}");
        Assert.Equal(0, written);

        var told = new List<string>();
        CardWatch.Watcher = (seen, what) =>
        {
            if (seen == card.Card)
                told.Add(what);
        };
        try
        {
            CardWatch.Made(card.Card, $"made {Word()}");
        }
        finally
        {
            CardWatch.Watcher = null;
        }
        // "word 1" and not "word 2" shows again that the unwatched call built nothing.
        Assert.Equal(["made word 1"], told);
    }

    // A picture's copy on the card lies outside the context's budget, where its own count of what it keeps misses it.
    [CardFact]
    public void A_pictures_copy_on_the_card_weighs_for_the_card_until_the_context_lets_it_go()
    {
        using var card = OffscreenCard.TryOpen();
        Assert.NotNull(card);
        // Purging here and again after Perish keeps unused leftovers out of the readings, so the
        // differences are the copy's 480,000 bytes and then zero.
        card.Card.PurgeResources();
        var before = ContextHolding.BytesOf(card.Card.DumpMemoryStatistics);

        var copy = PixelTexture.Paint("Copy", Width, Height, Fill).OnCard(card.Card);
        Assert.NotNull(copy);
        var held = ContextHolding.BytesOf(card.Card.DumpMemoryStatistics);
        copy.Perish();
        card.Card.PurgeResources();

        Assert.Equal(
            (Width * Height * BytesPerPixel, 0L),
            (held - before, ContextHolding.BytesOf(card.Card.DumpMemoryStatistics) - before)
        );
    }

    private static void Fill(SKCanvas canvas) => canvas.Clear(SKColors.Orange);
}
