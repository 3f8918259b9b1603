namespace Tamsel.Toolkit;

/// <summary>
/// A service of which an app has one: found in the scenes or made on first use, and kept across scenes. Later
/// duplicates remove themselves. The flags and the instance are each derived type's own, and each app's.
/// </summary>
public abstract class ComponentSingleton<TSelf> : Component
    where TSelf : ComponentSingleton<TSelf>, new()
{
    /// <summary>Null once the instance has been destroyed, as it is while the app quits; never made again then.</summary>
    public static TSelf? Instance
    {
        get
        {
            if (Record.Instance.IfAlive() is { } alive)
                return alive;
            if (IsDestroyed || App.Current.IsDisposed)
                return null;
            return Record.Instance = FindExistingInstance() ?? CreateNewInstance();
        }
    }

    /// <summary>The instance if there is one; never makes one.</summary>
    public static TSelf? Existing => Record.Instance.IfAlive();

    /// <summary><see cref="OnAwakened"/> has run.</summary>
    public static bool IsAwakened
    {
        get => Record.IsAwakened;
        set => Record.IsAwakened = value;
    }

    /// <summary><see cref="OnStarted"/> has run.</summary>
    public static bool IsStarted
    {
        get => Record.IsStarted;
        set => Record.IsStarted = value;
    }

    /// <summary>The registered instance has been destroyed.</summary>
    public static new bool IsDestroyed
    {
        get => Record.IsDestroyed;
        set => Record.IsDestroyed = value;
    }

    private static Registration Record => App.Current.Get<Registration>();

    /// <summary>The first running one in the loaded scenes, if any.</summary>
    public static TSelf? FindExistingInstance() => App.Current.Scenes.Find<TSelf>();

    /// <summary>A node of its own; adding the component wakes it, which registers it.</summary>
    public static TSelf CreateNewInstance() => new Node($"__{typeof(TSelf).Name} (Singleton)").Add<TSelf>();

    /// <summary>Runs once an app, like the other two hooks, and never for a duplicate.</summary>
    protected virtual void OnAwakened() { }

    protected virtual void OnStarted() { }

    protected virtual void OnDestroyed() { }

    protected sealed override void OnWake()
    {
        var own = Node.Get<TSelf>();
        if (Record.Instance.IfAlive() is null)
            Record.Instance = own;
        else if (!ReferenceEquals(own, Record.Instance))
        {
            // At once, so that a duplicate is never enabled or updated.
            own?.RemoveNow();
            return;
        }

        // One that the accessor found before it woke is kept too: left to its scene, the service would be gone
        // for the rest of the run once the scene closed.
        Node.KeepAcrossScenes();

        if (IsAwakened)
            return;
        OnAwakened();
        IsAwakened = true;
    }

    protected sealed override void OnStart()
    {
        if (IsStarted)
            return;
        OnStarted();
        IsStarted = true;
    }

    protected sealed override void OnDestroy()
    {
        if (!ReferenceEquals(Record.Instance, this))
            return;
        IsDestroyed = true;
        OnDestroyed();
    }

    private sealed class Registration
    {
        public TSelf? Instance { get; set; }
        public bool IsAwakened { get; set; }
        public bool IsStarted { get; set; }
        public bool IsDestroyed { get; set; }
    }
}
