/*
 * Tracks one run of stirring as a state and a progress value that drive each other's events.
 * Initialize loads the stage pictures and resets, StartMixing leaves Initial, and UpdateProgress
 * then counts only while Mixing, ending in CompleteMixing once progress reaches one. Both property
 * setters store first and raise their event after, so listeners read the new value.
 */
namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>
/// Where the front mixer's stirring stands: its state, its progress from 0 to 1 and the pictures of its stages. A
/// change of progress is told only when it is more than a thousandth.
/// </summary>
public sealed class MixingStateManager
{
    private const float ProgressStep = 0.001f;

    private readonly List<Sprite?> _stages = [];

    public event Action<MixingState>? OnStateChanged;
    public event Action<float>? OnProgressChanged;
    public event Action? OnMixingCompleted;

    public MixingState CurrentState
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            OnStateChanged?.Invoke(value);
        }
    } = MixingState.Initial;

    public float CurrentProgress
    {
        get;
        set
        {
            var progress = Numbers.Clamp01(value);
            // Measured from the last stored value, so small steps add up: with 0.5 stored, 0.5008
            // is dropped but 0.5012 gets through.
            if (MathF.Abs(progress - field) <= ProgressStep)
                return;

            field = progress;
            OnProgressChanged?.Invoke(progress);
        }
    }

    public bool IsMixingStarted => CurrentState != MixingState.Initial;
    public bool IsActiveMixing => CurrentState == MixingState.Mixing;
    public bool IsComplete => CurrentState == MixingState.Complete;

    /// <summary>Input, first stage, output and the final picture, as far as the step has them.</summary>
    public void Initialize(List<Sprite?>? stages)
    {
        // Null fails this pattern too, and the throw comes before the old stages are touched.
        if (stages is not { Count: >= FrontMixerConstants.s_minimumStages })
            throw new ArgumentException(
                $"At least {FrontMixerConstants.s_minimumStages} stages required",
                nameof(stages)
            );

        _stages.Clear();
        _stages.AddRange(stages);
        Reset();
    }

    public void StartMixing()
    {
        if (CurrentState == MixingState.Initial)
            CurrentState = MixingState.Mixing;
    }

    public void UpdateProgress(float progress)
    {
        if (CurrentState != MixingState.Mixing)
            return;

        CurrentProgress = progress;
        if (IsOne(progress))
            CompleteMixing();
    }

    public void CompleteMixing()
    {
        if (CurrentState != MixingState.Mixing)
            return;

        // Leaving Mixing first makes a listener's nested call to UpdateProgress or CompleteMixing
        // return at once, so completion is told once a run.
        CurrentState = MixingState.Complete;
        CurrentProgress = 1;
        OnMixingCompleted?.Invoke();
    }

    /// <summary>
    /// Works from any state; afterwards StartMixing, UpdateProgress and CompleteMixing do nothing
    /// until the state is put back.
    /// </summary>
    public void SetTransitioning() => CurrentState = MixingState.Transitioning;

    public Sprite? GetStageSprite(int index) => index >= 0 && index < _stages.Count ? _stages[index] : null;

    public void Reset()
    {
        CurrentState = MixingState.Initial;
        CurrentProgress = 0;
    }

    /// <summary>Forgets every listener and every stage.</summary>
    public void Cleanup()
    {
        (OnStateChanged, OnProgressChanged, OnMixingCompleted) = (null, null, null);
        _stages.Clear();
        // The listeners are already gone, so this reset is silent.
        Reset();
    }

    /// <summary>
    /// Between 0 and 1 the tolerance is a millionth: 0.9999995 counts as one, 0.9999 does not.
    /// </summary>
    private static bool IsOne(float progress) =>
        MathF.Abs(1 - progress) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(progress), 1), 8 * float.Epsilon);
}
