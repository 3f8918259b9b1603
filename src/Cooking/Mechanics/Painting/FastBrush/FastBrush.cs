/*
 * Runs one painting step from set-up to ending, with the view, input handler, progress tracker and
 * slide tied together by a shared state. BeginToCook lays out the scene and starts
 * CreateEnvironmentAsync, which wires the events, plays the slide in and only then opens input.
 * Brush moves and OnUpdate drive the progress check; full cover, the timer started at the goal, or
 * the brush landing after the goal leads to StartCompletingAsync. The result is added there or in
 * OnSkip, and the Done state tells OnSkip that it has already been taken.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Painting;

/// <summary>
/// The child lifts a brush out of its jar and rubs it over a surface: wherever its tip passes, the first ingredient's
/// picture shows, chocolate over a frozen bar or sauce over a pizza. Once enough shows there are a few more seconds of
/// painting; then, or at once when all of it shows, the brush goes home, the whole picture shows, the contour fades and
/// everything slides away.
/// </summary>
public sealed class FastBrush : GameMechanic<FastBrushData, FastBrushSounds>
{
    public const int STUCK_MOVE_THRESHOLD = 300;
    public const float PROGRESS_DELTA_MIN = 0.1f;
    public const float OFF_SCREEN_MARGIN = 12;

    private const float FinishPauseSeconds = 0.5f;

    private FastBrushView? _view;
    private FastBrushStateManager _state = new();
    private FastBrushProgressTracker _progress = new();
    private FastBrushPaintingController _painting = new();
    private FastBrushInputHandler? _inputHandler;
    private FastBrushMechanicData _data = new();
    private List<Ingredient> _ingredients = [];

    /// <summary>
    /// Set when the goal timer runs out while the brush is flying home; Arrived then completes on
    /// landing, so the flight is not cut short.
    /// </summary>
    private bool _completeAfterReturn;
    private FastBrushIdlePulse? _idlePulse;
    private bool _isScratchPlaying;

    private Node? _baseInstance;

    // Nothing makes one; a template that has one gets it slid in and out with the jar.
    private Node? _customJarInstance;
    private readonly FastBrushLayers _layers = new();
    private FastBrushSlide? _slide;
    /// <summary>
    /// Null until the paint surface has been initialised; until then no tip position counts as
    /// being over it.
    /// </summary>
    private Renderer? _paintableRenderer;
    private SpriteRenderer? _contour;
    private LayerMask _cullingMask = LayerMask.All;

    public FastBrushGameState State => _state.Current;

    public FastBrushView? BrushView => _view;

    public FastBrushProgressTracker Progress => _progress;

    /// <summary>The resting brush calls to be taken, as it does once it has lain untouched long enough.</summary>
    public bool IsPulsing => _idlePulse is { IsActive: true };

    /// <summary>The brush can be taken: the slide in is over and the completion has not begun.</summary>
    public bool IsReady => _view?.Brush is { IsInteractable: true } && _inputHandler is { IsEnabled: true };

    /// <summary>The objects made from the layers of what came before, in their order.</summary>
    public IReadOnlyList<Node> InputLayers => _layers.InputLayers;

    public Node? BaseInstance => _baseInstance;

    private FastBrushDraggable? Brush => _view?.Brush.IfAlive();

    private Paintable? PaintableShape => _view?.PaintableShape.IfAlive();

    public override void BeginToCook(List<Ingredient> ingredients)
    {
        _ingredients = ingredients;
        _data = Data.FastBrushMechanicData ?? new FastBrushMechanicData();
        _idlePulse = new(_data);
        _view = Node.Get<FastBrushView>();
        (_state, _progress, _painting) = (new(), new(), new());
        // The step needs a brush, a surface and a first ingredient with at least one view. Without
        // them no slide or input handler is made, and the ending comes a frame later, not inside
        // this call.
        if (_view is not { Brush: not null, PaintableShape: not null } || ingredients is not [{ ViewCount: > 0 }, ..])
        {
            FastBrushLog.NothingToPaint();
            EndOnNextFrameAsync().Forget();
            return;
        }

        // The right side is read in full before either assignment, so the old mask is kept for
        // EndToCook while the camera takes the new one.
        if (Camera.MainOrNull is { } camera)
            (_cullingMask, camera.CullingMask) = (camera.CullingMask, new LayerMask(ICookable.EVERYTHING));
        _view.LayOut(Data);
        _contour = _view.Dress(Data);
        // Comes after Dress, because a base with its own contour replaces the one Dress returned,
        // and before the input layers, which are parented to the base when there is one.
        if (Data.BasePrefab is { } template)
            InstantiateBase(template);
        if (Data.HasInputFromResult && Input is { } input)
            _layers.ShowInputLayers(input, _baseInstance ?? Node, Data.InputFromResultPosition);

        var brush = _view.Brush;
        brush.SetBrushRadius(ingredients[0].Radius);
        SnapBrushToJar();
        // With a base the input layers are its children and travel with it, so the slide gets an
        // empty list; without one they hang on the step's node and must be slid themselves.
        _slide = new FastBrushSlide(
            Node,
            _view,
            _baseInstance,
            _customJarInstance,
            _baseInstance is null ? _layers.InputLayers : []
        );
        // The brush and the other parts must already stand at their resting places here; recorded
        // after MoveOffScreen, the targets would lie off screen.
        _slide.RecordTargets();
        _slide.MoveOffScreen();
        CreateEnvironmentAsync(Camera.MainOrNull).Forget();
    }

    public override void EndToCook()
    {
        if (Camera.MainOrNull is { } camera)
            camera.CullingMask = _cullingMask;
        _layers.DestroyTextures();
    }

    /// <summary>
    /// Ends at once with the result that the record asks for; nothing more is revealed, nothing slides. A completion
    /// that has already taken its result stops there, and hands that one over.
    /// </summary>
    protected override void OnSkip()
    {
        _inputHandler?.Disable();
        StopScratchSound();
        // Read before the transition below, which would make it true in every case. A skip during
        // the slide out finds Done and adds nothing; one during the finish pause finds Completing
        // and adds the result here.
        var isResultTaken = _state.Is(FastBrushGameState.Done);
        _state.Transition(FastBrushGameState.Done);
        UnsubscribeProgressEvents();
        if (!isResultTaken && _ingredients.Count > 0)
        {
            // A plain picture needs no photograph. Otherwise the surface is photographed, or, when
            // it is gone, the whole step node as it stands.
            if (!Data.ResultAsTexture)
                AddPictureLayer();
            else if (PaintableShape is not null)
                TakeResultSnapshot();
            else
                Result.AddLayer(Snapshooter.GetSnapshot(Node, Vector2.Zero));
        }
        Input?.Destroy();
        InvokeEnding();
    }

    public override void Destroy()
    {
        _slide?.Kill();
        _inputHandler?.Cleanup();
        StopScratchSound();
        UnsubscribeProgressEvents();
        _baseInstance.IfAlive()?.Destroy();
        _customJarInstance.IfAlive()?.Destroy();
        // Cleared only after StopScratchSound, which finds the brush through the view and must
        // stop the loop on the same object that started it.
        _view = null;
        base.Destroy();
    }

    protected override void OnUpdate()
    {
        // Checked every frame as well as on every move, so progress is also noticed while the
        // brush is held still.
        if (_state.IsAny(FastBrushGameState.Dragging, FastBrushGameState.GoalReached))
            _progress.Check();
        // The pulse's clock advances only for a brush that is neither in the hand nor in flight.
        // The state is read after the check above, which may just have changed it.
        if (
            !_state.IsAny(FastBrushGameState.Idle, FastBrushGameState.GoalReached)
            || Brush is not { IsHeld: false, IsReturning: false } brush
        )
            return;

        _idlePulse?.Tick(brush, Time.Delta);
    }

    private void InstantiateBase(Node template)
    {
        var instance = _baseInstance = template.Instantiate(Node, Data.BasePrefabPosition);
        foreach (var consumer in instance.GetAllInChildren<ISessionDataConsumer>(includeInactive: true))
            consumer.InjectSessionData(SessionData);
        if (instance.GetInChildren<FastBrushContourLink>(includeInactive: true) is not { } link)
            return;

        // A link without a contour leaves the view's own in place.
        _contour = link.Contour ?? _contour;
        _layers.PhotographWith(link.ExtraSnapshotRoots);
    }

    private async Task CreateEnvironmentAsync(Camera? camera)
    {
        // BeginToCook has already made sure of the surface and of the first ingredient's view,
        // which the next two lines take for granted.
        var paintable = PaintableShape!;
        var counter = await _painting.InitAsync(paintable, _ingredients[0].View, Token);
        var brush = Brush!;
        brush.SetPaintSurfaceZ(paintable.Node.Position.Z);
        _paintableRenderer = paintable;
        _progress.Init(counter, _data.CompletionPercent);
        _progress.OnGoalReached += HandleGoalReached;
        _progress.OnFullyCovered += HandleFullyCovered;
        _contour?.Sprite = Data.ContourSprite;

        _inputHandler = new FastBrushInputHandler(brush, InputController, camera);
        _inputHandler.OnBrushPickedUp += HandleBrushPickedUp;
        _inputHandler.OnBrushMoved += HandleBrushMoved;
        _inputHandler.OnBrushReleased += HandleBrushReleased;
        _inputHandler.OnAnyTouch += HandleAnyTouch;

        // With its collider off the brush fails every hit test, so it cannot be taken while it
        // slides in.
        brush.SetInteractable(false);
        await UntilSeen();
        await _slide!.PlayIntroAsync(_data, Token);
        // A skip during the slide has already set Done; going on would unlock the brush and put a
        // finished step back to Idle.
        if (_state.IsAny(FastBrushGameState.Completing, FastBrushGameState.Done))
            return;

        brush.SetInteractable(true);
        _inputHandler.Enable();
        // The state is Idle during the slide in too, so OnUpdate has been counting already; the
        // wait for the pulse starts afresh once the brush can be taken.
        ResetIdleTimer();
        _state.Transition(FastBrushGameState.Idle);
    }

    private void HandleAnyTouch() => ResetIdleTimer();

    private void HandleBrushPickedUp()
    {
        // Only a resting brush moves on to Dragging. In GoalReached the state stays, so the goal
        // is not forgotten; in any other state the pick-up is ignored.
        if (_state.Is(FastBrushGameState.Idle))
            _state.Transition(FastBrushGameState.Dragging);
        else if (!_state.Is(FastBrushGameState.GoalReached))
            return;

        Sounds.BrushGrabSound.Play(Brush);
        _idlePulse?.Stop(Brush);
    }

    private void HandleBrushMoved(Vector2 position)
    {
        if (!_state.IsAny(FastBrushGameState.Dragging, FastBrushGameState.GoalReached))
            return;

        // Tests the renderer's bounds, not the shape of its picture. The flag lets the loop start
        // once on entering and stop once on leaving, however many moves come between.
        if (IsBrushTipOverPaintable())
        {
            if (!_isScratchPlaying)
            {
                _isScratchPlaying = true;
                Sounds.BrushLoopSound.Play(Brush);
            }
        }
        else
            StopScratchSound();
        _progress.Check();
        // Once the goal is reached, progress that has levelled off is treated like full cover,
        // without waiting for the rest of the timer.
        if (_progress.IsGoalReached && _progress.HasPlateaued())
            HandleFullyCovered();
    }

    private void HandleGoalReached()
    {
        _state.Transition(FastBrushGameState.GoalReached);
        // The timer runs beside the play: the brush can go on painting until it ends, or until
        // full cover or a release completes the step sooner.
        RunGoalTimerAsync().Forget();
    }

    private async Task RunGoalTimerAsync()
    {
        await Wait.Seconds(_data.ExtraTimeAfterGoal, Token);
        if (_state.IsAny(FastBrushGameState.Completing, FastBrushGameState.Done))
            return;

        if (Brush is { IsReturning: true })
            _completeAfterReturn = true;
        else
            StartCompletingAsync().Forget();
    }

    private void HandleFullyCovered()
    {
        if (_state.IsAny(FastBrushGameState.Completing, FastBrushGameState.Done))
            return;

        _completeAfterReturn = false;
        // A brush that is not in the hand has nothing to be dropped from, so completion starts at
        // once.
        if (Brush is not { IsHeld: true } brush)
        {
            StartCompletingAsync().Forget();
            return;
        }

        StopScratchSound();
        // Set before the flight, so that a finger lifted meanwhile makes HandleBrushReleased
        // return early. A second Drop would kill this flight and with it the callback that
        // completes the step.
        _state.Transition(FastBrushGameState.Completing);
        brush.Drop(JarPos(), _data.BrushReturnDuration, () => StartCompletingAsync().Forget());
    }

    private void HandleBrushReleased()
    {
        StopScratchSound();
        Sounds.BrushReleaseSound.Play(Brush);
        if (_state.IsAny(FastBrushGameState.Completing, FastBrushGameState.Done))
            return;

        // Kept before Returning overwrites it. Let go in GoalReached, the brush completes the step
        // on landing, even with timer seconds left; let go in Dragging, it lands back in Idle and
        // can be taken again.
        var wasGoalReached = _state.Is(FastBrushGameState.GoalReached);
        _state.Transition(FastBrushGameState.Returning);
        Brush?.Drop(JarPos(), _data.BrushReturnDuration, () => Arrived(wasGoalReached));
    }

    private void Arrived(bool wasGoalReached)
    {
        if (_state.IsAny(FastBrushGameState.Completing, FastBrushGameState.Done))
            return;

        if (_completeAfterReturn)
        {
            _completeAfterReturn = false;
            StartCompletingAsync().Forget();
        }
        else if (!wasGoalReached)
        {
            _state.Transition(FastBrushGameState.Idle);
            ResetIdleTimer();
        }
        else
            StartCompletingAsync().Forget();
    }

    private async Task StartCompletingAsync()
    {
        // Completing must not stop it here, because HandleFullyCovered sets that state before the
        // flight that ends in this call.
        if (_state.Is(FastBrushGameState.Done))
            return;

        _state.Transition(FastBrushGameState.Completing);
        _inputHandler?.Disable();
        StopScratchSound();
        // Happens when the goal timer runs out with the brush in the hand. Drop sets IsReturning
        // at once, so the wait below lasts for the whole flight.
        if (Brush is { IsHeld: true } held)
        {
            held.Drop(JarPos(), _data.BrushReturnDuration, null);
            await Wait.Until(() => !held.IsReturning, Token);
        }

        // A skip during any of these waits has ended the step with its own result.
        if (IsSkipping)
            return;

        Brush?.RevealAll(PaintableShape!.Node.XY);
        await Wait.Frame(Token);
        if (IsSkipping)
            return;

        _painting.HideContour(_contour);
        Sounds.FinishSound.Play(this);
        Common.AllFinishSound.Play(this);
        await Wait.Seconds(FinishPauseSeconds, Token);
        if (IsSkipping)
            return;

        // Set before the result is added, so that a skip during the slide out sees it as taken and
        // does not add a second one.
        _state.Transition(FastBrushGameState.Done);
        if (Data.ResultAsTexture)
            TakeResultSnapshot();
        else
            AddPictureLayer();
        Brush?.SetInteractable(false);
        await _slide!.PlayOutroAsync(_data, Token);
        Input?.Destroy();
        InvokeEnding();
    }

    /// <summary>
    /// The first ingredient's picture, where the surface was laid out: a skip during a slide leaves it in its place, not
    /// on its way.
    /// </summary>
    private void AddPictureLayer() =>
        Result.AddLayer(_ingredients[0].View, PaintableShape is null ? Vector2.Zero : _slide!.PaintableTarget.XY);

    /// <summary>The painted surface and the base's parts, photographed with the surface at the middle.</summary>
    private void TakeResultSnapshot() =>
        Result.AddLayer(_layers.TakeResultSnapshot(Snapshooter, Node, PaintableShape!.Node, _baseInstance));

    private void SnapBrushToJar()
    {
        if (Brush is { } brush)
            brush.Node.Position = JarPos();
    }

    /// <summary>
    /// Takes x and y from the data but keeps the brush's own depth: a BrushPosition of (3, -2, 5)
    /// with the brush at z -1 gives (3, -2, -1).
    /// </summary>
    private Vector3 JarPos() =>
        new(Data.BrushPosition.X, Data.BrushPosition.Y, Brush?.Node.Position.Z ?? Data.BrushPosition.Z);

    private bool IsBrushTipOverPaintable() =>
        _paintableRenderer is { } renderer
        && Brush is { } brush
        && renderer.Bounds.Contains(brush.BrushTipWorldPosition);

    private void StopScratchSound()
    {
        if (!_isScratchPlaying)
            return;

        _isScratchPlaying = false;
        // The loop was started on the brush, so it is stopped there; the step itself stands in
        // only when the brush is gone.
        Sounds.BrushLoopSound.Stop((Mortal?)Brush ?? this);
    }

    private void ResetIdleTimer() => _idlePulse?.Reset(Brush);

    private void UnsubscribeProgressEvents()
    {
        // Removing a handler that is not attached does nothing, so both OnSkip and Destroy may
        // call this.
        _progress.OnGoalReached -= HandleGoalReached;
        _progress.OnFullyCovered -= HandleFullyCovered;
    }
}
