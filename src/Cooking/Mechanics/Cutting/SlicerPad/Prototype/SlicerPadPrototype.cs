/*
 * Turns finger moves into an offset of the product and feeds that offset to a
 * SlicerStrokeDetector, whose events drive the rest. OnWake builds the detector, so it must run
 * before any move, release or reset. OnUpdate then sends the touch to the pointer methods; an
 * accepted move passes through MoveProduct to the detector, and a completed stroke comes back
 * through OnCycleComplete, which widens the mask and spawns a slice. The last stroke sets
 * _isFinished, which stops the reading of touches until ResetPrototype clears it.
 */
namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>
/// A bench for the slicer's stroke, outside any dish: it reads the first finger itself, pushes the product along the
/// slicer's x axis, counts strokes by the slicer pad's rules, drops a slice for each and flies the slicer off after the
/// last. Every decision of the count goes to the log.
/// </summary>
public sealed class SlicerPadPrototype : Component
{
    private const float HitReachWithoutCollider = 0.8f;
    private const float FallbackDrop = 2;
    private const float PopSeconds = 0.1f;
    private const float LandingPunch = 0.2f;
    private const float LandingPunchSeconds = 0.15f;
    private const int LandingPunchVibrations = 4;
    private const float LandingPunchElasticity = 0.3f;

    [Authored]
    private Node? _slicerRoot;

    [Authored]
    private Node? _product;

    [Authored]
    private Collider? _productCollider;

    [Authored]
    private SlicerPadProductViewPrototype? _productView;

    [Authored]
    private Sprite? _sliceSprite;

    [Authored]
    private Node? _sliceContainer;

    [Authored]
    private Node? _flyOutTarget;

    [Authored]
    private int _requiredCycles = 5;

    [Authored]
    private float _minDeltaThreshold = 0.02f;

    [Authored]
    private float _angleToleranceDegrees = 40;

    [Authored]
    private float _minHalfCycleDistance = 0.3f;

    [Authored]
    private float _returnRatio = 0.5f;

    [Authored]
    private bool _sliceOnForwardStroke = true;

    [Authored]
    private bool _sliceForwardIsPositive = true;

    [Authored]
    private float _minDragOffset = -1.5f;

    [Authored]
    private float _maxDragOffset = 1.5f;

    [Authored]
    private float _sliceFallDuration = 0.45f;

    [Authored]
    private float _sliceSpawnXJitter = 0.15f;

    [Authored]
    private float _sliceRotationRange = 20;

    [Authored]
    private float _sliceStackOffset = 0.12f;

    [Authored]
    private int _sliceBaseSortingOrder = 5;

    [Authored]
    private float _finishFlyOutDuration = 0.55f;

    private readonly List<Node> _spawnedSlices = [];
    private Camera? _cam;
    private SlicerStrokeDetector _detector = null!;
    private bool _isDragging;
    private bool _isFinished;
    private Vector3 _prevPointerWorld;
    private Vector3 _slicerAxisWorld = Vector3.UnitX;
    /// <summary>
    /// Kept within the drag range and counted even when no product is set; the detector judges
    /// strokes by this, not by the finger's place.
    /// </summary>
    private float _currentAxisOffset;

    public bool IsDragging => _isDragging;
    public bool IsFinished => _isFinished;
    public int CompletedCycles => _detector.CompletedCycles;
    public float CurrentAxisOffset => _currentAxisOffset;
    public IReadOnlyList<Node> SpawnedSlices => _spawnedSlices;

    public void OnPointerDown(Vector3 point)
    {
        // A collider, if set, decides alone. Without one the finger must be within 0.8 of the
        // product on both axes: for a product at x 1, from 0.2 to 1.8. With neither, nothing is
        // hit.
        var hits = _productCollider is { } collider
            ? collider.Contains(point.XY)
            : _product is { } product
                && MathF.Abs(point.X - product.Position.X) <= HitReachWithoutCollider
                && MathF.Abs(point.Y - product.Position.Y) <= HitReachWithoutCollider;
        if (!hits)
            return;

        (_prevPointerWorld, _isDragging) = (point, true);
        SlicerPadPrototypeLog.DragStarted();
    }

    public void OnPointerMove(Vector3 point)
    {
        var move = point - _prevPointerWorld;
        // The last point moves on even when the move is then dropped, so moves below the threshold
        // do not add up to a larger one.
        _prevPointerWorld = point;
        if (
            move.Length() < _minDeltaThreshold
            || BladeFrame.IsOffBlade(move.XY, _slicerAxisWorld.XY, _angleToleranceDegrees)
        )
            return;

        // Only the part along the axis counts. With the axis at (1, 0) and a tolerance of 40
        // degrees, a move of (0.4, 0.3) lies about 37 degrees off and shifts the product by 0.4;
        // (0.3, 0.4) lies about 53 degrees off and is dropped above.
        MoveProduct(Vector3.Dot(move, _slicerAxisWorld));
        _detector.ProcessCycleDetection(_currentAxisOffset);
    }

    public void OnPointerUp()
    {
        _isDragging = false;
        SlicerPadPrototypeLog.DragEnded(
            _detector.CompletedCycles,
            _requiredCycles,
            _detector.Phase,
            _currentAxisOffset
        );
    }

    /// <summary>Along the slicer's x, within the range; the product keeps its height.</summary>
    public void MoveProduct(float delta)
    {
        // With the default range, an offset of 1.4 and a delta of 0.3 end at 1.5. Pushing on
        // against the end adds nothing, and a move back takes effect at once.
        _currentAxisOffset = Math.Clamp(_currentAxisOffset + delta, _minDragOffset, _maxDragOffset);
        if (_product is not null && _slicerRoot is not null)
            _product.LocalPosition = _product.LocalPosition with { X = _currentAxisOffset };
    }

    /// <summary>Back to the start, for another go.</summary>
    public void ResetPrototype()
    {
        (_isDragging, _isFinished, _currentAxisOffset) = (false, false, 0);
        // The detector restarts from the same zero offset as the product, so that the jump back is
        // not taken for a stroke.
        _detector.Reset(0);
        _product?.LocalPosition = _product.LocalPosition with { X = 0 };
        _slicerRoot?.KillTweens();
        // A slice may already be gone, hence the check before it is destroyed.
        foreach (var slice in _spawnedSlices)
            slice.IfAlive()?.Destroy();
        _spawnedSlices.Clear();
        _productView?.ResetMask();
        SlicerPadPrototypeLog.Reset();
    }

    protected override void OnWake()
    {
        _cam = Camera.MainOrNull;
        _detector = new SlicerStrokeDetector(
            new(_requiredCycles, _minHalfCycleDistance, _returnRatio, _sliceOnForwardStroke, _sliceForwardIsPositive)
        );
        // Both events are raised out of the detector's work on a move, so the log, the mask and
        // the slices follow from OnPointerMove.
        _detector.OnDecision += LogDecision;
        _detector.OnSliceCompleted += (cycles, _) => OnCycleComplete(cycles);
    }

    protected override void OnUpdate()
    {
        if (_isFinished)
            return;

        // Read again each frame, before the touch is handled, so that a turned slicer changes the
        // direction of the very next move. Without a slicer the world's x axis serves.
        _slicerAxisWorld = _slicerRoot is { } root ? new Vector3(Vector2.FromAngle(root.Rotation), 0) : Vector3.UnitX;
        if (Touches.First is not { } touch || (_cam ?? Camera.MainOrNull) is not { } camera)
            return;

        // Depth is flattened so that only the move across the screen counts towards its length.
        var point = camera.ScreenToWorld(touch.Position) with { Z = 0 };
        if (touch.Phase == TouchPhase.Began)
            OnPointerDown(point);
        else if (touch.Phase is TouchPhase.Moved or TouchPhase.Stationary && _isDragging)
            OnPointerMove(point);
        else if (touch.IsLifted)
            OnPointerUp();
    }

    protected override void OnDestroy()
    {
        _slicerRoot?.KillTweens();
        foreach (var slice in _spawnedSlices)
            slice.IfAlive()?.KillTweens();
    }

    private void OnCycleComplete(int cycles)
    {
        // After 2 of 5 strokes the progress is 0.4; with the view's default shares the mask covers
        // 0.05 + 0.4 * 0.65 = 0.31 of the height.
        _productView?.AdvanceMask((float)cycles / _requiredCycles);
        SpawnSlice(cycles - 1);
        if (cycles >= _requiredCycles)
            StartFinish();
    }

    private void SpawnSlice(int index)
    {
        // Without a picture only the slice is left out: the stroke still counts, and the last one
        // still starts the finish.
        if (_sliceSprite is null)
        {
            SlicerPadPrototypeLog.NoSliceSprite();
            return;
        }

        var origin = _product?.Position ?? _slicerRoot?.Position ?? Vector3.Zero;
        // The slice hangs under the bench's own node; the container only gives the landing place.
        // It starts at zero size for the pop to grow it.
        var slice = new Node($"Slice_{index}", Node)
        {
            Position = origin + new Vector3(Chance.Between(-_sliceSpawnXJitter, _sliceSpawnXJitter), 0, 0),
            LocalScale = Vector2.Zero,
        };
        var picture = slice.Add<SpriteRenderer>();
        (picture.Sprite, picture.Order) = (_sliceSprite, index + _sliceBaseSortingOrder);
        _spawnedSlices.Add(slice);
        // Indexes start at 0, so by default the third slice lands 2 * 0.12 = 0.24 above the first
        // one's height, and its higher order draws it over the earlier ones.
        var stack = new Vector3(0, _sliceStackOffset * index, 0);
        var target = (_sliceContainer?.Position ?? slice.Position - new Vector3(0, FallbackDrop, 0)) + stack;
        new Sequence(slice)
            .Then(slice.Scale(1, PopSeconds).Eased(Ease.OutBack))
            .With(slice.Rotate(Chance.Between(-_sliceRotationRange, _sliceRotationRange), _sliceFallDuration))
            .Then(slice.Move(target, _sliceFallDuration).Eased(Ease.OutQuart))
            .Then(slice.PunchScale(LandingPunch, LandingPunchSeconds, LandingPunchVibrations, LandingPunchElasticity));
        SlicerPadPrototypeLog.SliceSpawned(index + 1, target);
    }

    /// <summary>
    /// The flags are set before anything flies, so OnUpdate reads no further touch. If either end
    /// of the flight is missing, the finish is reported at once.
    /// </summary>
    private void StartFinish()
    {
        (_isDragging, _isFinished) = (false, true);
        SlicerPadPrototypeLog.AllComplete();
        if (_slicerRoot is null || _flyOutTarget is null)
        {
            SlicerPadPrototypeLog.NoFlyOut();
            OnFinishComplete();
            return;
        }

        _slicerRoot.Move(_flyOutTarget.Position, _finishFlyOutDuration).Eased(Ease.InBack).OnComplete(OnFinishComplete);
    }

    private static void OnFinishComplete() => SlicerPadPrototypeLog.Done();

    /// <summary>
    /// Lengths come from the detector; the return needed is worked out here for the log, so a first
    /// half of 0.8 at a ratio of 0.5 shows 0.40.
    /// </summary>
    private void LogDecision(StrokeDecision decision, float length)
    {
        switch (decision)
        {
            case StrokeDecision.ReversedDuringReturn:
                SlicerPadPrototypeLog.ReversedDuringReturn(length);
                break;
            case StrokeDecision.ReversedDuringForward:
                SlicerPadPrototypeLog.ReversedDuringForward(length);
                break;
            case StrokeDecision.ReturnReversed:
                SlicerPadPrototypeLog.ReturnReversed(length);
                break;
            case StrokeDecision.FirstHalfArmed:
                SlicerPadPrototypeLog.FirstHalfArmed(length, length * _returnRatio);
                break;
            case StrokeDecision.FirstHalfTooShort:
                SlicerPadPrototypeLog.FirstHalfTooShort(length);
                break;
            case StrokeDecision.Sliced:
                SlicerPadPrototypeLog.Sliced(
                    _detector.CompletedCycles + 1,
                    _requiredCycles,
                    length,
                    length * _returnRatio
                );
                break;
            case StrokeDecision.Returned:
                SlicerPadPrototypeLog.Cycled(_detector.CompletedCycles + 1, _requiredCycles, length);
                break;
        }
    }
}
