/*
 * Keeps the brush step's one current state and tells subscribers when it changes. Transition
 * accepts any target state, so the order of states is up to the caller; Is and IsAny only read.
 */
namespace Tamsel.Cooking.Mechanics.Painting;

/// <summary>What the brush step is doing; no nodes, no clock.</summary>
public sealed class FastBrushStateManager
{
    /// <summary>Only when the state really changes.</summary>
    public event Action<FastBrushGameState>? OnStateChanged;

    public FastBrushGameState Current { get; private set; } = FastBrushGameState.Idle;

    public void Transition(FastBrushGameState next)
    {
        if (next == Current)
            return;

        // Set before the event, so a handler that reads Current sees the new state.
        Current = next;
        OnStateChanged?.Invoke(next);
    }

    public bool Is(FastBrushGameState state) => Current == state;

    public bool IsAny(FastBrushGameState a, FastBrushGameState b) => Current == a || Current == b;

    public bool IsAny(FastBrushGameState a, FastBrushGameState b, FastBrushGameState c) =>
        Current == a || Current == b || Current == c;

    public bool IsAny(IEnumerable<FastBrushGameState> states) => states.Contains(Current);
}
