namespace Tamsel.Cooking.Session;

public abstract partial class GameMechanic<TData, TSounds>
{
    private const float CelebrationSeconds = 2.5f;

    public event Action<ResultContainer>? OnEndCooking;

    public event Action? OnEndNear;

    public virtual bool TellsEndNear => false;

    public virtual IEnumerable<Texture> MadeLater => [];

    public bool HasEnded { get; private set; }
    public bool IsSkipping { get; private set; }

    /// <summary>A pending tween before the step ends, which a mechanic may keep; the base only kills it.</summary>
    protected Sequence? FinishDelay { get; set; }

    /// <summary>How long a finished step stays before it ends.</summary>
    [Authored]
    protected float DelayBeforeTransition { get; private set; } = 1;

    private bool CanEnd => !HasEnded && !Token.IsCancellationRequested;

    /// <summary>
    /// Ends the step at once, through <see cref="OnSkip"/>, and says first that its end is near, so that what covers it
    /// is made while a skip's last move plays. Only the first skip of a step that has not ended counts, and each writes
    /// one line.
    /// </summary>
    public void SkipMechanic()
    {
        if (!CanEnd || IsSkipping)
            return;

        IsSkipping = true;
        LogSkip();
        SayEndNear();
        OnSkip();
    }

    /// <summary>
    /// What a skip does. The default hands the result on as it stands, without a celebration or the dish's final
    /// effect, even on the last step. A step brings its result to the finished state at once and ends with
    /// <see cref="InvokeEnding"/>, at once or after a last move; <see cref="IsSkipping"/> is already set.
    /// </summary>
    protected virtual void OnSkip() => EndAsSkipped();

    /// <summary>
    /// The one line of a skip, written by the base under its own name and naming the step: "==SKIPPING==  Mechanic
    /// [X]". A step whose skip is worded otherwise writes its own line instead, and one whose skip is an ending like any
    /// other writes none.
    /// </summary>
    protected virtual void LogSkip() => GameMechanicLog.Skipping(Type);

    /// <summary>Hands the result on at once, as the default skip does.</summary>
    protected void EndAsSkipped()
    {
        if (!CanEnd)
            return;

        HasEnded = true;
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

    /// <summary>The step will end in a second or more: what covers its end may be made now. Only the first call counts.</summary>
    protected void SayEndNear()
    {
        var near = OnEndNear;
        OnEndNear = null;
        near?.Invoke();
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
            GameMechanicLog.FinalEffectPlays();
            finale.PlayFinalEffectWithResult(Result);
        }
        else
        {
            GameMechanicLog.CelebrationPlays();
            CelebrateAndEndAsync().Forget();
        }
    }

    /// <summary>The usual ending: after <see cref="DelayBeforeTransition"/>.</summary>
    protected void EndAfterDelay() => EndAfter(DelayBeforeTransition).Forget();

    /// <summary>
    /// Ends the step after so many seconds, unless it is unloaded before, and says now that its end is near, so that
    /// what covers it is made meanwhile.
    /// </summary>
    protected Task EndAfter(float seconds)
    {
        SayEndNear();
        return InitDelay(seconds, InvokeEnding);
    }

    /// <summary>
    /// The finish of a step that the child has done: the finish sound, a pause to see what was made, what the step
    /// keeps of it, and the usual ending after <see cref="DelayBeforeTransition"/>. Nothing follows once the step is
    /// unloaded.
    /// </summary>
    protected async Task FinishAfterPauseAsync(float pauseSeconds, Action? keep = null)
    {
        Common.AllFinishSound.Play(this);
        SayEndNear();
        if (await Wait.Seconds(pauseSeconds, Token).WasCancelled())
            return;

        keep?.Invoke();
        await InitDelay(DelayBeforeTransition, InvokeEnding);
    }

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
        GameMechanicLog.GivingUp(GetType().Name, reason);
        AdoptInput();
        InvokeEnding();
    }

    private async Task CelebrateAndEndAsync()
    {
        Common.FinishCelebrationSound.Play(this);
        if (_celebration is null)
            GameMechanicLog.NoCelebration();
        else
        {
            GameMechanicLog.Celebrating();
            _celebration.Active = true;
        }

        await Wait.Seconds(CelebrationSeconds, Token);
        _celebration?.Active = false;
        OnEndCooking?.Invoke(Result);
    }
}
