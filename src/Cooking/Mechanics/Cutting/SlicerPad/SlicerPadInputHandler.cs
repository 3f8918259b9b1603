using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>
/// A press on the product takes it; moves along the blade push it to and fro within its range, and its travel is
/// counted into strokes. Moves too short or too far off the blade are dropped. Which finger it is does not matter.
/// </summary>
public sealed class SlicerPadInputHandler : BaseInputHandler
{
    private readonly float _minDeltaSq;
    private readonly float _angleToleranceDegrees;
    private readonly float _minDragOffset;
    private readonly float _maxDragOffset;
    private readonly Vector2 _localDir;
    private readonly Vector2 _perpDir;
    private readonly Vector3 _productPerpOffset;
    private readonly Node? _slicerRoot;
    private readonly Node? _product;
    private readonly Collider? _productCollider;
    private readonly SlicerStrokeDetector _detector;
    private bool _isDragging;
    private bool _isFinished;
    private Vector3 _prevPointerWorld;
    private float _currentAxisOffset;
    private float _currentPerpShift;

    public SlicerPadInputHandler(
        InputController inputController,
        Camera? camera,
        Node? slicerRoot,
        Node? product,
        Collider? productCollider,
        SlicerPadData data
    )
        : base(inputController, camera)
    {
        (_slicerRoot, _product, _productCollider) = (slicerRoot, product, productCollider);
        (_minDeltaSq, _angleToleranceDegrees) = (
            data.MinDeltaThreshold * data.MinDeltaThreshold,
            data.AngleToleranceDegrees
        );
        (_minDragOffset, _maxDragOffset) = (data.MinDragOffset, data.MaxDragOffset);
        _localDir = Vector2.FromAngle(data.BladeAngle);
        _perpDir = Vector2.UnitY.Rotated(data.BladeAngle);
        var start = 0f;
        if (product is not null)
        {
            var local = product.LocalPosition;
            start = Vector2.Dot(local.XY, _localDir);
            _productPerpOffset = new Vector3(local.XY - _localDir * start, local.Z);
            (_minDragOffset, _maxDragOffset) = (MathF.Min(_minDragOffset, start), MathF.Max(_maxDragOffset, start));
            SlicerPadLog.Init(data.BladeAngle, local, start);
        }
        _currentAxisOffset = InitialAxisOffset = Math.Clamp(start, _minDragOffset, _maxDragOffset);
        _detector = new SlicerStrokeDetector(SlicerStrokeRules.Of(data));
        _detector.Begin(_currentAxisOffset);
        _detector.OnProductMoved += offset => OnProductMoved?.Invoke(offset);
        _detector.OnDragDirectionChanged += sign => OnDragDirectionChanged?.Invoke(sign);
        _detector.OnSliceCompleted += (cycles, progress) => OnSliceCompleted?.Invoke(cycles, progress);
        _detector.OnAllCyclesCompleted += Finish;
    }

    /// <summary>With the strokes done and their share of those asked for.</summary>
    public event Action<int, float>? OnSliceCompleted;

    public event Action? OnAllCyclesCompleted;

    /// <summary>With the product's offset along the blade.</summary>
    public event Action<float>? OnProductMoved;

    /// <summary>At the first move and each turn: +1 toward the blade's positive end, -1 away.</summary>
    public event Action<float>? OnDragDirectionChanged;

    public event Action? OnDragStopped;

    public float InitialAxisOffset { get; }

    /// <summary>The blade's direction in the slicer's frame.</summary>
    public Vector2 LocalDir => _localDir;

    public bool IsDragging => _isDragging;
    public bool IsFinished => _isFinished;
    public float CurrentAxisOffset => _currentAxisOffset;
    public int CompletedCycles => _detector.CompletedCycles;
    public SlicePhase Phase => _detector.Phase;

    /// <summary>Across the blade, so that what is left of the product still stands on it.</summary>
    public void SetPerpendicularShift(float shift)
    {
        _currentPerpShift = shift;
        UpdateProductPosition();
    }

    /// <summary>Along the blade, within its range.</summary>
    public void MoveProduct(float delta)
    {
        _currentAxisOffset = Math.Clamp(_currentAxisOffset + delta, _minDragOffset, _maxDragOffset);
        UpdateProductPosition();
    }

    public void UpdateProductPosition()
    {
        if (_product is null || _slicerRoot is null)
            return;

        var placed = _productPerpOffset.XY + _perpDir * _currentPerpShift + _localDir * _currentAxisOffset;
        _product.LocalPosition = new Vector3(placed, _productPerpOffset.Z);
    }

    protected override void ProcessPointerDown(Vector2 worldPosition, int pointerId)
    {
        if (_isFinished || _isDragging)
            return;
        if (_productCollider is null)
        {
            SlicerPadLog.NoProductCollider();
            return;
        }
        if (!_productCollider.Contains(worldPosition))
            return;

        (_prevPointerWorld, _isDragging) = (new Vector3(worldPosition, 0), true);
    }

    protected override void ProcessPointerMove(Vector2 worldPosition, int pointerId)
    {
        if (_isFinished || !_isDragging)
            return;

        var move = worldPosition - _prevPointerWorld.XY;
        _prevPointerWorld = new Vector3(worldPosition, 0);
        if (move.LengthSquared() < _minDeltaSq)
            return;

        var blade = _slicerRoot is null ? _localDir : _localDir.Rotated(_slicerRoot.Rotation);
        if (BladeFrame.IsOffBlade(move, blade, _angleToleranceDegrees))
            return;

        MoveProduct(Vector2.Dot(move, blade));
        _detector.ProcessCycleDetection(_currentAxisOffset);
    }

    /// <summary>The stroke goes on after a lift and a new press.</summary>
    protected override void ProcessPointerUp(Vector2 worldPosition, int pointerId) => StopDragging();

    protected override void OnDisabled() => StopDragging();

    protected override void OnCleanup() =>
        (OnSliceCompleted, OnAllCyclesCompleted, OnProductMoved, OnDragDirectionChanged, OnDragStopped) = (
            null,
            null,
            null,
            null,
            null
        );

    private void StopDragging()
    {
        _isDragging = false;
        OnDragStopped?.Invoke();
    }

    private void Finish()
    {
        (_isDragging, _isFinished) = (false, true);
        OnAllCyclesCompleted?.Invoke();
    }
}
