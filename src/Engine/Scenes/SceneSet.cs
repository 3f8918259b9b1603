namespace Tamsel.Engine.Scenes;

/// <summary>An app's loaded scenes. The scene "Kitchen" is the file Kitchen.scene.yaml, wherever it lies.</summary>
public sealed class SceneSet
{
    private readonly App _app;
    private readonly List<Scene> _scenes = [];
    private readonly List<SceneLoad> _loads = [];

    internal SceneSet(App app)
    {
        _app = app;
        Kept = Add("Kept", new Node(app, "Kept"));
        Active = Add("Empty", new Node(app, "Empty"));
        Kept.Wake();
        Active.Wake();
    }

    /// <summary>Raised after a scene's components have woken and before they start.</summary>
    public event Action<Scene>? Loaded;
    public event Action<Scene>? Unloaded;

    /// <summary>Where new nodes without a parent go.</summary>
    public Scene Active { get; private set; }

    /// <summary>The nodes that are kept across scenes.</summary>
    public Scene Kept { get; }

    public IReadOnlyList<Scene> All => _scenes;

    /// <summary>Starts loading a scene. Unless it is additive, it replaces all others when it enters.</summary>
    public SceneLoad Load(string name, bool additive = false)
    {
        var load = new SceneLoad(name, additive);
        if (!additive)
        {
            _app.Content.Library.BeginScene();
            RasterCache.Of(_app.Content.Library).BeginScene(name);
        }
        _loads.Add(load);
        PrepareAsync(load).Forget();
        return load;
    }

    /// <summary>Destroys an additive scene now.</summary>
    public void Unload(string name)
    {
        if (_scenes.Find(scene => scene.Name == name && scene != Active && scene != Kept) is { } scene)
            Remove(scene);
    }

    public IEnumerable<Node> Nodes(bool includeInactive = false) =>
        _scenes.SelectMany(scene => scene.Top.Subtree(includeInactive).Skip(1));

    public Node? Find(string name, bool includeInactive = false) =>
        Nodes(includeInactive).FirstOrDefault(node => node.Name == name);

    public T? Find<T>(bool includeInactive = false)
        where T : class => Nodes(includeInactive).Select(node => node.Get<T>()).FirstOrDefault(x => x is not null);

    public List<T> FindAll<T>(bool includeInactive = false)
        where T : class => [.. Nodes(includeInactive).SelectMany(node => node.Components.OfType<T>())];

    internal void ApplyLoads()
    {
        while (_loads.Find(static load => load is { IsReady: true, IsHeld: false }) is { } load)
        {
            _loads.Remove(load);
            if (load.Copy is { } copy)
                Enter(load, copy);
            load.Finish(hasEntered: load.Copy is not null);
        }
    }

    internal void DestroyAll()
    {
        foreach (var scene in Enumerable.Reverse(_scenes).ToArray())
            scene.Top.Perish();
    }

    /// <summary>
    /// Reads a scene's template and what it names, a few files a frame in a window, without entering it: a scene that
    /// is surely next can be made ready while the one before it still shows, and then enters sooner.
    /// </summary>
    public Task<Node> LoadTemplateAsync(string name, CancellationToken token = default) =>
        _app.Content.LoadAsync<Node>(_app.Content.Library.SceneFile(name), token);

    private async Task PrepareAsync(SceneLoad load)
    {
        try
        {
            var template = await LoadTemplateAsync(load.Name);

            // The copy is made ahead too, in a frame of its own in a window, so that entering only wakes it.
            await Wait.FrameInWindow();
            load.Copy = Copier.Copy(template);
        }
        finally
        {
            load.IsReady = true;
        }
    }

    private void Enter(SceneLoad load, Node copy)
    {
        if (!load.IsAdditive)
            _scenes.FindAll(scene => scene != Kept).ForEach(Remove);

        var scene = Add(load.Name, copy);
        if (!load.IsAdditive)
        {
            Active = scene;
            _app.Content.SceneEntered();
            RasterCache.Of(_app.Content.Library).SceneEntered(load.Name);
        }
        scene.Wake();
        Guard.Raise(Loaded, scene);
    }

    private Scene Add(string name, Node top)
    {
        _scenes.Add(new Scene(name, top));
        return _scenes[^1];
    }

    private void Remove(Scene scene)
    {
        scene.Top.Perish();
        _scenes.Remove(scene);
        Guard.Raise(Unloaded, scene);
    }
}
