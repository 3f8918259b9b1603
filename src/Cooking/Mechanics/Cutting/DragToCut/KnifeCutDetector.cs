namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>
/// Times how long the blade lies on the current cut line while the knife is dragged: first it tilts, then it cuts.
/// </summary>
public sealed class KnifeCutDetector(Collider? cuttingEdgeCollider)
{
    private readonly Collider? _cuttingEdgeCollider = cuttingEdgeCollider;
    private DragToCutMechanicsData _data = new();
    private SliceLineCollider? _currentLine;
    private float _overlapTimer;
    private bool _isTilted;

    /// <summary>The blade has lain on the line long enough: the knife tilts.</summary>
    public event Action<SliceLineCollider>? OnOverlapEntered;

    /// <summary>The blade has left the line before it cut.</summary>
    public event Action? OnOverlapExited;

    public event Action<SliceLineCollider>? OnCutTriggered;

    public SliceLineCollider? CurrentLine => _currentLine;
    public float OverlapTimer => _overlapTimer;

    public void SetData(DragToCutMechanicsData data) => _data = data;

    /// <summary>Called only while the knife is dragged.</summary>
    public void Tick(float deltaTime)
    {
        if (_currentLine is not { IsCut: false } line)
            return;

        _overlapTimer += deltaTime;
        if (!_isTilted)
        {
            if (_overlapTimer < _data.HoldDuration)
                return;
            _isTilted = true;
            OnOverlapEntered?.Invoke(line);
            if (!_isTilted)
                return;
        }
        if (_overlapTimer >= _data.HoldDuration + _data.TiltDuration)
            TriggerCut();
    }

    public void HandleTriggerEnter(Collider other)
    {
        if (other.Node.Get<SliceLineCollider>() is { IsCut: false } line)
            Meet(line);
    }

    public void HandleTriggerStay(Collider other)
    {
        if (_currentLine is null)
            HandleTriggerEnter(other);
    }

    public void HandleTriggerExit(Collider other)
    {
        if (_currentLine is null || other.Node.Get<SliceLineCollider>() != _currentLine)
            return;

        Reset();
        OnOverlapExited?.Invoke();
    }

    /// <summary>A line laid under a blade that already rests there is met at once.</summary>
    public void CheckForOverlap(SliceLineCollider line)
    {
        if (line.IsCut || _cuttingEdgeCollider is null || line.Node.Get<BoxCollider>() is not { IsRunning: true } box)
            return;
        if (_cuttingEdgeCollider.Bounds.Overlaps(box.Bounds))
            Meet(line);
    }

    public void TriggerCut()
    {
        if (_currentLine is not { IsCut: false } line)
            return;

        Reset();
        line.TriggerCut();
        OnCutTriggered?.Invoke(line);
    }

    public void Reset() => (_currentLine, _overlapTimer, _isTilted) = (null, 0, false);

    private void Meet(SliceLineCollider line) => (_currentLine, _overlapTimer) = (line, 0);
}
