namespace Tamsel.Toolkit.Screens;

/// <summary>
/// The curtain over the whole screen, which also keeps touches from the interface. It is made on first use and kept
/// across scenes. A duration is that of covering and uncovering together, so each takes half of it. A caller's token
/// ends only its wait: the curtain never stops halfway.
/// </summary>
public sealed class ScreenTransition : Component
{
    private const string Template = "ui/ScreenTransitionCanvas.yaml";
    private const string NodeName = "[=ScreenTransition= Controller]";

    // Past this, the curtain closes even if its own pictures are still being made.
    private const float MostSecondsForPictures = 1;

    [Authored]
    private OriginColorToFade _originColorToFade;

    [Authored]
    private Color _originColor;

    private CoverPictures _pictures = null!;
    private Tween? _fade;

    // Counts the times it is asked to cover or open, for what an opening does once it is clear.
    private int _moves;

    /// <summary>Raised when the curtain has become opaque.</summary>
    public static event Action? OnFadeOut
    {
        add => Shared.Covered += value;
        remove => Shared.Covered -= value;
    }

    public static ScreenTransition Instance => Shared.Curtain.IfAlive() ?? Create();

    /// <summary>Whether the curtain opens by itself once it has closed. It does until told otherwise.</summary>
    public static bool AutoMode => Shared.OpensByItself;

    [Authored("image")]
    public Image ImageForTransition { get; private set; } = null!;

    private static Registration Shared => App.Current.Get<Registration>();

    public static void SetMode(bool autoMode) => Shared.OpensByItself = autoMode;

    /// <param name="transparent">Draws nothing, and only blocks touches for the whole duration.</param>
    public Task ShowBlinds(
        float duration,
        Color? color = null,
        bool transparent = false,
        CancellationToken token = default
    ) => CloseAsync(duration, color ?? Color.White, transparent).WaitAsync(token);

    public Task HideBlinds(float duration, CancellationToken token = default) => OpenAsync(duration).WaitAsync(token);

    public void ShowBlindsCoroutine(float duration, Color? color = null, bool transparent = false) =>
        ShowBlinds(duration, color, transparent).Forget();

    public void HideBlindsCoroutine(float duration) => HideBlinds(duration).Forget();

    public void SetEnabled(bool blocksTouches) => ImageForTransition.CatchesPointer = blocksTouches;

    /// <summary>
    /// Makes the curtain, hidden until it is first shown, unless it is made already: one that a scene shows meanwhile
    /// stays as that scene left it.
    /// </summary>
    public static void MakeAhead()
    {
        if (Shared.Curtain.IfAlive() is null)
            Create().ForceToHide();
    }

    /// <summary>Takes the curtain away, wherever it stands, until it is next shown.</summary>
    public void ForceToHide() => Node.Active = false;

    protected override void OnWake()
    {
        Shared.Curtain = this;
        _pictures = new CoverPictures(ImageForTransition.Node, MostSecondsForPictures);
        Node.KeepAcrossScenes();
        ImageForTransition.Color = _originColorToFade switch
        {
            OriginColorToFade.Black => new Color(0, 0, 0).WithAlpha(0),
            OriginColorToFade.White => Color.White.WithAlpha(0),
            _ => _originColor,
        };
    }

    private static ScreenTransition Create()
    {
        var node = App.Current.Content.Load<Node>(Template).Instantiate();
        node.Name = NodeName;
        return node.Require<ScreenTransition>();
    }

    private async Task CloseAsync(float duration, Color color, bool transparent)
    {
        _moves++;
        Node.Active = true;
        SetEnabled(true);
        ImageForTransition.KillTweens();
        ImageForTransition.Color = color.WithAlpha(0);
        if (transparent)
        {
            await Wait.Seconds(duration, RunToken);
            await OpenAsync(0);
            return;
        }

        await _pictures.ComingAsync(isTimed: duration > 0, RunToken);
        await FadeAsync(1, duration / 2);
        Guard.Raise(Shared.Covered);
        if (AutoMode)
            HideBlindsCoroutine(duration);
    }

    private async Task OpenAsync(float duration)
    {
        if (!IsRunning)
            return;

        var move = ++_moves;
        SetEnabled(true);
        await FadeAsync(0, duration / 2);
        SetEnabled(false);
        SetAsideOnceClearAsync(move).Forget();
    }

    private Task FadeAsync(float alpha, float seconds)
    {
        ImageForTransition.KillTweens();
        _fade = null;
        if (seconds > 0)
            _fade = ImageForTransition.Fade(alpha, seconds).KilledBy(RunToken);
        else
            ImageForTransition.Alpha = alpha;
        return seconds > 0 ? Wait.Seconds(seconds, RunToken) : Task.CompletedTask;
    }

    // The fade may end a frame after the wait for it: the pattern is set aside once the curtain is clear, unless it has
    // been asked to cover or open again meanwhile.
    private async Task SetAsideOnceClearAsync(int move)
    {
        if (_fade is { } fade)
            await fade.Until(RunToken);
        if (move == _moves && ImageForTransition.Alpha <= 0)
            _pictures.SetAside();
    }

    private sealed class Registration
    {
        public ScreenTransition? Curtain { get; set; }
        public bool OpensByItself { get; set; } = true;
        public Action? Covered { get; set; }
    }
}
