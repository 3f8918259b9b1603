using Tamsel.Toolkit.Extensions;

namespace Tamsel.Cooking.Mechanics.Topping;

/// <summary>
/// One cream stroke. The child presses the pulsing pointer, or the canister beside it, and drags along the path: each
/// point passes when the finger keeps near it, the cream grows behind the pointer, an arrow shows the way and the
/// dashed guide vanishes behind the stroke. A release after nine points in ten finishes the rest by itself. Once
/// complete it raises <see cref="OnTracingComplete"/>, and <see cref="ShowResult"/> turns the cream into its picture.
/// </summary>
public sealed partial class WhipCreamTracing : Component
{
    public const int MAX_LINE_POINTS = 16000;

    private const float PointerPulseSeconds = 0.5f;

    [Authored]
    private bool _autoStart = true;

    [Authored]
    private float _startDelay = 0.5f;

    [Authored]
    private WhipCreamShape? _shape;

    [Authored]
    private LineRenderer? _creamLine;

    [Authored]
    private float _creamWidth = 0.4f;

    [Authored]
    private Sprite? _creamTexture;

    [Authored]
    private float _textureScale = 1;

    [Authored]
    private LineTextureMode _lineTextureMode = LineTextureMode.Tile;

    [Authored]
    private string _sortingLayerName = "Default";

    [Authored]
    private int _sortingOrder = 10;

    [Authored]
    private SpriteRenderer? _resultSprite;

    [Authored]
    private float _showResultDuration = 0.2f;

    [Authored]
    private bool _showDashedTrajectory;

    [Authored]
    private DashedTrajectory? _dashedTrajectory;

    [Authored]
    private List<SpriteRenderer?> _tracingHintSprites = [];

    [Authored]
    private CreamCanister? _canister;

    /// <summary>Pressed to start a stroke: it, or something below it, has a collider.</summary>
    [Authored]
    private Node? _pointer;

    [Authored]
    private SpriteRenderer? _pointerSprite;

    /// <summary>The nozzle's rig, with its start, idle and finish animations.</summary>
    [Authored]
    private Rig? _creamSkeletonView;

    /// <summary>Points the way; without it the pointer itself turns.</summary>
    [Authored]
    private Node? _arrow;

    /// <summary>How near the stroke must stay to the next point for it to pass, in units of the world.</summary>
    [Authored]
    private float _dragOffset = 0.2f;

    [Authored]
    private string _pointerSortingLayerName = "Default";

    [Authored]
    private int _pointerSortingOrder = 20;

    [Authored]
    private float _tracingHintFadeInDuration = 0.5f;

    [Authored]
    private float _tracingHintFadeOutDuration = 0.3f;

    [Authored]
    private float _pointerFadeInDuration = 0.4f;

    [Authored]
    private float _pointerPulseScale = 1.1f;

    /// <summary>Degrees added to every angle of the arrow.</summary>
    [Authored]
    private float _arrowRotationOffset = 180;

    [Authored]
    private float _finishDelay = 0.1f;

    [Authored]
    private string _arrowStartAnimation = "start";

    [Authored]
    private string _arrowIdleAnimation = "idle";

    [Authored]
    private string _arrowFinishAnimation = "finish";

    private readonly List<WhipCreamPoint> _pathPoints = [];
    private readonly List<WhipCreamPoint> _passedPoints = [];
    private readonly List<Vector3> _creamPositions = [];
    private bool _isInitialized;
    private bool _isHolding;
    private bool _isFinished;
    private bool _isNearPath;
    private int _destinationIndex;
    private Vector3 _currentFingerWorldPos;
    private WhipCreamSounds? _sounds;
    private bool _isActionSoundPlaying;
    private bool _hasAppeared;

    /// <summary>Once, <c>_finishDelay</c> seconds after the stroke is complete.</summary>
    public event Action? OnTracingComplete;

    public bool IsStarted => _isInitialized;

    /// <summary>Started, shown, and waiting for a finger on the pointer.</summary>
    public bool IsReady => _isInitialized && _hasAppeared && !_isHolding && !_isFinished;
    public bool IsHolding => _isHolding;
    public bool IsFinished => _isFinished;
    public IReadOnlyList<WhipCreamPoint> PathPoints => _pathPoints;
    public int PassedCount => _passedPoints.Count;

    /// <summary>The vertices of the drawn cream, its preview left out.</summary>
    public int CreamPointCount => _creamPositions.Count;
    public Node? Pointer => _pointer;
    public CreamCanister? Canister => _canister;
    public Node? Arrow => _arrow;
    public LineRenderer? CreamLine => _creamLine;
    public SpriteRenderer? ResultSprite => _resultSprite;
    public DashedTrajectory? Guide => _showDashedTrajectory ? _dashedTrajectory : null;
    public float DragOffset => _dragOffset;

    /// <summary>The next point that a stroke passes, or none once all have.</summary>
    public WhipCreamPoint? NextPoint => PassedCount < _pathPoints.Count ? _pathPoints[PassedCount] : null;

    public void SetSounds(WhipCreamSounds? sounds) => _sounds = sounds;

    /// <summary>Starts once; a tracing without a path or a pointer stays unstarted.</summary>
    public void StartMechanic()
    {
        if (_isInitialized)
            return;

        if (_shape is null)
        {
            WhipCreamLog.NoShape();
            return;
        }
        if (_pointer is null)
        {
            WhipCreamLog.NoPointer();
            return;
        }

        _resultSprite?.Node.Active = false;
        ParsePath();
        InitializeVisuals();
        _isInitialized = true;
    }

    /// <summary>Back to unstarted: nothing passed, no cream, nothing shown.</summary>
    public void ResetMechanic()
    {
        (_isInitialized, _isHolding, _isFinished, _hasAppeared, _destinationIndex) = (false, false, false, false, 0);
        _autoCompletion?.Kill();
        _autoCompletion = null;
        _pathPoints.Clear();
        _passedPoints.Clear();
        _creamPositions.Clear();
        _creamLine?.Points = [];
        _dashedTrajectory?.Reset();
        foreach (var hint in HintSprites)
        {
            Tween.KillAll(hint);
            hint.Node.Active = false;
        }
        _canister?.Hide();
        if (_pointer is { } pointer)
        {
            pointer.KillTweens();
            pointer.LocalScale = Vector2.Zero;
        }
    }

    /// <summary>What would keep a child from finishing this stroke.</summary>
    public IEnumerable<string> FindFaults()
    {
        if (_shape is null)
            yield return $"The tracing '{Node.Name}' has no path.";
        else if (_shape.ControlPointCount < 4)
            yield return $"The path of the tracing '{Node.Name}' has fewer than 4 control points.";
        if (_pointer is null)
            yield return $"The tracing '{Node.Name}' has no pointer to press.";
        else if (_pointer.GetInChildren<Collider>(includeInactive: true) is null)
            yield return $"The pointer of the tracing '{Node.Name}' has no collider.";
        foreach (var layer in new[] { _sortingLayerName, _pointerSortingLayerName }.Distinct())
        {
            if (!SceneObjectExtension.IsSortingLayerValid(layer))
                yield return $"The tracing '{Node.Name}' names a sorting layer '{layer}' that does not exist.";
        }
        if (_creamSkeletonView?.Data is { } rig)
        {
            foreach (
                var name in new[] { _arrowStartAnimation, _arrowIdleAnimation, _arrowFinishAnimation }.Where(name =>
                    name is not "" && rig.FindAnimation(name) is null
                )
            )
                yield return $"The nozzle of the tracing '{Node.Name}' has no animation '{name}'.";
        }
    }

    private IEnumerable<SpriteRenderer> HintSprites => _tracingHintSprites.OfType<SpriteRenderer>();

    protected override void OnWake() => SetupCreamLineRenderer();

    protected override void OnStart()
    {
        if (!_autoStart)
            return;

        if (_startDelay > 0)
            Tween.After(_startDelay, StartMechanic).Unscaled().For(this);
        else
            StartMechanic();
    }

    protected override void OnDestroy()
    {
        StopAllSounds();
        _pointer?.KillTweens();
        foreach (var hint in HintSprites)
            Tween.KillAll(hint);
        Tween.KillAll(this);
    }

    private void ParsePath()
    {
        _shape!.Initialize();
        _pathPoints.Clear();
        _passedPoints.Clear();
        foreach (var dot in _shape.GetSplineDots())
        {
            // Where one segment ends the next begins: a dot on the one before it is no point of its own.
            if (_pathPoints.Count > 0 && Vector3.DistanceSquared(_pathPoints[^1].Position, dot) < 9.99999944e-11f)
                continue;

            _pathPoints.Add(new WhipCreamPoint(dot, _pathPoints.Count));
        }
        if (_pathPoints.Count > 0)
        {
            _pathPoints[0].SetPassed();
            _passedPoints.Add(_pathPoints[0]);
        }
        WhipCreamLog.Parsed(_pathPoints.Count);
    }

    private void InitializeVisuals()
    {
        if (Guide is { } guide)
            guide.Initialize(_pathPoints.Select(point => point.Position));
        foreach (var hint in HintSprites)
        {
            hint.Node.Active = true;
            hint.Alpha = 0;
        }

        var pointer = _pointer!;
        if (_pathPoints.Count > 0)
            pointer.Position = _pathPoints[0].Position.XY.WithZ(pointer.Position.Z);
        if (_pointerSprite is { } sprite)
        {
            sprite.SortingLayer = SceneObjectExtension.SortingLayerOf(_pointerSortingLayerName) ?? sprite.SortingLayer;
            (sprite.Order, sprite.Alpha) = (_pointerSortingOrder, 0);
        }
        pointer.LocalScale = Vector2.Zero;

        _creamPositions.Clear();
        if (_pathPoints.Count > 0)
            _creamPositions.Add(_pathPoints[0].Position);
        UpdateCreamLine();

        RotateArrow();
        StartAppearanceSequence();
    }

    /// <summary>The hints fade in, the guide appears, the pointer pops in and pulses, and the canister flies in.</summary>
    private void StartAppearanceSequence()
    {
        var sequence = new Sequence(this);
        var hints = HintSprites.ToList();
        if (hints.Count > 0)
        {
            sequence.Then(hints[0].Fade(1, _tracingHintFadeInDuration).Eased(Ease.OutSine));
            foreach (var hint in hints.Skip(1))
                sequence.With(hint.Fade(1, _tracingHintFadeInDuration).Eased(Ease.OutSine));
        }
        if (Guide is { } guide)
            sequence.Call(() => guide.FadeIn());

        var pointer = _pointer!;
        sequence.Then(pointer.Scale(1, _pointerFadeInDuration).Eased(Ease.OutBack));
        if (_pointerSprite is { } sprite)
            sequence.With(sprite.Fade(1, _pointerFadeInDuration));
        sequence.Call(() =>
        {
            _hasAppeared = true;
            PulsePointer();
        });
        if (_canister is { } canister && _pathPoints.Count > 0)
            sequence.Call(() => canister.Enter(_pathPoints[0].Position));
        sequence.Call(PlayIdleSound);
    }

    private void PulsePointer() =>
        _pointer?.Scale(_pointerPulseScale, PointerPulseSeconds).Yoyo().Eased(Ease.InOutSine);
}
