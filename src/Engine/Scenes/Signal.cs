namespace Tamsel.Engine.Scenes;

/// <summary>
/// An event whose listeners can be bound in content: <c>onClick: [Popup.Hide, Switcher.GoTo(MainScene)]</c> calls
/// public methods of components on the nodes named Popup and Switcher, then the listeners added in code.
/// </summary>
[Shorthand(nameof(_calls))]
public class Signal
{
    [Authored]
    private List<BoundCall> _calls = [];

    public event Action? Raised;

    public void Raise()
    {
        BoundCall.InvokeAll(_calls);
        Guard.Raise(Raised);
    }

    /// <summary>Forgets the listeners added in code; those bound in content stay.</summary>
    public void ClearListeners() => Raised = null;
}
