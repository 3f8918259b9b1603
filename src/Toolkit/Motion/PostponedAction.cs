namespace Tamsel.Toolkit.Motion;

/// <summary>Raises a signal some time after it is asked to, unless it stops running meanwhile.</summary>
public sealed class PostponedAction : Component
{
    [Authored]
    private float _delay = 1;

    private Routine? _wait;

    [Authored]
    public Signal ActionResponse { get; private set; } = new();

    public void InvokeAction() =>
        _wait = StartRoutine(async token =>
        {
            await Wait.Seconds(_delay, token);
            ActionResponse.Raise();
        });

    /// <summary>Withdraws the latest request.</summary>
    public void ResetActionDelay() => _wait?.Stop();
}
