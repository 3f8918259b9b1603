/*
 * Relays the knife's pick-up and cut events, so that the step can subscribe without holding the
 * knife's own events and Dispose can break the link in one place.
 */
namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>Passes on what the knife does, until it is let go of.</summary>
public sealed class DragToCutStateInput
{
    private DraggableKnife? _knife;

    public event Action? OnKnifePickedUp;
    public event Action<SliceLineCollider>? OnCutTriggered;

    public void Initialize(DraggableKnife knife)
    {
        _knife = knife;
        _knife.OnPickedUp += RaisePickedUp;
        _knife.OnCutTriggered += RaiseCutTriggered;
    }

    /// <summary>
    /// Clearing _knife makes a repeated call harmless, which matters because both the last
    /// ingredient and the step's Destroy call this.
    /// </summary>
    public void Dispose()
    {
        if (_knife is null)
            return;

        _knife.OnPickedUp -= RaisePickedUp;
        _knife.OnCutTriggered -= RaiseCutTriggered;
        _knife = null;
    }

    private void RaisePickedUp() => OnKnifePickedUp?.Invoke();

    private void RaiseCutTriggered(SliceLineCollider line) => OnCutTriggered?.Invoke(line);
}
