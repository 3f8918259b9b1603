/*
 * Ties the twig's view, the input, the leaf flights and the leaf counts into one step, and decides
 * when that step ends. A torn or tapped leaf comes in as an input event, which counts it as flying
 * and starts its flight; LandAsync takes it off the count and asks TryFinish. The end needs the
 * last leaf plucked, no leaf in the air and a step that hasn't been cancelled. Plucking and
 * landing are reported separately, so _pendingFinish remembers the first until the second has
 * caught up.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Crushing;

/// <summary>
/// The child pulls the leaves off a twig, or taps them, and each torn leaf flies into the bowl. Once every leaf is off
/// and none is in the air, the twig slides away to the left and the step ends. It draws nothing into its result: the
/// step after it brings its own picture of what was plucked.
/// </summary>
public sealed class PluckFromTwig : GameMechanic<PluckFromTwigData, PluckFromTwigSounds>
{
    [Authored]
    private PluckFromTwigView _view = null!;

    private readonly PluckFromTwigStateManager _stateManager = new();
    private readonly PluckFromTwigInputHandler _inputHandler = new();
    private readonly PluckFromTwigLeafAnimator _leafAnimator = new();
    private PluckFromTwigInputReader? _inputReader;
    private CancellationToken _destroyToken;
    /// <summary>
    /// Set when the last leaf is plucked and cleared as the closing sequence starts, so that the
    /// sequence starts once.
    /// </summary>
    private bool _pendingFinish;

    public PluckFromTwigView Twig => _view;
    public PluckFromTwigStateManager StateManager => _stateManager;

    /// <summary>
    /// Without authored data each read makes a new default record, so BeginToCook reads it once and
    /// hands the same one to its helpers.
    /// </summary>
    private PluckFromTwigMechanicsData Tuning => Data.PluckFromTwigMechanicsData ?? new();

    public override void BeginToCook(List<Ingredient> ingredients)
    {
        _destroyToken = Token;
        var data = Tuning;
        // The view goes first: the leaf count, the input handler and the animator below are set up
        // from it.
        _view.Initialize(data, Data.TwigPrefab, Data.TargetsPrefab);
        if (Data.BowlBackSprite is not null || Data.BowlFrontSprite is not null)
            _view.ApplyBowlSprites(Data.BowlBackSprite, Data.BowlFrontSprite);
        _stateManager.Initialize(_view.TotalLeafCount);
        _inputHandler.Initialize(_view, _stateManager, data, Sounds);
        _leafAnimator.Initialize(_view, data, Sounds);
        _inputReader = new PluckFromTwigInputReader(InputController, data, _inputHandler);
        _inputReader.Enable();

        foreach (var leaf in _view.Leaves.Where(leaf => leaf.IsAlive()))
            PluckFromTwigView.SubscribeLeafEvents(leaf, OnLeafPlucked);
        _stateManager.OnAllLeavesPlucked += OnAllLeavesPluckedHandler;
        _inputHandler.OnLeafReadyToFly += OnLeafReadyToFly;
        _inputHandler.OnTapToAnimate += OnTapToAnimate;
        _inputHandler.OnDragReleased += OnDragReleased;
        // Not awaited, so BeginToCook returns while the twig is still coming in.
        StartupSequenceAsync(data).Forget();
    }

    public override void EndToCook() { }

    public override void Destroy()
    {
        _inputReader?.Cleanup();
        foreach (var leaf in _view.Leaves)
            PluckFromTwigView.UnsubscribeLeafEvents(leaf, OnLeafPlucked);
        _stateManager.OnAllLeavesPlucked -= OnAllLeavesPluckedHandler;
        _inputHandler.OnLeafReadyToFly -= OnLeafReadyToFly;
        _inputHandler.OnTapToAnimate -= OnTapToAnimate;
        _inputHandler.OnDragReleased -= OnDragReleased;
        _inputHandler.Dispose();
        Hints.DisableAllHints();
        // Of the leaves, this loop destroys only those already plucked; the ones still on the twig
        // are not touched here.
        foreach (var leaf in _view.Leaves.Where(leaf => leaf.IsAlive() && leaf.IsPlucked))
            leaf.Node.Destroy();
        base.Destroy();
    }

    private async Task StartupSequenceAsync(PluckFromTwigMechanicsData data)
    {
        await _view.TwigIntroAsync(data);
        // The hint waits for the intro to end, so it isn't registered while the twig is still
        // coming in.
        await SetupHintAsync();
    }

    private async Task SetupHintAsync()
    {
        var (subjects, targets) = _view.GetHintItems();
        // A hint needs both something to pull and somewhere to bring it; with either list empty
        // none is registered.
        if (subjects.Count == 0 || targets.Count == 0)
            return;

        await Hints.RegisterHintAsync(
            [new PluckFromTwigHint(new ExpandedHintData(subjects, targets), isDismissible: true)],
            InputController,
            MechanicType.None,
            customHintSettings: null,
            dismissOnEmptyTap: false
        );
    }

    /// <summary>
    /// Reports the tear to the hints and the state manager. The flight is started by the input
    /// handler's events instead, so the flying count isn't changed here.
    /// </summary>
    private void OnLeafPlucked(PluckableLeaf leaf)
    {
        PluckFromTwigView.MarkLeafPluckedForHint(leaf);
        Hints.HandlePlayerActionAsync(_destroyToken, PlayerActionType.Correct).Forget();
        _stateManager.HandleLeafPlucked(leaf);
    }

    /// <summary>
    /// Only takes note: the last leaf may still have to fly, and its landing asks TryFinish again.
    /// </summary>
    private void OnAllLeavesPluckedHandler() => _pendingFinish = true;

    private void OnLeafReadyToFly(PluckableLeaf leaf)
    {
        // Counted before the flight starts, so no check in between can find zero leaves in the air
        // and end the step too soon.
        _stateManager.IncrementFlying();
        FlyLeafAsync(leaf).Forget();
    }

    private void OnTapToAnimate(PluckableLeaf leaf)
    {
        _stateManager.IncrementFlying();
        AutoAnimateLeafAsync(leaf).Forget();
    }

    /// <summary>
    /// A release asks as well, for the case where no landing is left to do so.
    /// </summary>
    private void OnDragReleased() => TryFinish();

    private Task FlyLeafAsync(PluckableLeaf leaf) =>
        LandAsync(leaf, _leafAnimator.FlyTornLeafAsync, PluckFromTwigLog.FlyLeafFailed);

    private Task AutoAnimateLeafAsync(PluckableLeaf leaf) =>
        LandAsync(leaf, _leafAnimator.AutoAnimateLeafAsync, PluckFromTwigLog.AutoAnimateFailed);

    /// <summary>
    /// A flight, its landing sound, and whatever happens, one leaf fewer in the air. A flight that outlives its step, cut
    /// short by a skip or by leaving the dish, is heard no more and finishes nothing.
    /// </summary>
    private async Task LandAsync(PluckableLeaf leaf, Func<PluckableLeaf, Task> flight, Action<Exception> fails)
    {
        try
        {
            await flight(leaf);
            if (!IsGone)
                Sounds.CupDropSound.Play(leaf);
        }
        catch (Exception failure)
        {
            fails(failure);
        }
        finally
        {
            // In the finally block so that a failed flight is counted off too; otherwise the count
            // would stay above zero and the step would never end. With two leaves in the air, the
            // first landing leaves 1 and TryFinish returns, and the second leaves 0 and the twig
            // may go.
            _stateManager.DecrementFlying();
            TryFinish();
        }
    }

    private bool IsGone => _destroyToken.IsCancellationRequested;

    private void TryFinish()
    {
        if (!_pendingFinish || _stateManager.FlyingCount >= 1 || IsGone)
            return;

        // Cleared before the sequence starts, so that a later landing or release finds nothing
        // pending.
        _pendingFinish = false;
        FinishSequenceAsync().Forget();
    }

    private async Task FinishSequenceAsync()
    {
        try
        {
            // Input goes off first, so the twig can't be pulled while it slides away.
            _inputReader?.Disable();
            Hints.DisableAllHints();
            Sounds.TwigDisappearSound.Play(_view.Body);
            await _view.TwigExitAsync(Tuning);
        }
        catch (Exception failure)
        {
            PluckFromTwigLog.FinishFailed(failure);
        }
        finally
        {
            // Runs even if the exit failed, so the step still reports its end. The finishing sound
            // is left out once the step is cancelled, but InvokeEnding is called either way.
            if (!IsGone)
                Common.AllFinishSound.Play(this);
            InvokeEnding();
        }
    }
}
