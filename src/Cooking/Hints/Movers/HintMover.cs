using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Hints;

/// <summary>
/// The base of all movers. A subclass writes <see cref="PlayAsync"/> from the steps given here; however that ends, the
/// hand and the ghost are put away for it.
/// </summary>
public abstract partial class HintMover<TData>(TData hintData, bool isDismissible = true) : IHintMover
    where TData : BaseHintData
{
    private Stack<Action> _tidyUps = [];

    public bool IsDismissible => isDismissible;

    protected TData Data => hintData;
    protected HintSettings Settings => hintData.Settings;
    protected HintCursorViewBase Cursor { get; private set; } = null!;

    public void InjectHintSettings(HintSettings settings, MechanicType mechType) =>
        hintData.InjectHintSettings(settings, mechType);

    public async Task Show(HintCursorViewBase cursor, CancellationToken token)
    {
        token.ThrowIfCancellationRequested();
        Cursor = cursor;
        var tidyUps = _tidyUps = [];

        // A cancelled wait ends only in the next frame, when another mover may have the hand: tidy up at once.
        using var onCancel = token.Register(() => RunAll(tidyUps));
        try
        {
            await PlayAsync(token);
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            Log.Exception(failure);
        }
        finally
        {
            RunAll(tidyUps);
        }
        token.ThrowIfCancellationRequested();
    }

    /// <summary>One demonstration. With nothing to show, it just returns.</summary>
    protected abstract Task PlayAsync(CancellationToken token);

    /// <summary>Runs once when this demonstration ends, be it finished, failed or stopped.</summary>
    protected void AtEnd(Action tidyUp) => _tidyUps.Push(tidyUp);

    private static void RunAll(Stack<Action> tidyUps)
    {
        while (tidyUps.TryPop(out var tidyUp))
            tidyUp();
    }
}
