namespace Tamsel.Engine.Scenes;

/// <summary>
/// A <see cref="Signal"/> that hands a value to the listeners added in code. The calls bound in content take the
/// arguments that content gives them.
/// </summary>
[Shorthand(nameof(_calls))]
public class Signal<T>
{
    [Authored]
    private List<BoundCall> _calls = [];

    public event Action<T>? Raised;

    public void Raise(T value)
    {
        BoundCall.InvokeAll(_calls);
        Guard.Raise(Raised, value);
    }

    /// <inheritdoc cref="Signal.ClearListeners"/>
    public void ClearListeners() => Raised = null;
}
