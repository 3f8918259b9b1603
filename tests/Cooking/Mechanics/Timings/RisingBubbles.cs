namespace Tamsel.Tests.Cooking.Mechanics.Timings;

/// <summary>A child's finger on the bubbles that rise over the bubble steps.</summary>
internal static class RisingBubbles
{
    /// <summary>Taps the lowest bubble that is well on screen, once one is there, and lets it burst.</summary>
    public static void BurstLowest(TestGame game)
    {
        var rising = game.Find("Rising");
        var bottom = -Camera.Main.View.Max.Y;
        if (!game.TryWaitUntil(() => Visible(rising, bottom + 1).Any(), 3))
            return;

        game.Finger.Tap(Visible(rising, bottom + 1).MinBy(bubble => bubble.Position.Y)!);
        game.Wait(0.2f);
    }

    public static IEnumerable<Node> Visible(Node rising, float above) =>
        rising.Children.Where(bubble =>
            bubble.Active && bubble.Get<CircleCollider>()!.Enabled && bubble.Position.Y > above
        );
}
