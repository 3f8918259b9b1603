namespace Tamsel.Toolkit.SceneChanges;

// The curtain's other ways of changing scenes, made of the same pieces: scenes beside the one on show, a curtain left
// closed and opened later, and work done while it is closed.
public sealed partial class SceneTransition
{
    private const float FadeInOutSeconds = 0.5f;

    private readonly List<Func<Task>> _preLoadTasks = [];
    private readonly List<Func<Task>> _postLoadTasks = [];

    /// <summary>Between the load and the work after it.</summary>
    [Authored]
    private float _waitTaskDuration = 0.1f;

    /// <summary>To <paramref name="targetAlpha"/> in half the duration, held for the other half.</summary>
    public Task FadeAsync(float targetAlpha, float duration, CancellationToken token) =>
        FadeAsync(targetAlpha, duration / 2, duration / 2, token);

    public Task FadeIn(float duration, CancellationToken token) => FadeAsync(1, duration, token);

    public Task FadeOut(float duration, CancellationToken token) => FadeAsync(0, duration, token);

    /// <summary>At once, without a curtain.</summary>
    public void LoadScene(string sceneName)
    {
        SetPreviousSceneName();
        App.Scenes.Load(sceneName);
    }

    /// <summary>Opens a scene beside those on show, behind the curtain; the callback follows once it is open.</summary>
    public async Task LoadAdditiveSceneAsyncWithTransition(
        string sceneName,
        float duration,
        Color? color = null,
        Action? callback = null
    )
    {
        await ChangeAsync(
            sceneName,
            color,
            1,
            duration / 4,
            duration / 4,
            (name, token) => LoadAsync(name, true, token)
        );
        callback?.Invoke();
    }

    /// <summary>Closes a scene that was opened beside the others, behind the curtain.</summary>
    public async Task UnloadAdditiveSceneAsyncWithTransition(
        string sceneName,
        float duration,
        Color? color = null,
        Action? callback = null
    )
    {
        await ChangeAsync(sceneName, color, 1, duration / 4, duration / 4, UnloadAsync);
        callback?.Invoke();
    }

    /// <summary>The second half of a change: loads under a closed curtain, then opens it in a quarter of the duration and holds for another.</summary>
    public Task LoadSceneAsync(string sceneName, float duration) =>
        UncoverAsync(LoadAsync(sceneName, DestroyToken), duration);

    /// <inheritdoc cref="LoadSceneAsync"/>
    public Task LoadAdditiveSceneAsync(string sceneName, float duration) =>
        UncoverAsync(LoadAsync(sceneName, true, DestroyToken), duration);

    /// <inheritdoc cref="LoadSceneAsync"/>
    public Task UnloadSceneAsync(string sceneName, float duration) =>
        UncoverAsync(UnloadAsync(sceneName, DestroyToken), duration);

    /// <summary>
    /// Closes the curtain in a quarter of the duration, holds for another and loads, and leaves it closed, for
    /// <see cref="TransitionOut"/> to open.
    /// </summary>
    /// <param name="saveBack">Remembers the scene on show as the one to go back to.</param>
    public async Task LoadSceneAsyncTransitionIn(
        string sceneName,
        float duration,
        bool saveBack,
        Action? callback,
        CancellationToken token
    )
    {
        SetRaycastTarget(true);
        await FadeAsync(1, duration / 2, token);
        if (saveBack)
        {
            SetPreviousSceneName();
            Log.Debug($"[SceneTransition] {sceneName}");
        }
        await App.Scenes.Load(sceneName).Entered;
        callback?.Invoke();
    }

    public async Task TransitionOut(float duration, Action? callback)
    {
        await FadeAsync(0, duration, DestroyToken);
        SetRaycastTarget(false);
        callback?.Invoke();
    }

    /// <summary>Closes and opens the curtain on the scene that is on show.</summary>
    public async Task TransitionFadeInOut()
    {
        SetRaycastTarget(true);
        await _pictures.MadeAsync(DestroyToken);
        await _image.Fade(1, FadeInOutSeconds).Until(DestroyToken);
        await Wait.Seconds(FadeInOutSeconds, DestroyToken);
        await _image.Fade(0, FadeInOutSeconds).Until(DestroyToken);
        SetRaycastTarget(false);
    }

    /// <summary>A change in which the work given beforehand runs while the curtain is closed, before and after the load.</summary>
    public async Task LoadSceneWithOperationsAsync(
        string sceneName,
        CancellationToken token,
        float duration,
        Color? color = null
    )
    {
        async Task<bool> LoadWithWorkAsync(string name, CancellationToken change)
        {
            using var both = CancellationTokenSource.CreateLinkedTokenSource(token, change);
            await Task.WhenAll(_preLoadTasks.Select(task => task()));
            var hasEntered = await LoadAsync(name, both.Token);
            await Wait.Seconds(_waitTaskDuration, both.Token);
            await Task.WhenAll(_postLoadTasks.Select(task => task()));
            return hasEntered;
        }

        await ChangeAsync(sceneName, color, 1, duration / 4, duration / 4, LoadWithWorkAsync);
        _preLoadTasks.Clear();
        _postLoadTasks.Clear();
    }

    /// <summary>Work for the next <see cref="LoadSceneWithOperationsAsync"/>, before its load. It runs at most once.</summary>
    public void AddPreLoadTaskOperation(Func<Task> task) => _preLoadTasks.Add(Once(task));

    /// <summary>Work for the next <see cref="LoadSceneWithOperationsAsync"/>, after its load. It runs at most once.</summary>
    public void AddPostLoadTaskOperation(Func<Task> task) => _postLoadTasks.Add(Once(task));

    public void PlayTransitionSound()
    {
        if (_soundTransition is not null)
            Speakers.Play(_soundTransition, channel: AudioChannel.Interface);
    }

    /// <summary>White unless another colour is given, and clear.</summary>
    public void SetTransitionImageColor(Color? color = null) => _image.Color = (color ?? Color.White).WithAlpha(0);

    /// <summary>While it is on, the curtain takes every touch of the interface; off and clear, it is set aside.</summary>
    public void SetRaycastTarget(bool catchesTouches)
    {
        _image.Node.Active = catchesTouches;
        if (!catchesTouches && _image.Alpha <= 0)
            _pictures.SetAside();
    }

    public void SetPreviousSceneName() => PreviouSceneName = App.Scenes.Active.Name;

    private async Task UncoverAsync(Task scene, float duration)
    {
        SetPreviousSceneName();
        SetRaycastTarget(true);
        await scene;
        await FadeAsync(0, duration / 2, DestroyToken);
        SetRaycastTarget(false);
    }

    private Task<bool> UnloadAsync(string sceneName, CancellationToken token)
    {
        token.ThrowIfCancellationRequested();
        App.Scenes.Unload(sceneName);
        return Task.FromResult(true);
    }

    private static Func<Task> Once(Func<Task> task)
    {
        Task? running = null;
        return () => running ??= task();
    }
}
