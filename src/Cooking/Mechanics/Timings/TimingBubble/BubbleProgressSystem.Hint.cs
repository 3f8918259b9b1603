/*
 * Helps a player who has burst nothing for a while. One loop, started by Run, waits out the idle
 * time, looks for a bubble in a band above mid-screen, slows the bubbles and puts the hand on it,
 * moving to another when that one leaves view. A burst lowers _isHintActive, which sends the loop
 * back to waiting; Stop or destruction cancels it altogether.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Toolkit.Screens;

namespace Tamsel.Cooking.Mechanics.Timings;

// Five seconds without a burst: the bubbles crawl, and the hand taps the highest one in the lower middle of the screen,
// and the next one when that has risen away.
public sealed partial class BubbleProgressSystem
{
    private const float IdleSeconds = 5;
    /// <summary>
    /// A share of the half height: if that is 5, bubbles with 0 &lt;= y &lt; 2.5 are candidates,
    /// and a hinted one counts as visible below 4.5.
    /// </summary>
    private const float BandTopShare = 0.5f;
    private const float VisibleMargin = 0.5f;
    private const int FramesAfterHint = 3;

    private bool _isHintActive;
    private CancellationTokenSource? _hintCts;

    /// <summary>A bubble is slowed down under the hand.</summary>
    public bool IsHintActive => _isHintActive;

    private static float HalfHeight => ScreenUtils.ScreenHeight(0.5f);

    /// <summary>The highest bubble from the middle of the screen up to a quarter of its height above.</summary>
    public static BubbleItem? FindBubbleAtMidScreen()
    {
        BubbleItem? best = null;
        foreach (var bubble in App.Current.Scenes.FindAll<BubbleItem>())
        {
            var y = bubble.Node.Position.Y;
            if (!bubble.Node.IsActiveInScene || y < 0 || y >= HalfHeight * BandTopShare)
                continue;

            if (best is null || y > best.Node.Position.Y)
                best = bubble;
        }
        return best;
    }

    public static bool IsBubbleVisible(BubbleItem? bubble) =>
        bubble.IsAlive() && bubble.Node.IsActiveInScene && bubble.Node.Position.Y < HalfHeight - VisibleMargin;

    private async Task IdleHintLoopAsync()
    {
        // Ends an earlier loop first, so that two never move the hand at once.
        CancelHintLoop();
        _hintCts = new CancellationTokenSource();
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(_hintCts.Token, DestroyToken);
        await HintUntilStoppedAsync(linked.Token).WasCancelled();
    }

    private async Task HintUntilStoppedAsync(CancellationToken token)
    {
        while (_isRunning)
        {
            // Each burst moves _lastActionTime forward, which starts the wait afresh.
            while (_isRunning && Time.Now < _lastActionTime + IdleSeconds)
                await Wait.Frame(token);
            if (!_isRunning)
                return;

            var bubble = FindBubbleAtMidScreen();
            while (bubble is null)
            {
                await Wait.Frame(token);
                if (!_isRunning)
                    return;

                bubble = FindBubbleAtMidScreen();
            }
            // Raised before the call, because HintOnBubblesAsync runs only while it is set.
            _isHintActive = true;
            _bubbler.SlowDown();
            await HintOnBubblesAsync(bubble, token);
        }
    }

    private async Task HintOnBubblesAsync(BubbleItem bubble, CancellationToken token)
    {
        while (_isHintActive && _isRunning)
        {
            await ShowHintOnBubbleAsync(bubble, token);
            // A bubble just found lies well below the visible limit, so this waits at least a
            // frame even when no hand could be shown.
            while (_isHintActive && _isRunning && IsBubbleVisible(bubble))
                await Wait.Frame(token);
            if (!_isHintActive || !_isRunning)
                return;

            if (FindBubbleAtMidScreen() is { } next)
            {
                bubble = next;
                continue;
            }

            // No bubble is left to point at, so the rest get their speed back and can rise into
            // the band. The idle time is set as already spent: at 42 seconds the last action
            // becomes 37, and the search starts again without another five seconds.
            HintsService.Instance?.DisableAllHints();
            _isHintActive = false;
            _bubbler.Resume();
            _lastActionTime = Time.Now - IdleSeconds;
        }
    }

    private async Task ShowHintOnBubbleAsync(BubbleItem? bubble, CancellationToken token)
    {
        // Returning without a hand is no failure; the caller still follows the bubble until it
        // leaves.
        if (bubble is null || _inputController is null || bubble.Node.Get<HintableItem>() is null)
            return;

        if (HintsService.Instance is not { } hints)
            return;

        hints.DisableAllHints();
        await hints.RegisterHintAsync(
            [Hint.Tap(bubble.Node)],
            _inputController,
            MechanicType.None,
            _immediateHintSettings,
            dismissOnEmptyTap: false
        );
        await Wait.Frames(FramesAfterHint, token);
    }

    /// <summary>
    /// Ends the hint but not the loop, unlike CancelHintLoop, so another hint can follow after the
    /// next idle time.
    /// </summary>
    private void CancelHint()
    {
        _isHintActive = false;
        HintsService.Instance?.DisableAllHints();
        _bubbler.Resume();
    }

    private void CancelHintLoop()
    {
        _hintCts?.Cancel();
        _hintCts?.Dispose();
        _hintCts = null;
    }
}
