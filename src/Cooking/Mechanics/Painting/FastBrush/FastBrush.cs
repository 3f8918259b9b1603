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

    // The squared length under which a position counts as the origin.
    private const float UnsetPosition = 1e-10f;
    private const float InputLayerStep = -0.1f;
    private const float FinishPauseSeconds = 0.5f;

    private FastBrushView? _view;
    private FastBrushStateManager _state = new();
    private FastBrushProgressTracker _progress = new();
    private FastBrushPaintingController _painting = new();
    private FastBrushInputHandler? _inputHandler;
    private FastBrushMechanicData _data = new();
    private List<Ingredient> _ingredients = [];

    private bool _completeAfterReturn;
    private float _idleTimer;
    private bool _idlePulseActive;
    private bool _isScratchPlaying;
    private float _peakPaintedPercent;
    private int _stuckMoveCount;

    private Node? _baseInstance;
    private Node? _customJarInstance;
    private readonly List<Node> _inputLayers = [];
    private Renderer? _paintableRenderer;
    private SpriteRenderer? _contour;
    private LayerMask _cullingMask = LayerMask.All;
    private List<Node> _extraSnapshotRoots = [];
    private readonly List<SpriteRenderer> _extraSnapshotBuffer = [];
    private readonly List<int> _savedExtraLayers = [];

    private Vector3 _paintableTargetPos;
    private Vector3 _jarTargetPos;
    private Vector3 _brushTargetPos;
    private Vector3 _baseInstanceTargetPos;
    private Vector3 _customJarTargetPos;
    private Sequence? _introSeq;
    private Sequence? _outroSeq;

    public FastBrushGameState State => _state.Current;

    public FastBrushView? BrushView => _view;

    public FastBrushProgressTracker Progress => _progress;

    /// <summary>The brush can be taken: the slide in is over and the completion has not begun.</summary>
    public bool IsReady => _view?.Brush is { IsInteractable: true } && _inputHandler is { IsEnabled: true };

    /// <summary>The objects made from the layers of what came before, in their order.</summary>
    public IReadOnlyList<Node> InputLayers => _inputLayers;

    public Node? BaseInstance => _baseInstance;

    private FastBrushDraggable? Brush => _view?.Brush.IfAlive();

    private Paintable? PaintableShape => _view?.PaintableShape.IfAlive();

    public override void BeginToCook(List<Ingredient> ingredients)
    {
        _ingredients = ingredients;
        _data = Data.FastBrushMechanicData ?? new FastBrushMechanicData();
        _view = Node.Get<FastBrushView>();
        (_state, _progress, _painting) = (new(), new(), new());
        if (_view is not { Brush: not null, PaintableShape: not null } || ingredients is not [{ ViewCount: > 0 }, ..])
        {
            FastBrushLog.NothingToPaint();
            EndOnNextFrameAsync().Forget();
            return;
        }

        if (Camera.MainOrNull is { } camera)
            (_cullingMask, camera.CullingMask) = (camera.CullingMask, new LayerMask(ICookable.EVERYTHING));
        LayOut(_view);
        DressSprites(_view);
        if (Data.BasePrefab is { } template)
            InstantiateBase(template);
        if (Data.HasInputFromResult && Input is { } input)
            ShowInputLayers(input);

        var brush = _view.Brush;
        brush.SetBrushRadius(ingredients[0].Radius);
        SnapBrushToJar();
        RecordTargets(_view);
        MoveOffScreen();
        CreateEnvironmentAsync(Camera.MainOrNull).Forget();
    }

    public override void EndToCook()
    {
        if (Camera.MainOrNull is { } camera)
            camera.CullingMask = _cullingMask;
        foreach (var layer in _inputLayers)
        {
            if (layer.IfAlive()?.Get<SpriteRenderer>()?.Sprite is { } sprite)
                Services.Snapshooter.DestroyTexture(sprite.Texture);
        }
    }

    /// <summary>
    /// Ends at once with the result that the record asks for; nothing more is revealed, nothing slides. A completion
    /// that has already taken its result stops there, and hands that one over.
    /// </summary>
    protected override void OnSkip()
    {
        _inputHandler?.Disable();
        StopScratchSound();
        var isResultTaken = _state.Is(FastBrushGameState.Done);
        _state.Transition(FastBrushGameState.Done);
        UnsubscribeProgressEvents();
        if (!isResultTaken && _ingredients.Count > 0)
        {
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
        _introSeq?.Kill();
        _outroSeq?.Kill();
        _inputHandler?.Cleanup();
        StopScratchSound();
        UnsubscribeProgressEvents();
        _baseInstance.IfAlive()?.Destroy();
        _customJarInstance.IfAlive()?.Destroy();
        _view = null;
        base.Destroy();
    }

    protected override void OnUpdate()
    {
        if (_state.IsAny(FastBrushGameState.Dragging, FastBrushGameState.GoalReached))
            _progress.Check();
        if (
            !_state.IsAny(FastBrushGameState.Idle, FastBrushGameState.GoalReached)
            || Brush is not { IsHeld: false, IsReturning: false } brush
        )
            return;

        _idleTimer += Time.Delta;
        if (!_idlePulseActive && _idleTimer >= _data.HintIdleTimeout)
        {
            _idlePulseActive = true;
            brush.StartIdlePulse(_data.IdlePulseScale, _data.IdlePulseDuration);
        }
    }

    private void LayOut(FastBrushView view)
    {
        if (Data.PaintablePosition.LengthSquared() >= UnsetPosition)
            view.PaintableShape.Node.Position = Data.PaintablePosition;
        view.Jar?.Position = Data.JarPosition;
        if (Data.OverriderBrushRotation)
            view.Brush.Node.Rotation = Data.BrushRotation;
        if (Data.OverrideBrushPaintRotation && view.BrushPaintSpriteRenderer is { } paint)
            paint.Node.LocalRotation = Data.BrushPaintRotation;
    }

    private void DressSprites(FastBrushView view)
    {
        view.JarContainerRenderer?.Sprite = Data.JarContainerTexture;
        view.BrushPaintSpriteRenderer?.Sprite = Data.BrushPaintTexture;
        if (Data.BrushTexture is { } brush)
            view.BrushSpriteRenderer?.Sprite = brush;
        _contour = view.ContourSpriteRenderer;
    }

    private void InstantiateBase(Node template)
    {
        var instance = _baseInstance = template.Instantiate(Node, Data.BasePrefabPosition);
        foreach (var consumer in instance.GetAllInChildren<ISessionDataConsumer>(includeInactive: true))
            consumer.InjectSessionData(SessionData);
        if (instance.GetInChildren<FastBrushContourLink>(includeInactive: true) is not { } link)
            return;

        _contour = link.Contour ?? _contour;
        _extraSnapshotRoots = link.ExtraSnapshotRoots;
    }

    /// <summary>What came before lies under the paint, each layer a little nearer the camera than the one before.</summary>
    private void ShowInputLayers(ResultContainer input)
    {
        var parent = _baseInstance ?? Node;
        var layers = input.GetResultLayers();
        for (var i = 0; i < layers.Count; i++)
        {
            if (layers[i].Sprite is not { } sprite)
                continue;

            var layer = new Node("InputLayer-" + sprite.Name);
            layer.Add(new SpriteRenderer { Sprite = sprite });
            layer.SetParent(parent, keepWorld: true);
            layer.Layer = ICookable.SNAPSHOTS;
            var offset = Data.InputFromResultPosition;
            layer.LocalPosition = new Vector3(
                layers[i].Position.X + offset.X,
                layers[i].Position.Y + offset.Y,
                InputLayerStep * (i + 1)
            );
            _inputLayers.Add(layer);
        }
        input.Destroy();
    }

    private void RecordTargets(FastBrushView view)
    {
        _paintableTargetPos = view.PaintableShape.Node.Position;
        _jarTargetPos = view.Jar?.Position ?? Vector3.Zero;
        _brushTargetPos = view.Brush.Node.Position;
        if (_baseInstance is not null)
            _baseInstanceTargetPos = _baseInstance.Position;
        if (_customJarInstance is not null)
            _customJarTargetPos = _customJarInstance.Position;
    }

    /// <summary>Beyond the lower left corner of the screen: the surface to the left, the jar and brush below.</summary>
    private (float X, float Y) OffScreen(Camera? camera)
    {
        var corner = camera?.View.Min ?? Vector2.Zero;
        return (corner.X - OFF_SCREEN_MARGIN, corner.Y - OFF_SCREEN_MARGIN);
    }

    private void MoveOffScreen()
    {
        var (x, y) = OffScreen(Camera.MainOrNull);
        PlaceAtX(PaintableShape!.Node, x);
        if (_baseInstance is not null)
            PlaceAtX(_baseInstance, x + (_baseInstanceTargetPos.X - _paintableTargetPos.X));
        if (_view!.Jar is { Active: true } jar)
            PlaceAtY(jar, y);
        if (_customJarInstance is not null)
            PlaceAtY(_customJarInstance, y);
        PlaceAtY(Brush!.Node, y + (_brushTargetPos.Y - _jarTargetPos.Y));
    }

    private async Task CreateEnvironmentAsync(Camera? camera)
    {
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

        brush.SetInteractable(false);
        await PlayIntroAsync(Token);
        if (_state.IsAny(FastBrushGameState.Completing, FastBrushGameState.Done))
            return;

        brush.SetInteractable(true);
        _inputHandler.Enable();
        ResetIdleTimer();
        _state.Transition(FastBrushGameState.Idle);
    }

    private async Task PlayIntroAsync(CancellationToken token)
    {
        _introSeq?.Kill();
        var (seconds, ease) = (_data.IntroSlideDuration, _data.IntroEase);
        _introSeq = Slide(
            _paintableTargetPos.X,
            _baseInstanceTargetPos.X,
            _jarTargetPos.Y,
            _customJarTargetPos.Y,
            _brushTargetPos.Y,
            seconds,
            ease
        );
        await _introSeq.Until(token);
    }

    private async Task PlayOutroAsync(CancellationToken token)
    {
        _outroSeq?.Kill();
        var (x, y) = OffScreen(Camera.MainOrNull);
        _outroSeq = Slide(
            x,
            x + (_baseInstanceTargetPos.X - _paintableTargetPos.X),
            y,
            y,
            y + (_brushTargetPos.Y - _jarTargetPos.Y),
            _data.OutroSlideDuration,
            _data.OutroEase
        );
        await _outroSeq.Until(token);
    }

    /// <summary>One sequence that moves the surface and base sideways and the jars and brush up or down, all at once.</summary>
    private Sequence Slide(
        float paintX,
        float baseX,
        float jarY,
        float customJarY,
        float brushY,
        float seconds,
        Ease ease
    )
    {
        var sequence = new Sequence(Node);
        sequence.With(PaintableShape!.Node.MoveX(paintX, seconds).Eased(ease));
        if (_baseInstance is not null)
            sequence.With(_baseInstance.MoveX(baseX, seconds).Eased(ease));
        if (_view?.Jar is { Active: true } jar)
            sequence.With(jar.MoveY(jarY, seconds).Eased(ease));
        if (_customJarInstance is not null)
            sequence.With(_customJarInstance.MoveY(customJarY, seconds).Eased(ease));
        sequence.With(Brush!.Node.MoveY(brushY, seconds).Eased(ease));
        return sequence;
    }

    private void HandleAnyTouch() => ResetIdleTimer();

    private void HandleBrushPickedUp()
    {
        if (_state.Is(FastBrushGameState.Idle))
            _state.Transition(FastBrushGameState.Dragging);
        else if (!_state.Is(FastBrushGameState.GoalReached))
            return;

        Sounds.BrushGrabSound.Play(Brush);
        StopIdlePulse();
    }

    private void HandleBrushMoved(Vector2 position)
    {
        if (!_state.IsAny(FastBrushGameState.Dragging, FastBrushGameState.GoalReached))
            return;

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
        if (_progress.IsGoalReached)
            WatchForPlateau();
    }

    /// <summary>Once enough shows, so many moves in a row that bring out nearly nothing count as all of it.</summary>
    private void WatchForPlateau()
    {
        var percent = _progress.PaintedPercent;
        if (percent >= _peakPaintedPercent + PROGRESS_DELTA_MIN)
        {
            (_peakPaintedPercent, _stuckMoveCount) = (percent, 0);
            return;
        }

        if (++_stuckMoveCount != STUCK_MOVE_THRESHOLD)
            return;

        FastBrushLog.Plateau(STUCK_MOVE_THRESHOLD, _peakPaintedPercent);
        HandleFullyCovered();
    }

    private void HandleGoalReached()
    {
        _state.Transition(FastBrushGameState.GoalReached);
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
        if (Brush is not { IsHeld: true } brush)
        {
            StartCompletingAsync().Forget();
            return;
        }

        StopScratchSound();
        _state.Transition(FastBrushGameState.Completing);
        brush.Drop(JarPos(), _data.BrushReturnDuration, () => StartCompletingAsync().Forget());
    }

    private void HandleBrushReleased()
    {
        StopScratchSound();
        Sounds.BrushReleaseSound.Play(Brush);
        if (_state.IsAny(FastBrushGameState.Completing, FastBrushGameState.Done))
            return;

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
        if (_state.Is(FastBrushGameState.Done))
            return;

        _state.Transition(FastBrushGameState.Completing);
        _inputHandler?.Disable();
        StopScratchSound();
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

        _state.Transition(FastBrushGameState.Done);
        if (Data.ResultAsTexture)
            TakeResultSnapshot();
        else
            AddPictureLayer();
        Brush?.SetInteractable(false);
        await PlayOutroAsync(Token);
        Input?.Destroy();
        InvokeEnding();
    }

    /// <summary>
    /// The first ingredient's picture, where the surface was laid out: a skip during a slide leaves it in its place, not
    /// on its way.
    /// </summary>
    private void AddPictureLayer() =>
        Result.AddLayer(_ingredients[0].View, PaintableShape is null ? Vector2.Zero : _paintableTargetPos.XY);

    /// <summary>The painted surface and the base's parts, photographed with the surface at the middle.</summary>
    private void TakeResultSnapshot()
    {
        var paintable = PaintableShape!.Node;
        var layer = paintable.Layer;
        paintable.Layer = ICookable.SNAPSHOTS;
        PushExtraSnapshotLayers();
        var (surface, baseAt) = (paintable.Position, _baseInstance?.Position ?? Vector3.Zero);
        paintable.Position = new Vector3(0, 0, surface.Z);
        _baseInstance?.Position = new Vector3(baseAt.X - surface.X, baseAt.Y - surface.Y, baseAt.Z);
        ShiftLooseInputLayers(-surface.XY);

        Result.AddLayer(Snapshooter.GetSnapshot(Node, Vector2.Zero));

        ShiftLooseInputLayers(surface.XY);
        paintable.Position = surface;
        _baseInstance?.Position = baseAt;
        PopExtraSnapshotLayers();
        paintable.Layer = layer;
    }

    /// <summary>
    /// Without a base, what came before lies on the view itself; it goes with the surface, or the picture would show the
    /// paint beside what it was painted on.
    /// </summary>
    private void ShiftLooseInputLayers(Vector2 by)
    {
        if (_baseInstance is not null)
            return;

        foreach (var layer in _inputLayers)
            layer.IfAlive()?.XY += by;
    }

    private void PushExtraSnapshotLayers()
    {
        if (_extraSnapshotRoots.Count == 0)
            return;

        _extraSnapshotBuffer.Clear();
        _savedExtraLayers.Clear();
        foreach (var root in _extraSnapshotRoots)
        {
            foreach (var renderer in root.GetAllInChildren<SpriteRenderer>(includeInactive: true))
            {
                _extraSnapshotBuffer.Add(renderer);
                _savedExtraLayers.Add(renderer.Node.Layer);
                renderer.Node.Layer = ICookable.SNAPSHOTS;
            }
        }
    }

    private void PopExtraSnapshotLayers()
    {
        for (var i = 0; i < _extraSnapshotBuffer.Count; i++)
            _extraSnapshotBuffer[i].IfAlive()?.Node.Layer = _savedExtraLayers[i];
        _extraSnapshotBuffer.Clear();
        _savedExtraLayers.Clear();
    }

    private void SnapBrushToJar()
    {
        if (Brush is { } brush)
            brush.Node.Position = JarPos();
    }

    private Vector3 JarPos() =>
        new(Data.BrushPosition.X, Data.BrushPosition.Y, Brush?.Node.Position.Z ?? Data.BrushPosition.Z);

    private static void PlaceAtX(Node node, float x) => node.Position = node.Position with { X = x };

    private static void PlaceAtY(Node node, float y) => node.Position = node.Position with { Y = y };

    private bool IsBrushTipOverPaintable()
    {
        if (_paintableRenderer is not { } renderer || Brush is not { } brush)
            return false;

        var (bounds, tip) = (renderer.Bounds, brush.BrushTipWorldPosition);
        return tip.X >= bounds.Min.X && tip.X <= bounds.Max.X && tip.Y >= bounds.Min.Y && tip.Y <= bounds.Max.Y;
    }

    private void StopScratchSound()
    {
        if (!_isScratchPlaying)
            return;

        _isScratchPlaying = false;
        Sounds.BrushLoopSound.Stop((Mortal?)Brush ?? this);
    }

    private void StopIdlePulse()
    {
        _idlePulseActive = false;
        Brush?.StopIdlePulse();
    }

    private void ResetIdleTimer()
    {
        _idleTimer = 0;
        if (_idlePulseActive)
            StopIdlePulse();
    }

    private void UnsubscribeProgressEvents()
    {
        _progress.OnGoalReached -= HandleGoalReached;
        _progress.OnFullyCovered -= HandleFullyCovered;
    }
}
