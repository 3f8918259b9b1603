namespace Tamsel.Toolkit;

/// <summary>
/// A service of which an app has one: found in the scenes or made on first use, and kept across scenes. Later
/// duplicates remove themselves.
/// </summary>
public abstract class ComponentSingleton<TSelf> : Component
    where TSelf : ComponentSingleton<TSelf>, new()
{
    /// <summary>Null once the instance has been destroyed, as it is while the app quits.</summary>
    public static TSelf? Instance => Record.Instance is { } known ? known.IfAlive() : FindOrCreate();

    /// <summary>The instance if there is one; never makes one.</summary>
    public static TSelf? Existing => Record.Instance.IfAlive();

    private static Registration Record => App.Current.Get<Registration>();

    private bool IsInstance => Record.Instance == this;

    /// <summary>Runs once an app, like the other two hooks, and never for a duplicate.</summary>
    protected virtual void OnAwakened() { }

    protected virtual void OnStarted() { }

    protected virtual void OnDestroyed() { }

    protected sealed override void OnWake()
    {
        Record.Instance ??= (TSelf)this;
        if (!IsInstance)
        {
            // At once, so that a duplicate is never enabled or updated.
            RemoveNow();
            return;
        }

        Node.KeepAcrossScenes();
        OnAwakened();
    }

    protected sealed override void OnStart() => OnStarted();

    protected sealed override void OnDestroy()
    {
        if (IsInstance)
            OnDestroyed();
    }

    private static TSelf? FindOrCreate() =>
        App.Current.IsDisposed
            ? null
            : Record.Instance =
                App.Current.Scenes.Find<TSelf>() ?? new Node($"__{typeof(TSelf).Name} (Singleton)").Add<TSelf>();

    private sealed class Registration
    {
        public TSelf? Instance { get; set; }
    }
}
