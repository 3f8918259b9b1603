namespace Tamsel.Cooking.Services;

/// <summary>An input handler that keeps a record for each finger, and lets go of them all when it is disabled.</summary>
public abstract class StatefulInputHandler<TState>(InputController inputController, Camera? gameCamera = null)
    : BaseInputHandler(inputController, gameCamera)
    where TState : class, new()
{
    private readonly OrderedDictionary<int, TState> _pointerStates = [];

    protected IReadOnlyDictionary<int, TState> PointerStates => _pointerStates;

    /// <summary>Calls <see cref="OnForceReleasePointer"/> for each finger. The records stay.</summary>
    public virtual void ForceReleaseAllPointers()
    {
        foreach (var pointerId in _pointerStates.Keys.ToArray())
        {
            if (GetPointerState(pointerId) is { } state)
                OnForceReleasePointer(pointerId, state);
        }
    }

    protected TState GetOrCreatePointerState(int pointerId) =>
        GetPointerState(pointerId) ?? (_pointerStates[pointerId] = new TState());

    protected TState? GetPointerState(int pointerId) =>
        _pointerStates.TryGetValue(pointerId, out var state) ? state : null;

    protected void RemovePointerState(int pointerId) => _pointerStates.Remove(pointerId);

    /// <summary>The place to drop or send home what the finger holds.</summary>
    protected virtual void OnForceReleasePointer(int pointerId, TState state) { }

    protected override void OnDisabled()
    {
        ForceReleaseAllPointers();
        _pointerStates.Clear();
    }
}
