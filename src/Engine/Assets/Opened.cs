namespace Tamsel.Engine.Assets;

/// <summary>
/// What was read from one file: held for the scenes that use it, and after them only as long as something else holds
/// it, so that the same path gives the same instance until nothing has it any more.
/// </summary>
internal sealed class Opened
{
    private readonly Lock _gate = new();
    private object? _held;
    private WeakReference<object>? _left;
    private long _visit;

    /// <summary>What was read, if anything still has it, held again for this visit; null if it must be read anew.</summary>
    public object? Take(long visit)
    {
        lock (_gate)
        {
            var found = _held ?? Left();
            if (found is not null)
                Hold(found, visit);
            return found;
        }
    }

    /// <summary>Holds what was just read for this visit, unless another thread kept what it read first.</summary>
    public object Keep(object read, long visit)
    {
        lock (_gate)
        {
            var kept = _held ?? Left() ?? read;
            Hold(kept, visit);
            return kept;
        }
    }

    /// <summary>Holds it only weakly if no visit since this one has used it.</summary>
    public void LetGoIfBefore(long visit)
    {
        lock (_gate)
        {
            if (_held is null || _visit >= visit)
                return;
            _left = new WeakReference<object>(_held);
            _held = null;
        }
    }

    private object? Left() => _left is not null && _left.TryGetTarget(out var target) ? target : null;

    private void Hold(object read, long visit)
    {
        (_held, _left) = (read, null);
        _visit = Math.Max(_visit, visit);
    }
}
