using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Topping;

/// <summary>
/// Which fingers hold the spoon and whether they drag it yet, which rounds are filled, and whether the spoon is busy
/// with a glide or an action, which keeps every finger off it.
/// </summary>
public sealed class FillingStateManager
{
    private readonly Dictionary<int, PointerState<FillingSpoon>> _pointerStates = [];

    // In the order they were added, which decides between overlapping rounds.
    private readonly List<FillingFlattenedDough> _targetDoughs = [];
    private FillingSpoon? _spoon;
    private FillingMeatPile? _meatPile;
    private int _totalTargets;
    private int _filledTargets;
    private bool _isSpoonAnimating;
    private float _dragThreshold;

    public bool IsSpoonAnimating => _isSpoonAnimating;
    public bool IsComplete => _filledTargets >= _totalTargets;
    public int RemainingTargets => _totalTargets - _filledTargets;
    public int FilledTargets => _filledTargets;
    public int TotalTargets => _totalTargets;
    public FillingSpoon? Spoon => _spoon;
    public FillingMeatPile? MeatPile => _meatPile;
    public bool HasActivePointers => _pointerStates.Count > 0;

    public IEnumerable<FillingFlattenedDough> GetAllTargets() => _targetDoughs;

    public void Initialize(
        FillingSpoon? spoon,
        FillingMeatPile? meatPile,
        IReadOnlyList<FillingFlattenedDough> targets,
        float dragThreshold
    )
    {
        (_spoon, _meatPile, _dragThreshold) = (spoon, meatPile, dragThreshold);
        _targetDoughs.Clear();
        _pointerStates.Clear();
        (_totalTargets, _filledTargets, _isSpoonAnimating) = (targets.Count, 0, false);
        foreach (var target in targets.Where(target => !_targetDoughs.Contains(target)))
            _targetDoughs.Add(target);
        FillingInputLog.StateInitialized(_totalTargets);
    }

    public bool TryRegisterPointerInteraction(int pointerId, Vector2 startPosition, FillingSpoon spoon)
    {
        if (_spoon is null || _isSpoonAnimating)
        {
            FillingInputLog.CannotRegisterAnimating();
            return false;
        }
        if (spoon != _spoon)
        {
            FillingInputLog.CannotRegisterWrongSpoon();
            return false;
        }
        if (_pointerStates.ContainsKey(pointerId))
        {
            FillingInputLog.CannotRegisterTwice();
            return false;
        }

        _pointerStates[pointerId] = new PointerState<FillingSpoon>
        {
            StartPosition = startPosition,
            DeltaPosition = startPosition - spoon.Node.XY,
            Item = spoon,
        };
        FillingInputLog.Registered(pointerId);
        return true;
    }

    /// <summary>False for a finger not on the spoon. Past the threshold a press becomes a drag, and stays one.</summary>
    public bool TryUpdatePointerPosition(int pointerId, Vector2 currentPosition)
    {
        if (GetPointerState(pointerId) is not { } state)
            return false;
        if (state.IsDragging)
            return true;

        if (Vector2.Distance(currentPosition, state.StartPosition) > _dragThreshold)
        {
            state.IsDragging = true;
            FillingInputLog.StartedDragging(pointerId);
        }
        return true;
    }

    public PointerState<FillingSpoon>? GetPointerState(int pointerId) => _pointerStates.GetValueOrDefault(pointerId);

    public void UnregisterPointer(int pointerId)
    {
        _pointerStates.Remove(pointerId);
        FillingInputLog.Unregistered(pointerId);
    }

    public void ClearAllPointerStates()
    {
        _pointerStates.Clear();
        FillingInputLog.ClearedPointers();
    }

    public void SetSpoonAnimating(bool isAnimating)
    {
        _isSpoonAnimating = isAnimating;
        FillingInputLog.SpoonAnimating(isAnimating);
    }

    public void MarkTargetFilled(FillingFlattenedDough? round)
    {
        if (!round.IsAlive() || !_targetDoughs.Contains(round))
            return;

        _filledTargets++;
        FillingInputLog.TargetFilled(_filledTargets, _totalTargets);
    }

    /// <summary>The first round, in the order they were added, that is still empty and under the point.</summary>
    public FillingFlattenedDough? GetEmptyTargetAtPosition(Vector2 point) =>
        _targetDoughs.Find(round => round.IsAlive() && !round.HasFilling && round.IsPositionOverTarget(point));

    public void Cleanup()
    {
        _pointerStates.Clear();
        _targetDoughs.Clear();
        (_spoon, _meatPile) = (null, null);
        (_totalTargets, _filledTargets, _isSpoonAnimating) = (0, 0, false);
        FillingInputLog.StateCleaned();
    }
}
