namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>
/// Turns a product's travel along a slicer's blade into strokes. Slicing on the forward stroke, a push forward cuts
/// once it has gone the stroke's length from where it turned; more of the same push cuts nothing, and a turn back of
/// any length arms the next. Slicing on the way back, a stroke long enough, a turn, and a way back long enough cut.
/// </summary>
/// <remarks>It knows nothing of fingers or nodes: it is told each new offset along the blade.</remarks>
public sealed class SlicerStrokeDetector(SlicerStrokeRules rules)
{
    /// <summary>A change of the offset smaller than this is no movement.</summary>
    public const float AXIS_MOVEMENT_EPSILON = 0.001f;

    private SlicePhase _slicePhase = SlicePhase.SeekForward;
    private float _halfPhaseStartX;
    private float _firstHalfAmplitude;
    private float _lastProductX;
    private bool _hasStartedMoving;
    private float _lastMoveDirSign = 1;
    private int _completedCycles;

    /// <summary>With the new offset, when it has moved.</summary>
    public event Action<float>? OnProductMoved;

    /// <summary>At the first movement and at each turn, with +1 or -1.</summary>
    public event Action<float>? OnDragDirectionChanged;

    /// <summary>With the cycles done and the share of those asked for.</summary>
    public event Action<int, float>? OnSliceCompleted;

    public event Action? OnAllCyclesCompleted;

    /// <summary>Why a stroke was turned away or counted, with its length, for a log.</summary>
    public event Action<StrokeDecision, float>? OnDecision;

    public SlicePhase Phase => _slicePhase;
    public int CompletedCycles => _completedCycles;
    public float FirstHalfAmplitude => _firstHalfAmplitude;
    public bool IsDone => _completedCycles >= rules.RequiredCycles;

    /// <summary>Where the product stands before it moves.</summary>
    public void Begin(float productX) => _lastProductX = productX;

    /// <summary>All back to the start, with the product at an offset.</summary>
    public void Reset(float productX)
    {
        (_slicePhase, _halfPhaseStartX, _firstHalfAmplitude) = (SlicePhase.SeekForward, 0, 0);
        (_lastProductX, _hasStartedMoving, _lastMoveDirSign, _completedCycles) = (productX, false, 1, 0);
    }

    /// <summary>Once for each accepted move, with the product's new offset.</summary>
    public void ProcessCycleDetection(float x)
    {
        var previous = _lastProductX;
        _lastProductX = x;
        if (MathF.Abs(x - previous) < AXIS_MOVEMENT_EPSILON)
            return;

        OnProductMoved?.Invoke(x);
        var sign = x - previous >= 0 ? 1f : -1f;
        if (!_hasStartedMoving)
        {
            (_hasStartedMoving, _lastMoveDirSign, _halfPhaseStartX) = (true, sign, x);
            OnDragDirectionChanged?.Invoke(sign);
        }
        else if (sign != _lastMoveDirSign)
        {
            HandleDirectionChange(x);
            _lastMoveDirSign = sign;
            OnDragDirectionChanged?.Invoke(sign);
        }
        CheckSliceThresholds(x);
    }

    private void HandleDirectionChange(float x)
    {
        var stroke = MathF.Abs(x - _halfPhaseStartX);
        if (rules.SliceOnForwardStroke)
        {
            Decide(
                _slicePhase == SlicePhase.SeekReturn
                    ? StrokeDecision.ReversedDuringReturn
                    : StrokeDecision.ReversedDuringForward,
                stroke
            );
            _slicePhase = SlicePhase.SeekForward;
        }
        else if (_slicePhase == SlicePhase.SeekReturn)
        {
            Decide(StrokeDecision.ReturnReversed, stroke);
            _slicePhase = SlicePhase.SeekForward;
        }
        else if (stroke >= rules.MinHalfCycleDistance)
        {
            (_slicePhase, _firstHalfAmplitude) = (SlicePhase.SeekReturn, stroke);
            Decide(StrokeDecision.FirstHalfArmed, stroke);
        }
        else
            Decide(StrokeDecision.FirstHalfTooShort, stroke);
        _halfPhaseStartX = x;
    }

    private void CheckSliceThresholds(float x)
    {
        if (rules.SliceOnForwardStroke)
        {
            var forward = rules.SliceForwardIsPositive ? 1 : -1;
            var pushed = forward * (x - _halfPhaseStartX);
            if (_slicePhase != SlicePhase.SeekForward || pushed < rules.MinHalfCycleDistance)
                return;

            (_slicePhase, _halfPhaseStartX, _firstHalfAmplitude) = (SlicePhase.SeekReturn, x, pushed);
            Decide(StrokeDecision.Sliced, pushed);
        }
        else
        {
            var back = MathF.Abs(x - _halfPhaseStartX);
            if (_slicePhase != SlicePhase.SeekReturn || back < _firstHalfAmplitude * rules.ReturnRatio)
                return;

            (_slicePhase, _firstHalfAmplitude, _halfPhaseStartX, _hasStartedMoving) = (
                SlicePhase.SeekForward,
                0,
                x,
                false
            );
            Decide(StrokeDecision.Returned, back);
        }
        _completedCycles++;
        OnCycleComplete();
    }

    private void OnCycleComplete()
    {
        OnSliceCompleted?.Invoke(_completedCycles, (float)_completedCycles / rules.RequiredCycles);
        if (IsDone)
            OnAllCyclesCompleted?.Invoke();
    }

    private void Decide(StrokeDecision decision, float length) => OnDecision?.Invoke(decision, length);
}

/// <summary>The rules of a stroke, as a slicer's record or a bench gives them.</summary>
public sealed record SlicerStrokeRules(
    int RequiredCycles,
    float MinHalfCycleDistance,
    float ReturnRatio,
    bool SliceOnForwardStroke,
    bool SliceForwardIsPositive
)
{
    /// <summary>What makes a stroke count, as the step's numbers say.</summary>
    public static SlicerStrokeRules Of(SlicerPadData data) =>
        new(
            data.RequiredCycles,
            data.MinHalfCycleDistance,
            data.ReturnRatio,
            data.SliceOnForwardStroke,
            data.SliceForwardIsPositive
        );
}

/// <summary>What became of a stroke.</summary>
public enum StrokeDecision
{
    ReversedDuringReturn,
    ReversedDuringForward,
    ReturnReversed,
    FirstHalfArmed,
    FirstHalfTooShort,
    Sliced,
    Returned,
}
