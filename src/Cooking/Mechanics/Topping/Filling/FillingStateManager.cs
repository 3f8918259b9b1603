using Tamsel.Cooking.Mechanics.Shared;
using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Topping;

/// <summary>
/// Which fingers hold the spoon and whether they drag it yet, how many of its rounds are filled, and whether the spoon is busy
/// with a glide or an action, which keeps every finger off it.
/// </summary>
public sealed class FillingStateManager
{
    private HeldItems<FillingSpoon> _pointerStates = new(FillingConstants.DefaultDragThreshold);

    // In the order they were added, which decides between overlapping rounds.
    private readonly List<FillingFlattenedDough> _targetDoughs = [];
    private FillingSpoon? _spoon;
    private FillingMeatPile? _meatPile;
    private bool _isSpoonAnimating;

    public bool IsSpoonAnimating => _isSpoonAnimating;
    public bool IsComplete => FilledTargets >= TotalTargets;
    public int RemainingTargets => TotalTargets - FilledTargets;
    public int FilledTargets => _targetDoughs.Count(round => round.HasFilling);
    public int TotalTargets => _targetDoughs.Count;
    public FillingSpoon? Spoon => _spoon;
    public FillingMeatPile? MeatPile => _meatPile;
    public bool HasActivePointers => _pointerStates.All.Count > 0;

    public IEnumerable<FillingFlattenedDough> GetAllTargets() => _targetDoughs;

    public void Initialize(
        FillingSpoon? spoon,
        FillingMeatPile? meatPile,
        IReadOnlyList<FillingFlattenedDough> targets,
        float dragThreshold
    )
    {
        (_spoon, _meatPile) = (spoon, meatPile);
        _pointerStates = new HeldItems<FillingSpoon>(dragThreshold);
        _targetDoughs.Clear();
        _isSpoonAnimating = false;
        foreach (var target in targets.Where(target => !_targetDoughs.Contains(target)))
            _targetDoughs.Add(target);
        FillingInputLog.StateInitialized(TotalTargets);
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
        if (!_pointerStates.TryHold(pointerId, startPosition, spoon))
        {
            FillingInputLog.CannotRegisterTwice();
            return false;
        }

        FillingInputLog.Registered(pointerId);
        return true;
    }

    /// <summary>False for a finger not on the spoon. Past the threshold a press becomes a drag, and stays one.</summary>
    public bool TryUpdatePointerPosition(int pointerId, Vector2 currentPosition)
    {
        var wasDragging = GetPointerState(pointerId)?.IsDragging == true;
        if (!_pointerStates.TryMove(pointerId, currentPosition))
            return false;

        if (!wasDragging && GetPointerState(pointerId)!.IsDragging)
            FillingInputLog.StartedDragging(pointerId);
        return true;
    }

    public PointerState<FillingSpoon>? GetPointerState(int pointerId) => _pointerStates.Of(pointerId);

    public void UnregisterPointer(int pointerId)
    {
        _pointerStates.Release(pointerId);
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

    /// <summary>A round of the step counts as filled by its own mark, which a second telling does not add to.</summary>
    public void MarkTargetFilled(FillingFlattenedDough? round)
    {
        if (!round.IsAlive() || !_targetDoughs.Contains(round))
            return;

        round.MarkFilled();
        FillingInputLog.TargetFilled(FilledTargets, TotalTargets);
    }

    /// <summary>The first round, in the order they were added, that is still empty and under the point.</summary>
    public FillingFlattenedDough? GetEmptyTargetAtPosition(Vector2 point) =>
        _targetDoughs.Find(round => round.IsAlive() && !round.HasFilling && round.IsPositionOverTarget(point));

    public void Cleanup()
    {
        _pointerStates.Clear();
        _targetDoughs.Clear();
        (_spoon, _meatPile) = (null, null);
        _isSpoonAnimating = false;
        FillingInputLog.StateCleaned();
    }
}
