namespace Tamsel.Cooking.Session;

// A step is built under the cover of the change, and what it opens with (a shelf coming in, a product rising into its
// device) waits for the cover to lift: played under it, the child would never see it.
public abstract partial class GameMechanic<TData, TSounds>
{
    /// <summary>Done once the child sees the step; at once for a step that no cover hides.</summary>
    private Task _uncovered = Task.CompletedTask;

    public void InjectUncovered(Task uncovered) => _uncovered = uncovered;

    /// <summary>Waits until the child sees the step. Cancelled with the step.</summary>
    protected Task UntilSeen() => _uncovered.WaitAsync(Token);

    /// <summary>Plays the step's opening once the child sees the step; never, if the step goes first.</summary>
    protected void OpenWhenSeen(Action opening)
    {
        if (_uncovered.IsCompleted)
        {
            opening();
            return;
        }

        OpenAsync(opening).Forget();
    }

    private async Task OpenAsync(Action opening)
    {
        await UntilSeen();
        opening();
    }
}
