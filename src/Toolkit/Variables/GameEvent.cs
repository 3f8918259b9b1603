namespace Tamsel.Toolkit.Variables;

/// <summary>An event in a data asset. Its listeners are called from the last registered to the first.</summary>
public class GameEvent : DataAsset
{
    private readonly List<GameEventListener> _eventListeners = [];

    /// <summary>
    /// Calls from the end of the list, asking at every step whether the listener is still on it: a response may take
    /// itself or others off, and nobody is called twice or after leaving.
    /// </summary>
    public void Invoke()
    {
        foreach (var listener in Enumerable.Reverse(_eventListeners).ToArray().Where(_eventListeners.Contains))
            listener.OnEventInvoked();
    }

    public virtual void AddListener(GameEventListener listener)
    {
        if (!_eventListeners.Contains(listener))
            _eventListeners.Add(listener);
    }

    public virtual void RemoveListener(GameEventListener listener) => _eventListeners.Remove(listener);
}
