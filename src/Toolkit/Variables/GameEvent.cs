namespace Tamsel.Toolkit.Variables;

/// <summary>An event in a data asset. Its listeners are called from the last registered to the first.</summary>
public sealed class GameEvent : DataAsset
{
    private readonly List<GameEventListener> _eventListeners = [];

    public void Invoke()
    {
        // A response may take any number of listeners off the list.
        foreach (var listener in Enumerable.Reverse(_eventListeners).ToArray().Where(_eventListeners.Contains))
            listener.OnEventInvoked();
    }

    public void AddListener(GameEventListener listener)
    {
        if (!_eventListeners.Contains(listener))
            _eventListeners.Add(listener);
    }

    public void RemoveListener(GameEventListener listener) => _eventListeners.Remove(listener);
}
