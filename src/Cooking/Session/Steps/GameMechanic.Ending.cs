namespace Tamsel.Cooking.Session;

public abstract partial class GameMechanic<TData, TSounds>
{
    private const float CelebrationSeconds = 2.5f;

    public event Action<ResultContainer>? OnEndCooking;

    public bool HasEnded { get; private set; }
    public bool IsSkipping { get; protected set; }

    /// <summary>How long a finished step stays before it ends.</summary>
    [Authored]
    protected float DelayBeforeTransition { get; private set; } = 1;

    private bool CanEnd => !HasEnded && !Token.IsCancellationRequested;

    /// <summary>Ends with the result as it is, and without a celebration. Nearly every mechanic overrides this.</summary>
    public virtual void SkipMechanic()
    {
        if (!CanEnd)
            return;

        (IsSkipping, HasEnded) = (true, true);
        Log.Info($"==SKIPPING==  Mechanic [{Type}]");
        OnEndCooking?.Invoke(Result);
    }

    /// <summary>Hands the result over. Only the first call counts, and none after the step was unloaded.</summary>
    protected void InvokeEnding()
    {
        if (!CanEnd)
            return;

        HasEnded = true;
        if (!IsItLastInDish)
            OnEndCooking?.Invoke(Result);
        else if (App.Scenes.Find<IDishFinale>() is { } finale && finale.IsFinalEffectsEnabled())
            finale.PlayFinalEffectWithResult(Result);
        else
            CelebrateAndEndAsync().Forget();
    }

    /// <summary>The usual ending: after <see cref="DelayBeforeTransition"/>.</summary>
    protected void EndAfterDelay() => InitDelay(DelayBeforeTransition, InvokeEnding).Forget();

    /// <summary>Calls back after so many seconds, unless the step is unloaded before.</summary>
    protected async Task InitDelay(float delay, Action? callback)
    {
        await Wait.Seconds(delay, Token);
        callback?.Invoke();
    }

    /// <summary>For a step that cannot be played: logs an error and ends, handing its input on.</summary>
    protected void GiveUp(string reason)
    {
        Log.Error($"[{GetType().Name}] {reason}");
        AdoptInput();
        InvokeEnding();
    }

    private async Task CelebrateAndEndAsync()
    {
        Common.FinishCelebrationSound.Play(this);
        if (_celebration is null)
            Log.Warning("[GameMechanic] Celebration prefab not assigned!");

        _celebration?.Active = true;
        await Wait.Seconds(CelebrationSeconds, Token);
        _celebration?.Active = false;
        OnEndCooking?.Invoke(Result);
    }
}
