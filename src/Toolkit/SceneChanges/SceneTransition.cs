using Tamsel.Toolkit.Screens;

namespace Tamsel.Toolkit.SceneChanges;

/// <summary>
/// The curtain behind which scenes change. It keeps touches from the interface from the start of a change to its end.
/// A change runs on the curtain itself, so it outlives whoever asked for it. A newer change takes the curtain over as
/// it stands, and the older one ends as cancelled.
/// </summary>
public sealed partial class SceneTransition : ComponentSingleton<SceneTransition>
{
    private const string Template = "ui/SceneTransitionCanvas.yaml";
    private const string NodeName = "[Scene Transition Controller]";

    // Past this, a curtain opens even if the new scene's pictures are still being made.
    private const float MostSecondsForPictures = 5;

    // Past this, a curtain closes even if its own pictures are still being made.
    private const float MostSecondsForCurtain = 1;

    [Authored]
    private Image _image = null!;

    /// <summary>Shown on the curtain, and faded with it.</summary>
    [Authored]
    private Renderer? _emblem;

    [Authored]
    private AudioClip? _soundTransition;

    /// <summary>The curtain's colour before the first change: black, white, or <see cref="_originColor"/>.</summary>
    [Authored]
    private OriginColorToFade _originColorToFade = OriginColorToFade.Black;

    [Authored]
    private Color _originColor = new(0, 0, 0, 0);

    private CoverPictures _pictures = null!;
    private CancellationTokenSource? _change;
    private Task _loading = Task.CompletedTask;

    /// <summary>Raised with the alpha that the curtain sets out for.</summary>
    public event Action<float>? FadeStarted;

    /// <summary>Raised once the curtain has reached that alpha and held it.</summary>
    public event Action<float>? FadeEnded;

    public static new SceneTransition Instance =>
        Existing ?? App.Current.Content.Load<SceneTransition>(Template).Instantiate();

    /// <summary>The scene that was active when the last load began.</summary>
    public string PreviouSceneName { get; private set; } = "";

    public bool IsChanging => _change is not null;

    /// <summary>Covers, holds, loads, uncovers and holds; each but the load takes a quarter of the duration.</summary>
    /// <returns>False if the scene could not be loaded, which leaves the old one on show.</returns>
    public Task<bool> LoadSceneAsyncWithTransition(string sceneName, float duration, Color? color = null) =>
        ChangeAsync(sceneName, color, cover: 1, fade: duration / 4, hold: duration / 4, LoadAsync);

    /// <summary>A change without the holds, in which each fade takes half of the duration.</summary>
    /// <param name="transparent">Draws nothing, and only blocks touches.</param>
    public void LoadSceneWithTransition(string sceneName, bool transparent, float duration, Color? color = null) =>
        ChangeAsync(sceneName, color, cover: transparent ? 0 : 1, fade: duration / 2, hold: 0, LoadAsync).Forget();

    protected override void OnAwakened()
    {
        Node.Name = NodeName;
        _pictures = new CoverPictures(_image.Node, MostSecondsForCurtain);
        SetPreviousSceneName();
        _image.Color = _originColorToFade switch
        {
            OriginColorToFade.White => new Color(1, 1, 1, 0),
            OriginColorToFade.Custom => _originColor,
            _ => new Color(0, 0, 0, 0),
        };
        SetRaycastTarget(false);
        if (_soundTransition is null)
            Log.Warning("There's no scene_transition sound in Resources folder. It's ok if it's done intentionally.");
    }

    protected override void OnLateUpdate() => _emblem?.Alpha = _image.Alpha;

    private async Task<bool> ChangeAsync(
        string sceneName,
        Color? color,
        float cover,
        float fade,
        float hold,
        Func<string, CancellationToken, Task<bool>> load
    )
    {
        using var change = TakeOver(color);
        try
        {
            await FadeAsync(cover, fade, hold, change.Token);
            var hasEntered = await load(sceneName, change.Token);
            if (cover >= 1)
            {
                if (App.Options.IsRealTime)
                    Housekeeping.GiveBackMemory(App);
                await App.Get<Stage>().PicturesMade(MostSecondsForPictures, change.Token);
            }
            await FadeAsync(0, fade, hold, change.Token);
            SetRaycastTarget(false);
            return hasEntered;
        }
        finally
        {
            if (_change == change)
                _change = null;
        }
    }

    /// <summary>Sounds, colours and blocks. A newer change takes the curtain over as it stands, not from clear.</summary>
    private CancellationTokenSource TakeOver(Color? color)
    {
        var alpha = _image.Alpha;
        _change?.Cancel();
        PlayTransitionSound();
        SetTransitionImageColor(color);
        _image.Alpha = alpha;
        SetRaycastTarget(true);
        return _change = CancellationTokenSource.CreateLinkedTokenSource(DestroyToken);
    }

    private async Task FadeAsync(float alpha, float seconds, float hold, CancellationToken token)
    {
        token.ThrowIfCancellationRequested();
        if (alpha > 0)
            await _pictures.ComingAsync(isTimed: seconds > 0, token);
        Guard.Raise(FadeStarted, alpha);
        await _image.Fade(alpha, seconds).Until(token);
        await Wait.Seconds(hold, token);
        Guard.Raise(FadeEnded, alpha);
    }

    private Task<bool> LoadAsync(string sceneName, CancellationToken token) => LoadAsync(sceneName, false, token);

    private async Task<bool> LoadAsync(string sceneName, bool additive, CancellationToken token)
    {
        // A load cannot be called off, and a slow older one must not enter after this one.
        await Wait.Until(() => _loading.IsCompleted, token);
        SetPreviousSceneName();
        var entered = App.Scenes.Load(sceneName, additive).Entered;
        _loading = entered;
        return await entered;
    }
}
