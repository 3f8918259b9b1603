namespace Tamsel.Cooking.Session;

public abstract partial class GameMechanic<TData, TSounds>
{
    private const float CelebrationSeconds = 2.5f;

    public event Action<ResultContainer>? OnEndCooking;

    public bool HasEnded { get; private set; }
    public bool IsSkipping { get; protected set; }

    /// <summary>A pending tween before the step ends, which a mechanic may keep; the base only kills it.</summary>
    protected Sequence? FinishDelay { get; set; }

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
        Log.Debug($"==SKIPPING==  Mechanic [{Type}]");
        OnEndCooking?.Invoke(Result);
    }

    /// <summary>
    /// For a step given nothing to work with: it hands on what it was given at once, and ends on the next frame, once
    /// the session listens. A skip in between ends it with the same result.
    /// </summary>
    protected async Task EndOnNextFrameAsync()
    {
        AdoptInput();
        if (!await Wait.Frame(Token).WasCancelled())
            InvokeEnding();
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
        {
            Log.Debug(
                "[GameMechanic] Final effects enabled - playing final effect sequence (celebration will play when character is scaled)"
            );
            finale.PlayFinalEffectWithResult(Result);
        }
        else
        {
            Log.Debug("[GameMechanic] Final effects disabled - using old flow with celebration");
            CelebrateAndEndAsync().Forget();
        }
    }

    /// <summary>The usual ending: after <see cref="DelayBeforeTransition"/>.</summary>
    protected void EndAfterDelay() => InitDelay(DelayBeforeTransition, InvokeEnding).Forget();

    /// <summary>Calls back after so many seconds, unless the step is unloaded before.</summary>
    protected async Task InitDelay(float delay, Action? callback)
    {
        KillFinishDelay();
        await Wait.Seconds(delay, Token);
        callback?.Invoke();
    }

    /// <summary>Stops the finish delay that the step keeps, if any; a wait of <see cref="InitDelay"/> goes on.</summary>
    protected void ResetDelay(Vector3 position) => KillFinishDelay();

    private void KillFinishDelay()
    {
        FinishDelay?.Kill();
        FinishDelay = null;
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
        else
        {
            Log.Debug("[GameMechanic] Playing celebration prefab");
            _celebration.Active = true;
        }

        await Wait.Seconds(CelebrationSeconds, Token);
        _celebration?.Active = false;
        OnEndCooking?.Invoke(Result);
    }
}
