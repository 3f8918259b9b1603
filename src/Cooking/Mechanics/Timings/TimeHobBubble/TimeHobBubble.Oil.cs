/*
 * Keeps oil bubbles coming until the flag _bubblesRunning falls or the step is skipped. TurnOn
 * must raise the flag before it starts OilBubblesAsync, or the loop ends at once. Destroy lowers
 * it before ClearOilBubbles empties the container.
 */
namespace Tamsel.Cooking.Mechanics.Timings;

// Oil bubbles swell round the dish, a few at a time, while the hob cooks.
public sealed partial class TimeHobBubble
{
    private const float FullPause = 0.1f;

    [Authored]
    private Node _oilBubbleContainer = null!;

    [Authored]
    private OilBubbleItem _oilBubbleItemTemplate = null!;

    [Authored]
    private Sprite _oilSkin = null!;

    private OilBubbles? _pool;
    private bool _bubblesRunning;

    /// <summary>Oil bubbles shown and not yet put away.</summary>
    public int ActiveBubbleCount => _pool?.ActiveCount ?? 0;

    public Node OilBubbleContainer => _oilBubbleContainer;

    private OilBubbles Pool =>
        _pool ??= new OilBubbles(
            _oilBubbleContainer,
            Data.CustomOilBubblePrefab ?? _oilBubbleItemTemplate,
            Data.BubbleSlotColorsData,
            Data.HasVariableBubbleScale,
            Token
        );

    private async Task OilBubblesAsync()
    {
        while (_bubblesRunning && !IsSkipping)
        {
            // At the limit nothing is shown and the count is looked at again after FullPause. With
            // a limit of 3, picture bubbles start at about 0, 0.1 and 0.2 s; the next waits until
            // the first has grown (0.5 s) and faded (0.2 s).
            var pause = ActiveBubbleCount < Data.MaxConcurrentOilBubbles ? Pool.Show(OilBubblePosition()) : FullPause;
            await Wait.Seconds(pause, Token);
        }
    }

    /// <summary>The fixed point, or anywhere within the radius of the container.</summary>
    private Vector2 OilBubblePosition() =>
        Data.HasFixedOilBubblePosition
            ? _oilBubbleContainer.XY + Data.FixedOilBubbleLocalOffset.XY
            : OilBubbles.InCircle(_oilBubbleContainer.XY, Data.BubbleRadius);

    private void ClearOilBubbles()
    {
        _pool?.Clear();
        _pool = null;
        // Runs from the last child down, so that a removal does not shift those still to come.
        for (var index = _oilBubbleContainer.Children.Count - 1; index >= 0; index--)
        {
            var child = _oilBubbleContainer.Children[index];
            // The fade runs on the renderer and the growth on the node, so each is stopped on its
            // own target.
            child.Get<SpriteRenderer>()?.KillTweens();
            child.KillTweens();
            child.DestroyNow();
        }
    }
}
