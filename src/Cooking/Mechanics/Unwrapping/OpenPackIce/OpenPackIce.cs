/*
 * Runs the step as two asynchronous halves joined by a swipe. BeginToCook sets up the bowl, view
 * and spawner and starts the first half, which brings the pack in and arms the swipe detector. A
 * completed stroke starts the second: cut, tip, pour, small bowl, an optional hand-over of the
 * bowl, then InvokeEnding. Both halves run on the token of _flowCts, so EndToCook, OnSkip and
 * Destroy stop either by cancelling it. _state marks the phase, and only a stroke completed while
 * waiting may start the cut.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Unwrapping;

/// <summary>
/// A pack of ice cubes comes up while the room dims; the child cuts it open along its line, and it tips over a bowl and
/// shoots its cubes in one by one, which tumble and settle under physics. A small bowl drops into place, and the bowl
/// with its cubes frozen where they lie may go on as the next step's vessel.
/// </summary>
public sealed class OpenPackIce : GameMechanic<OpenPackIceData, OpenPackIceSounds>
{
    [Authored]
    private OpenPackIceView? _view;

    [Authored]
    private IceCubeSpawner _spawner = null!;

    private Camera _gameCamera = null!;
    private OpenPackIceStateModel? _state;
    private OpenPackSwipeDetector? _swipeDetector;
    private Services.InputController _inputController = null!;
    private OpenPackIceMechanicData _config = null!;
    private CancellationTokenSource? _flowCts;
    private Ingredient? _ingredient;
    private List<Ingredient> _ingredients = [];
    /// <summary>
    /// Set while the step must destroy the bowl itself; PreserveBowlAsync clears it once the bowl
    /// is handed on.
    /// </summary>
    private IceCubeBowl? _bowlInstance;

    /// <summary>
    /// Unless the view is authored, it is null until BeginToCook finds it on the node.
    /// </summary>
    public OpenPackIceView PackView => _view!;
    public IceCubeSpawner Spawner => _spawner;

    /// <summary>The bowl while the step still owns it.</summary>
    public IceCubeBowl? Bowl => _bowlInstance.IfAlive();

    /// <summary>
    /// Idle both before BeginToCook and after Destroy, when there is no state model.
    /// </summary>
    public OpenPackIceState State => _state?.Current ?? OpenPackIceState.Idle;

    public override void BeginToCook(List<Ingredient> ingredients)
    {
        _ingredients = ingredients;
        _ingredient = ingredients.FirstOrDefault();
        _inputController = InputController;
        _view ??= Node.Require<OpenPackIceView>();
        if (Data.MechanicConfig is null)
            OpenPackIceLog.NoTuning();
        _config = Data.MechanicConfig ?? new OpenPackIceMechanicData();
        _state = new OpenPackIceStateModel();
        // Without a bowl or an ingredient the step logs and ends without starting the flow, so the
        // state stays Idle and _flowCts null.
        if (Data.BowlPrefab is not { } bowlTemplate)
        {
            OpenPackIceLog.NoBowlPrefab();
            EndOnNextFrameAsync().Forget();
            return;
        }
        if (_ingredient is null)
        {
            OpenPackIceLog.NothingToPour();
            EndOnNextFrameAsync().Forget();
            return;
        }

        var bowl = _bowlInstance = bowlTemplate.Instantiate(Node);
        bowl.Node.Name = bowlTemplate.Node.Name;
        _view.Initialize(_config);
        _spawner.Initialize(_config, _ingredient.Prefabs, bowl);
        _spawner.HitSound = Sounds.IceCubeHitSound;
        _gameCamera ??= Camera.Main;
        // Linked, so the flow stops when the step's own Token is cancelled as well as when this
        // source is.
        _flowCts = CancellationTokenSource.CreateLinkedTokenSource(Token);
        RunFlowAsync(_flowCts.Token).Forget();
    }

    public override void EndToCook()
    {
        _flowCts?.Cancel();
        _flowCts?.Dispose();
        _flowCts = null;
        Speakers.StopAllUnder(Node);
    }

    /// <summary>Ends at once; the bowl is not handed on, and goes with the step.</summary>
    protected override void OnSkip()
    {
        Hints.DisableAllHints();
        _swipeDetector?.Dispose();
        // Cancelled but not disposed; EndToCook and Destroy do that. The move to Done below also
        // makes HandleSwipeComplete ignore a late stroke.
        _flowCts?.Cancel();
        Speakers.StopAllUnder(Node);
        _state?.Transition(OpenPackIceState.Done);
        Input?.Destroy();
        InvokeEnding();
    }

    public override void Destroy()
    {
        Hints.DisableAllHints();
        _swipeDetector?.Dispose();
        _flowCts?.Cancel();
        _flowCts?.Dispose();
        _flowCts = null;
        // After a hand-over the spawner's list is empty and _bowlInstance is null, so neither this
        // nor the bowl's destruction below touches what the next step received.
        _spawner.ClearAllCubes();
        _spawner.RestoreLayerCollisions();
        _bowlInstance?.Node.Destroy();
        Speakers.StopAllUnder(Node);
        (_state, _ingredient, _swipeDetector, _bowlInstance) = (null, null, null, null);
        base.Destroy();
    }

    protected override void OnDestroy()
    {
        Speakers.StopAllUnder(Node);
        Node.Get<SpriteRenderer>()?.Sprite = null;
        base.OnDestroy();
    }

    private async Task RunFlowAsync(CancellationToken token)
    {
        try
        {
            // Returns once the swipe detector is armed, not when the step is over; the rest starts
            // from HandleSwipeComplete.
            await AppearSequenceAsync(token);
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
            OpenPackIceLog.AppearCancelled();
        }
    }

    private async Task AppearSequenceAsync(CancellationToken token)
    {
        _state!.Transition(OpenPackIceState.Appearing);
        Sounds.AppearSound.Play(this);
        await Task.WhenAll(_view!.FadeOverlayInAsync(token), _view.MoveToShowPositionAsync(token));
        // Stops here even if the two moves ended quietly on cancellation instead of throwing.
        token.ThrowIfCancellationRequested();
        await _view.FadeCutLineInAsync(token);
        await _view.FadeScissorsInAsync(token);
        _state.Transition(OpenPackIceState.WaitingForSwipe);
        EnableSwipeDetection();
    }

    private void EnableSwipeDetection()
    {
        // Read only now that the pack has reached its show position: the detector gets these fixed
        // points, while the hint's segment follows the view. A line too short to judge a stroke by
        // ends the step, as no swipe could finish it.
        var (start, end) = (_view!.LineStartPosition, _view.LineEndPosition);
        if (Vector2.Distance(start, end) <= OpenPackSwipeDetector.LeastLineLength)
        {
            OpenPackIceLog.NoCutLine(start, end);
            EndOnNextFrameAsync().Forget();
            return;
        }

        _swipeDetector = new OpenPackSwipeDetector(_inputController, _config, _gameCamera);
        // Both handlers are attached before Activate, so that no stroke is reported to nobody.
        _swipeDetector.OnSwipeStarted += HandleSwipeStarted;
        _swipeDetector.OnSwipeComplete += HandleSwipeComplete;
        _swipeDetector.Activate(start, end);
        RegisterSwipeHintAsync().Forget();
    }

    private async Task RegisterSwipeHintAsync()
    {
        var hint = new EndToEndDragHint(new EndToEndHintData([], new OpenPackSwipeHintSegment(_view!)));
        try
        {
            await Hints.RegisterHintAsync([hint], _inputController, MechanicType.None, null, dismissOnEmptyTap: false);
        }
        catch (OperationCanceledException) { }
    }

    private void HandleSwipeStarted() => Hints.DisableAllHints();

    private void HandleSwipeComplete()
    {
        // CutAndPourSequenceAsync moves to Cutting before its first await, so a second completion
        // finds another state and cannot start a second pour.
        if (_state?.Is(OpenPackIceState.WaitingForSwipe) != true)
            return;

        Hints.DisableAllHints();
        _swipeDetector?.Deactivate();
        RunCutAndPourAsync(_flowCts?.Token ?? Token).Forget();
    }

    private async Task RunCutAndPourAsync(CancellationToken token)
    {
        try
        {
            await CutAndPourSequenceAsync(token);
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
            OpenPackIceLog.CutPourCancelled();
        }
    }

    private async Task CutAndPourSequenceAsync(CancellationToken token)
    {
        OpenPackIceLog.Cut();
        _state!.Transition(OpenPackIceState.Cutting);
        Sounds.PackOpenSound.Play(this);
        // PlayCutAnimation gives the length of the cut in seconds, and the pack tips only after
        // that time.
        await Wait.Seconds(_view!.PlayCutAnimation(), token);

        _state.Transition(OpenPackIceState.Opening);
        // The three run together, and pouring waits for the slowest of them.
        await Task.WhenAll(
            _view.MoveToAnimationPositionAsync(_ingredient!.AnimationPosition, token),
            _view.PlayActionStartAsync(token),
            _view.FadeOverlayOutAsync(token)
        );

        _state.Transition(OpenPackIceState.Pouring);
        _view.PlayActionLoopAnimation();
        // Not awaited, so the sound's delay runs beside the spawning and does not hold back the
        // first cube.
        PlayPourSoundWithDelayAsync(token).Forget();
        await _spawner.SpawnAllCubesAsync(token);
        // Lets the last cubes land before the final animation. The same delay is waited again
        // after Done and once more before freezing, so 0.5 seconds adds 1.5 in all when the bowl
        // is preserved.
        await Wait.Seconds(_config.FreezeSettleDelay, token);
        await _view.PlayActionFinalAsync(token);

        // Done means that the pouring is over; the small bowl, the hand-over and the finish delay
        // still follow, and InvokeEnding is what ends the step.
        _state.Transition(OpenPackIceState.Done);
        await Wait.Seconds(_config.FreezeSettleDelay, token);
        if (_spawner.GetBowlObject()?.Get<IceCubeBowl>() is { } bowl)
            await bowl.ShowSmallBowlAsync(
                _config.SmallBowlSlideOffsetY,
                _config.SmallBowlSlideDuration,
                _config.SmallBowlSlideEase,
                token
            );
        if (_config.PreserveBowlForNextMechanic)
            await PreserveBowlAsync(token);
        // The common finish sound is played only when no end transition is set.
        if (Data.EndTransition is null)
            Common.AllFinishSound.Play(this);
        await Wait.Seconds(_config.FinishDelay, token);
        InvokeEnding();
    }

    private async Task PlayPourSoundWithDelayAsync(CancellationToken token)
    {
        try
        {
            await Wait.Seconds(_config.PourSoundDelay, token);
            if (!token.IsCancellationRequested && this.IsAlive())
                Sounds.PourSound.Play(this);
        }
        catch (OperationCanceledException) { }
    }

    /// <summary>
    /// The order matters. Cubes are frozen while the spawner still lists them, then moved under the
    /// bowl, and the walls go only once nothing can fall through. Detaching the bowl from the
    /// step's node, with its world place kept, lets it outlive the step.
    /// </summary>
    private async Task PreserveBowlAsync(CancellationToken token)
    {
        await Wait.Seconds(_config.FreezeSettleDelay, token);
        _spawner.FreezeAllCubes();
        _spawner.ReparentContainerToBowl();
        if (_spawner.GetBowlObject() is not { } bowl)
        {
            OpenPackIceLog.NoBowlToPreserve();
            return;
        }

        bowl.Get<IceCubeBowl>()?.DisablePhysicsWalls();
        bowl.SetParent(null, keepWorld: true);
        Result.AddCurrentVessel(bowl);
        // Keeps Destroy from destroying the vessel just added to the result.
        _bowlInstance = null;
        OpenPackIceLog.BowlPreserved();
    }
}
