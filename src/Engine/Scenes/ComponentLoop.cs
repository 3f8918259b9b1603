/*
 * Holds running components in a roster for the calls of each frame, and newcomers in a queue until
 * they are started. Both updates empty the queue before they walk the roster, so OnStart precedes
 * a component's first update.
 */
namespace Tamsel.Engine.Scenes;

/// <summary>Calls the running components, in the order in which they began to run.</summary>
internal sealed class ComponentLoop
{
    private readonly Roster<Component> _running = new();
    private readonly Queue<Component> _newcomers = [];

    public void Add(Component component)
    {
        _running.Add(component);
        _newcomers.Enqueue(component);
    }

    public void Remove(Component component) => _running.Remove(component);

    /// <summary>
    /// One that stopped before its turn is still queued, but StartOnce passes over it; running
    /// again queues it anew.
    /// </summary>
    public void StartNewcomers()
    {
        while (_newcomers.TryDequeue(out var component))
            component.StartOnce();
    }

    public void Update()
    {
        StartNewcomers();
        _running.ForEach(static component => component.RaiseUpdate());
    }

    public void LateUpdate()
    {
        StartNewcomers();
        _running.ForEach(static component => component.RaiseLateUpdate());
    }

    public void Tell(Action<Component> message) => _running.ForEach(message);
}
