using System.Runtime.CompilerServices;
using SkiaSharp;
using Tamsel.Workbench.Bench;

namespace Tamsel.Tests.Engine.Rendering;

/// <summary>Images on the card that nobody disposed, which only the thread that draws with the card can let go.</summary>
public sealed class CardLeftoversTests
{
    [CardFact]
    public void A_copy_on_the_card_that_nobody_disposed_leaves_the_card_on_the_thread_that_draws_with_it()
    {
        using var card = OpenWithoutBudget();
        var before = (Held: HeldOn(card.Card), CardLeftovers.Freed);

        DropCopyOnCard(card.Card);
        GC.Collect();
        GC.WaitForPendingFinalizers();

        // The collector found it, and the card still has it: the finalizer's thread cannot tell the driver.
        Assert.True(HeldOn(card.Card) >= before.Held + Side * Side * 4);
        CardLeftovers.Free();
        Assert.True(CardLeftovers.Freed > before.Freed);
        Assert.Equal(before.Held, HeldOn(card.Card));
    }

    [CardFact]
    public void A_copy_disposed_as_it_should_be_is_not_let_go_again()
    {
        using var card = OpenWithoutBudget();
        var held = HeldOn(card.Card);

        var copy = MadeInMemory().OnCard(card.Card, small: false);
        Assert.NotNull(copy);
        copy.Dispose();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        CardLeftovers.Free();

        Assert.Equal(held, HeldOn(card.Card));
    }

    // A texture given back is freed, rather than kept to the context's budget for the next of its size.
    private static OffscreenCard OpenWithoutBudget()
    {
        var card = OffscreenCard.TryOpen();
        Assert.NotNull(card);
        card.Card.SetResourceCacheLimit(0);
        return card;
    }

    // Apart, so that nothing of the copy stays on this method's stack for the collector to see.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void DropCopyOnCard(GRContext card) => Assert.NotNull(MadeInMemory().OnCard(card, small: false));

    private const int Side = 256;

    private static SKImage MadeInMemory()
    {
        using var bitmap = new SKBitmap(Side, Side);
        bitmap.Erase(SKColors.Tomato);
        return SKImage.FromBitmap(bitmap);
    }

    private static long HeldOn(GRContext card)
    {
        card.Flush(submit: true, synchronous: true);
        return ContextHolding.BytesOf(card.DumpMemoryStatistics);
    }
}
