/*
 * Keeps services under the exact type they were added as, and beside that the order of adding,
 * which Step follows and Dispose reverses.
 */
namespace Tamsel.Engine;

/// <summary>An app's services, by type.</summary>
internal sealed class ServiceSet : IDisposable
{
    private readonly Dictionary<Type, object> _byType = [];
    private readonly List<IFrameSystem> _systems = [];
    private readonly Stack<IDisposable> _disposables = [];

    public T? Find<T>()
        where T : class => (T?)_byType.GetValueOrDefault(typeof(T));

    public T Add<T>(T service)
        where T : class
    {
        // Asked before the entry is written, or the service would always be found. One object
        // added under two types is thus stepped and disposed once.
        var isKnown = _byType.ContainsValue(service);
        _byType[typeof(T)] = service;
        if (!isKnown && service is IFrameSystem system)
            _systems.Add(system);
        if (!isKnown && service is IDisposable disposable)
            _disposables.Push(disposable);
        return service;
    }

    public void Step(FramePhase phase)
    {
        // By index: a step may bring another system to life.
        for (var i = 0; i < _systems.Count; i++)
        {
            if (_systems[i].Phase == phase)
                Guard.Run(_systems[i], static system => system.Step());
        }
    }

    public void Dispose()
    {
        // Popping empties the stack, so a second call finds nothing left to dispose.
        while (_disposables.TryPop(out var service))
            Guard.Run(service.Dispose);
    }
}
