using Tamsel.Cooking.Data;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Topping;

/// <summary>
/// The child pipes whipped cream along one dashed path after another, each with a cream canister that follows the
/// finger. The paths come from the record's holder template, or from the step's own template, and may follow an intro
/// seen from farther away. The cream's pictures stay until the step goes; the step hands on nothing of its own.
/// </summary>
public sealed class WhipCream : GameMechanic<WhipCreamData, WhipCreamSounds>
{
    private const int IntroTrack = 0;

    [Authored]
    private List<WhipCreamTracing?> _tracings = [];

    [Authored]
    private SpriteRenderer? _mechanicsBackground;

    private int _currentTracingIndex;
    private WhipCreamTracingsHolder? _instantiatedHolder;
    private float _savedCameraSize;
    private bool _hasIntroSequence;
    private Camera? _zoomedCamera;
    private bool _isCleanedUp;
    private List<Ingredient> _ingredients = [];

    /// <summary>The tracings in the order they are done: the holder's, or else the step's own.</summary>
    public IReadOnlyList<WhipCreamTracing?> Tracings => _tracings;

    public int CurrentTracingIndex => _currentTracingIndex;

    /// <summary>The tracing under way, or none before the first and after the last.</summary>
    public WhipCreamTracing? CurrentTracing =>
        _currentTracingIndex < Tracings.Count && Tracings[_currentTracingIndex] is { IsStarted: true } tracing
            ? tracing
            : null;

    public WhipCreamTracingsHolder? Holder => _instantiatedHolder;

    /// <summary>The camera's half-height before the intro zoomed it.</summary>
    public float SavedCameraSize => _savedCameraSize;

    public bool HasIntroSequence => _hasIntroSequence;

    public IReadOnlyList<Ingredient> Ingredients => _ingredients;

    public override void Init(MechanicData data, MechanicSounds? sounds)
    {
        base.Init(data, sounds);
        WhipCreamLog.Initialized();
    }

    public override void BeginToCook(List<Ingredient> ingredients)
    {
        (_ingredients, _currentTracingIndex) = (ingredients, 0);
        OverrideMechanicsBackground(Data.OverrideBackground);
        if (Data.TracingsHolderPrefab is { } template)
            InstantiateHolder(template);

        if (Tracings.Count == 0)
        {
            WhipCreamLog.NoTracings();
            EndOnNextFrameAsync().Forget();
            return;
        }

        foreach (var tracing in Tracings.OfType<WhipCreamTracing>())
            tracing.Node.Active = false;

        _hasIntroSequence = Data.HasIntroSequence;
        if (_hasIntroSequence)
            PlayIntroSequence();
        else
            OpenWhenSeen(StartNextTracing);
    }

    public override void EndToCook()
    {
        WhipCreamLog.Ending();
        base.EndToCook();
    }

    /// <summary>Run once by the base: at the step's end, its unloading or the component's destruction.</summary>
    protected override void OnCleanup() => Cleanup();

    /// <summary>Ends at once, wherever it is: in the intro, in a stroke or in a picture's fade.</summary>
    protected override void OnSkip()
    {
        CleanupOnce();
        InvokeEnding();
    }

    protected override void LogSkip() => WhipCreamLog.Skipping();

    private void OverrideMechanicsBackground(Sprite? sprite)
    {
        if (sprite is not null && _mechanicsBackground is { } background)
            background.Sprite = sprite;
    }

    /// <summary>The holder's tracings take the place of the step's, and its consumers learn the dish's choices.</summary>
    private void InstantiateHolder(Node template)
    {
        var holderNode = template.Instantiate(Node);
        if (holderNode.Get<WhipCreamTracingsHolder>() is not { } holder)
        {
            holderNode.Destroy();
            WhipCreamLog.HolderInstantiated(0);
            return;
        }

        holder.Validate();
        (_instantiatedHolder, _tracings) = (holder, [.. holder.Tracings]);
        // The session handed the step its choices before the holder existed.
        foreach (var consumer in holderNode.GetAllInChildren<ISessionDataConsumer>(includeInactive: true))
            consumer.InjectSessionData(SessionData);
        WhipCreamLog.HolderInstantiated(holder.Count);
    }

    /// <summary>
    /// Seen from farther away while the intro plays, then eased back in before the first tracing. The view is zoomed and
    /// the intro takes its first pose under the cover; it plays once the child sees the step.
    /// </summary>
    private void PlayIntroSequence()
    {
        if (Camera.MainOrNull is not { } camera)
        {
            WhipCreamLog.NoCameraForIntro();
            OpenWhenSeen(StartNextTracing);
            return;
        }

        (_zoomedCamera, _savedCameraSize) = (camera, camera.HalfHeight);
        camera.HalfHeight = Data.IntroZoomSize;
        WhipCreamLog.IntroCameraSet(Data.IntroZoomSize);
        if (
            _instantiatedHolder is { IntroSkeletonView: { } rig, IntroAnimationName: { Length: > 0 } animation }
            && rig.IsAlive()
        )
        {
            rig.Scrub(animation, 0, IntroTrack);
            OpenWhenSeen(() =>
            {
                Sounds.IntroAnimationSound.Play(this);
                PlayIntroThenZoomAsync(rig, animation, camera).Forget();
            });
        }
        else
        {
            WhipCreamLog.NoIntroAnimation();
            OpenWhenSeen(() => ZoomToNormal(camera));
        }
    }

    /// <summary>An intro that is cut short by another animation zooms back all the same, so the tracings still come.</summary>
    private async Task PlayIntroThenZoomAsync(Rig rig, string animation, Camera camera)
    {
        await rig.PlayAsync(animation, Token, IntroTrack);
        if (!_isCleanedUp && !Token.IsCancellationRequested)
            ZoomToNormal(camera);
    }

    private void ZoomToNormal(Camera camera) =>
        Tween
            .To(() => camera.HalfHeight, size => camera.HalfHeight = size, Data.NormalZoomSize, Data.CameraZoomDuration)
            .For(this)
            .Eased(Ease.InOutSine)
            .OnComplete(() =>
            {
                WhipCreamLog.IntroZoomedIn(Data.NormalZoomSize);
                StartNextTracing();
            });

    private void StartNextTracing()
    {
        if (_isCleanedUp)
            return;

        if (_currentTracingIndex >= Tracings.Count)
        {
            InvokeEnding();
            return;
        }
        if (Tracings[_currentTracingIndex] is not { } tracing)
        {
            WhipCreamLog.NullTracing(_currentTracingIndex);
            EndOnNextFrameAsync().Forget();
            return;
        }

        tracing.Node.Active = true;
        tracing.SetSounds(Sounds);
        tracing.OnTracingComplete += OnCurrentTracingComplete;
        tracing.StartMechanic();
        Sounds.CreamCanAppearSound.Play(this);
        WhipCreamLog.TracingStarted(_currentTracingIndex + 1, Tracings.Count);
        if (!tracing.IsStarted)
        {
            // Without a path or a pointer it would never complete, and the child would wait for ever.
            WhipCreamLog.TracingNotStarted(_currentTracingIndex + 1);
            EndOnNextFrameAsync().Forget();
        }
    }

    private void OnCurrentTracingComplete()
    {
        if (_isCleanedUp || Tracings[_currentTracingIndex] is not { } tracing)
            return;

        tracing.OnTracingComplete -= OnCurrentTracingComplete;
        WhipCreamLog.TracingComplete(_currentTracingIndex + 1);
        tracing.ShowResult(OnResultShown);
    }

    private void OnResultShown()
    {
        if (_isCleanedUp)
            return;

        _currentTracingIndex++;
        if (_currentTracingIndex < Tracings.Count)
        {
            StartNextTracing();
            return;
        }

        WhipCreamLog.AllComplete();
        Common.AllFinishSound.Play(this);
        InitDelay(Data.EndDelay, InvokeEnding).Forget();
    }

    /// <summary>
    /// Lets go of every tracing and its loops of sound, removes the holder, and leaves the camera at its normal size
    /// however far the intro had come. Nothing that was pending starts anything afterwards.
    /// </summary>
    private void Cleanup()
    {
        if (_isCleanedUp)
            return;

        _isCleanedUp = true;
        Tween.KillAll(this);
        foreach (var tracing in Tracings.OfType<WhipCreamTracing>().Where(tracing => tracing.IsAlive()))
        {
            tracing.OnTracingComplete -= OnCurrentTracingComplete;
            tracing.StopActionSound();
            tracing.StopIdleSound();
        }
        if (_zoomedCamera.IfAlive() is { } camera && camera.HalfHeight != Data.NormalZoomSize)
        {
            camera.HalfHeight = Data.NormalZoomSize;
            WhipCreamLog.CameraRestored(Data.NormalZoomSize);
        }
        // The step's own tracings stay with it; the holder's go with the holder.
        if (_instantiatedHolder is { } holder)
        {
            holder.Node.Destroy();
            (_instantiatedHolder, _tracings) = (null, []);
        }
    }
}
