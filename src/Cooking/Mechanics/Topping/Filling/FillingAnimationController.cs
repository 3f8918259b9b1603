namespace Tamsel.Cooking.Mechanics.Topping;

/// <summary>
/// Chains the spoon's, the rounds' and the bowl's moves into the step's sequences: filling one round, bringing back a
/// scoop that was not placed, and the bowl's exit. While a spoon sequence runs, the spoon is busy and no finger takes it.
/// </summary>
/// <remarks>
/// The sequences take no token: the step's clean-up kills the spoon's tweens, and a sequence waiting on one of them
/// never resumes and goes with the step.
/// </remarks>
public sealed class FillingAnimationController
{
    private readonly FillingStateManager _stateManager;
    private readonly FillingMechanicData _data;

    /// <exception cref="ArgumentNullException">No state to mark the spoon busy in, or no tuning.</exception>
    public FillingAnimationController(FillingStateManager stateManager, FillingMechanicData data)
    {
        _stateManager = stateManager ?? throw new ArgumentNullException(nameof(stateManager));
        _data = data ?? throw new ArgumentNullException(nameof(data));
    }

    public void UpdateSpoonDragPosition(FillingSpoon? spoon, Vector2 worldPosition, Vector2 deltaPosition) =>
        spoon.IfAlive()?.UpdateDragPosition(worldPosition, deltaPosition, _data.DragZPosition);

    public async Task AnimateFillingSequenceAsync(
        FillingSpoon? spoon,
        FillingFlattenedDough? round,
        FillingMeatPile? meatPile,
        Sprite? fillingSprite,
        Vector3 animationPosition,
        Action? onActionAnimationStart,
        Action? onFillingPlaced,
        Action? onComplete
    )
    {
        if (!spoon.IsAlive() || !round.IsAlive())
        {
            FillingPartsLog.CannotAnimate();
            onComplete?.Invoke();
            return;
        }

        await RunSpoonSequenceAsync(
            spoon,
            async () =>
            {
                await MoveSpoonToPositionAsync(spoon, animationPosition);
                onActionAnimationStart?.Invoke();
                round.SetFillingSprite(fillingSprite);
                await PlaySpoonActionAnimationAsync(
                    spoon,
                    () =>
                    {
                        round.PlaceFilling(_data.FillingAppearDuration, null);
                        _stateManager.MarkTargetFilled(round);
                        onFillingPlaced?.Invoke();
                        FillingPartsLog.PlacedOnDone();
                    }
                );
                await ReturnSpoonToBowlAsync(spoon);
            },
            FillingPartsLog.SequenceComplete,
            FillingPartsLog.SequenceFailed,
            onComplete
        );
    }

    public async Task ReturnSpoonWithMeatRestoreAsync(
        FillingSpoon? spoon,
        FillingMeatPile? meatPile,
        Action? onComplete
    )
    {
        if (!spoon.IsAlive())
        {
            onComplete?.Invoke();
            return;
        }

        await RunSpoonSequenceAsync(
            spoon,
            async () =>
            {
                await ReturnSpoonToBowlAsync(spoon);
                meatPile.IfAlive()?.RestoreMeat();
            },
            FillingPartsLog.SpoonReturnedRestored,
            FillingPartsLog.ReturnFailed,
            onComplete
        );
    }

    /// <summary>
    /// The spoon is busy while a sequence runs, and free again after it, whatever happens; a sequence that fails
    /// says so in its own words and sends the spoon home at once. Either way the caller hears that it is over.
    /// </summary>
    private async Task RunSpoonSequenceAsync(
        FillingSpoon spoon,
        Func<Task> sequence,
        Action done,
        Action<string> failed,
        Action? onComplete
    )
    {
        try
        {
            _stateManager.SetSpoonAnimating(true);
            await sequence();
            _stateManager.SetSpoonAnimating(false);
            onComplete?.Invoke();
            done();
        }
        catch (Exception failure)
        {
            failed(failure.Message);
            _stateManager.SetSpoonAnimating(false);
            spoon.IfAlive()?.ForceReturnToBowl();
            onComplete?.Invoke();
        }
    }

    public async Task AnimateBowlExitAsync(Node? bowl, Action? onComplete)
    {
        if (!bowl.IsAlive())
        {
            onComplete?.Invoke();
            return;
        }

        try
        {
            await bowl.MoveLocal(_data.BowlExitPosition, _data.BowlExitDuration).Eased(Ease.InCubic);
            onComplete?.Invoke();
            FillingPartsLog.BowlExited();
        }
        catch (Exception failure)
        {
            FillingPartsLog.BowlExitFailed(failure.Message);
            onComplete?.Invoke();
        }
    }

    public Task MoveSpoonToPositionAsync(FillingSpoon spoon, Vector3 position)
    {
        var done = new TaskCompletionSource();
        spoon.MoveToAnimationPosition(position, _data.SpoonMoveToTargetDuration, done.SetResult);
        return done.Task;
    }

    public Task PlaySpoonActionAnimationAsync(FillingSpoon spoon, Action? onDoneEvent)
    {
        var done = new TaskCompletionSource();
        spoon.PlayActionAnimation(onDoneEvent, done.SetResult);
        return done.Task;
    }

    public Task ReturnSpoonToBowlAsync(FillingSpoon spoon)
    {
        var done = new TaskCompletionSource();
        spoon.ReturnToBowl(_data.SpoonReturnToBowlDuration, done.SetResult);
        return done.Task;
    }

    public Task PlaceFillingOnTargetAsync(FillingFlattenedDough round)
    {
        var done = new TaskCompletionSource();
        round.PlaceFilling(_data.FillingAppearDuration, done.SetResult);
        return done.Task;
    }

    public void ForceReturnSpoon(FillingSpoon? spoon)
    {
        spoon.IfAlive()?.ForceReturnToBowl();
        _stateManager.SetSpoonAnimating(false);
    }
}
