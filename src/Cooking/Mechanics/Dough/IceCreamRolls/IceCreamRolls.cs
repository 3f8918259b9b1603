/*
 * Runs the ice-cream rolling step from drag to ending. BeginToCook builds the model, input, lane
 * and hint helpers, and drag handlers then turn finger movement into progress that scrubs the
 * current lane's animation. When the scrub raises the done event, OnSkeletonEvent takes control
 * from the finger and starts FinishLaneAsync, which prepares the next lane or finishes the game.
 * The model's phase decides who may act, and the _lanes token stops the asynchronous part. Cleanup
 * undoes the subscriptions and serves both the normal end and a skip.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Shared;
using Tamsel.Cooking.Session;
using Playback = Tamsel.Engine.Rigs.Playback;

namespace Tamsel.Cooking.Mechanics.Dough;

/// <summary>
/// Rolled ice cream: the child pushes the spatula to the right along each lane of frozen cream, and the cream curls up
/// under it as far as the finger has come, never back. At the lane's "done" the rest rolls up by itself, a chime
/// sounds and the spatula glides to the next lane; after the last, a chord, and the step ends. It leaves no picture.
/// </summary>
public sealed class IceCreamRolls : GameMechanic<IceCreamRollsData, IceCreamRollsSounds>, IChecked
{
    [Authored]
    private IceCreamRollsConfig _config = new();

    [Authored]
    private IceCreamRollsView _view = null!;

    /// <summary>
    /// Keeps each delegate together with its rig, because a lambda can only be unsubscribed through
    /// the same instance that was subscribed.
    /// </summary>
    private readonly List<(Rig Rig, Action<string> Handler)> _skeletonHandlers = [];
    private IceCreamRollsModel? _model;
    private IceCreamRollsInputHandler? _inputHandler;
    private IceCreamRollsLaneController? _laneController;
    private IceCreamRollsHintController? _hintController;
    private CancellationToken _destroyToken;
    /// <summary>
    /// Linked to the destroy token, so a lane's finishing stops either when the component goes or
    /// when Cleanup cancels it.
    /// </summary>
    private CancellationTokenSource? _lanes;
    /// <summary>
    /// True between a start and its stop, so repeated calls neither stack the sound nor stop one
    /// that is not playing.
    /// </summary>
    private bool _isScrapingSoundPlaying;
    private List<Ingredient> _ingredients = [];

    public IceCreamRollsView RollsView => _view;
    public IceCreamRollsConfig Config => _config;
    public IceCreamRollsModel? Model => _model;
    public IceCreamRollsHintController? HintController => _hintController;

    /// <summary>The spatula can be taken.</summary>
    public bool IsReady => _model is { IsPlaying: true };

    public override void Init(MechanicData data, MechanicSounds? sounds)
    {
        base.Init(data, sounds);
        _destroyToken = Token;
    }

    public override void BeginToCook(List<Ingredient> ingredients)
    {
        _ingredients = ingredients;
        var count = LaneCountToRoll();
        if (count <= 0)
        {
            IceCreamRollsLog.NothingToRoll();
            // The ending waits a frame rather than running inside BeginToCook. None of the helpers
            // exist on this path, which is why Cleanup checks them for null.
            EndOnNextFrameAsync().Forget();
            return;
        }

        // Order matters from here: the model needs its lane count before the helpers receive it,
        // and SubscribeAllSkeletonEvents reads that count.
        _lanes = CancellationTokenSource.CreateLinkedTokenSource(_destroyToken);
        _model = new IceCreamRollsModel();
        _model.Initialize(count);
        ApplyTrayData();
        _view.Init(_config);
        ApplyBuffetSkin();
        _laneController = new IceCreamRollsLaneController(_model, _config);
        _inputHandler = new IceCreamRollsInputHandler(InputController, Camera.Main, _config);
        _inputHandler.OnDragStart += HandleDragStart;
        _inputHandler.OnDragMove += HandleDragMove;
        _inputHandler.OnDragEnd += HandleDragEnd;
        _inputHandler.Subscribe();
        _hintController = new IceCreamRollsHintController(_view, _config, InputController);
        _hintController.InjectModel(_model);
        _hintController.StartTracking(_destroyToken);
        SetupLane(0);
        // Comes after the first lane is set up, so events raised by that setup reach no handler.
        SubscribeAllSkeletonEvents();
    }

    public override void EndToCook() => Cleanup();

    /// <summary>Its skip is an ending like any other, and writes no line of its own.</summary>
    protected override void LogSkip() { }

    /// <summary>Through the normal ending, so that a last step still gets its final effect.</summary>
    protected override void OnSkip()
    {
        // Before the ending, so that the cancelled lane flow cannot go on to call InvokeEnding a
        // second time.
        Cleanup();
        InvokeEnding();
    }

    /// <summary>
    /// Reports lazily, one line per fault. The rig, animation and event checks build on each other,
    /// so a lane gives at most one of those; the bone is checked separately. A rig lacking both
    /// animation and bone gives two lines.
    /// </summary>
    public IEnumerable<string> FindFaults()
    {
        if (_view?.Lanes is not { Count: > 0 } lanes)
        {
            yield return "The view has no lanes.";
            yield break;
        }

        for (var i = 0; i < lanes.Count; i++)
        {
            var lane = lanes[i];
            if (lane.SkeletonView?.Data is not { } rig)
                yield return $"Lane {i} has no rig.";
            else if (rig.FindAnimation(_config.RollingAnimationName) is not { } rolling)
                yield return $"Lane {i}'s rig has no animation '{_config.RollingAnimationName}'.";
            else if (!rolling.Events.Any(key => key.Name == _config.DoneEventName))
                yield return $"Lane {i}'s '{rolling.Name}' has no '{_config.DoneEventName}' event, so it never ends.";
            if (lane.SkeletonView is { Data: not null } skeleton && skeleton.FindBone(lane.TrackBoneName) is null)
                yield return $"Lane {i}'s rig has no bone '{lane.TrackBoneName}' for the spatula to ride on.";
        }
        if (_view.SpatulaCollider is null)
            yield return "The spatula needs a collider to be taken by.";
    }

    /// <summary>The record's count, cut down to the lanes that the template has: more could never be rolled.</summary>
    private int LaneCountToRoll()
    {
        // Without a record all lanes of the view are rolled. A record of 5 on a view with 3 lanes
        // gives 3, and a record of 0 leads BeginToCook to end the step.
        var lanes = _view.GetLanePositionCount();
        if (Data is not { } record)
            return lanes;

        if (record.LaneCount > lanes)
            IceCreamRollsLog.LanesCutDown(record.LaneCount, lanes);
        return Math.Min(record.LaneCount, lanes);
    }

    private void ApplyTrayData()
    {
        if (Data is not { } record)
            return;

        if (record.TraySprite is { } sprite && _view.Tray is { } tray)
            tray.Sprite = sprite;
        // A position closer to the origin than 0.00001 counts as not given, and the tray stays
        // where the template put it.
        if (record.TrayPosition.LengthSquared() >= 1e-10f && _view.Tray is { } placed)
            placed.Node.Position = record.TrayPosition;
    }

    private void ApplyBuffetSkin()
    {
        // Needs both a skin table and a colour chosen earlier; otherwise the lanes keep their own
        // skin, without a log line.
        if (
            Data?.BuffetSkinData is not { } table
            || SessionData is not { SelectedBuffetColor: not BuffetResultColor.None } session
        )
            return;

        var color = session.SelectedBuffetColor;
        if (table.TryGetSkinName(color, out var skinName))
        {
            _view.ApplySkinToAllLanes(skinName);
            IceCreamRollsLog.AppliedBuffetSkin(skinName!, color);
        }
        else
            IceCreamRollsLog.NoSkinMapping(color);
    }

    /// <summary>
    /// Used for the first lane only. Later lanes are prepared in FinishLaneAsync, which also has to
    /// glide the spatula over.
    /// </summary>
    private void SetupLane(int laneIndex)
    {
        _view.InitSkeletalAnimation(laneIndex, _config.RollingAnimationName);
        _view.MoveArrowToLane(laneIndex);
    }

    private void HandleDragStart(Vector3 worldPos)
    {
        if (_model is not { IsPlaying: true, IsDragging: false } model)
            return;

        // Any touch while playing counts as activity and resets the timer, even one that misses
        // the spatula.
        _hintController!.ResetIdleTimer();
        if (!_view.ContainsSpatula(worldPos.XY))
            return;

        // The finger's x at the grab is the zero point for HandleDragMove, so the spatula does not
        // jump to the finger.
        model.BeginDrag(worldPos.X);
        IceCreamRollsLog.Grabbed(model.CurrentLaneIndex, model.CurrentProgress);
        _view.SetCurrentArrowEnabled(false);
        StartScrapingSound();
    }

    private void HandleDragMove(Vector3 worldPos)
    {
        if (_model is not { IsDragging: true, IsPlaying: true } model)
            return;

        var length = _view.GetDragLength(model.CurrentLaneIndex);
        // A lane without length gives no scale for the finger, and dividing by it would spoil the
        // progress.
        if (length <= 0)
            return;

        // Progress at the grab plus the share of the lane covered since. Grabbed at 0.4 with x 2
        // on a lane 5 long, a finger at 3.5 gives 0.4 + 1.5 / 5 = 0.7. The clamp holds a finger
        // beyond the lane's end at 1.
        var p = Numbers.Clamp01(model.ProgressAtGrabStart + (worldPos.X - model.GrabStartFingerX) / length);
        // Scrubs only when the controller accepts the advance, and to the model's progress rather
        // than to p.
        if (_laneController!.TryAdvanceProgress(p))
            _view.ScrubSkeletalAnimation(model.CurrentLaneIndex, _config.RollingAnimationName, model.CurrentProgress);
    }

    private void HandleDragEnd(Vector3 worldPos)
    {
        // A release without a grab is ignored, so a touch that missed the spatula changes neither
        // arrow nor sound.
        if (_model is not { IsDragging: true } model)
            return;

        model.EndDrag();
        IceCreamRollsLog.Released(model.CurrentLaneIndex, model.CurrentProgress);
        StopScrapingSound();
        _view.SetCurrentArrowEnabled(true);
        _hintController!.ResetIdleTimer();
    }

    /// <summary>The scrub passed the lane's "done": the rest of the lane rolls up by itself.</summary>
    private void OnSkeletonEvent(Playback? trackEntry, string eventName)
    {
        // The phase check lets one done event through per lane: the move to LaneFinishing below
        // shuts out further ones, and new grabs with them.
        if (eventName != _config.DoneEventName || _model is not { IsPlaying: true } model)
            return;

        _hintController!.ResetIdleTimer();
        // Read now and passed on, because the current index changes when the lane controller
        // advances.
        var completedLane = model.CurrentLaneIndex;
        model.EndDrag();
        model.MoveTo(IceCreamRollsPhase.LaneFinishing);
        IceCreamRollsLog.LaneDone(completedLane);
        StopScrapingSound();
        _view.HideAllArrows();
        // Time now drives the track instead of the finger, at normal speed, so that it can reach
        // its end and release the wait in FinishLaneAsync.
        trackEntry?.TimeScale = 1;
        FinishLaneAsync(completedLane, _lanes!.Token).Forget();
    }

    private async Task FinishLaneAsync(int completedLane, CancellationToken token)
    {
        try
        {
            // The chime must wait for the roll to be complete, not merely for the done event,
            // which can come earlier in the animation.
            await WaitForSkeletonCompleteAsync(completedLane, token);
            PlaySound(Sounds.LaneCompleteSound);
            await _hintController!.HandleCorrectActionAsync(token);
            if (_laneController!.HasNextLane)
            {
                _laneController.AdvanceToNextLane();
                var next = _model!.CurrentLaneIndex;
                _view.BeginSpatulaReset();
                _view.InitSkeletalAnimation(next, _config.RollingAnimationName);
                await _view.ResetSpatulaToLaneAsync(next, token);
                _view.MoveArrowToLane(next);
                // Last, after the spatula has arrived: until the phase is Playing, HandleDragStart
                // refuses a grab.
                _model.MoveTo(IceCreamRollsPhase.Playing);
                IceCreamRollsLog.LaneReady(next, _model.TotalLaneCount);
            }
            else
                await FinishGameAsync(token);
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
            // Expected on a skip, an end or destruction. A cancellation from elsewhere does not
            // pass the filter and is not swallowed here.
            IceCreamRollsLog.FlowCancelled();
        }
    }

    /// <summary>At once when the lane has played to its end already, or has nothing to play.</summary>
    private async Task WaitForSkeletonCompleteAsync(int laneIndex, CancellationToken token)
    {
        var rig = _view.GetSkeletonView(laneIndex);
        // The small tolerance absorbs rounding: with a duration of 1.2, a time of 1.19995 counts
        // as the end. Without this check the wait could hang, since a Completed event already past
        // does not come again.
        if (rig?.Current(RigScrubbing.Track) is not { } entry || entry.Time >= entry.Duration - 0.0001f)
            return;

        var completed = new TaskCompletionSource();
        rig.Completed += OnCompleted;
        try
        {
            // Cancelling ends the wait even if the rig never completes; the registration is
            // dropped as soon as the wait is over.
            using (token.Register(() => completed.TrySetCanceled(token)))
                await completed.Task;
        }
        finally
        {
            rig.Completed -= OnCompleted;
        }

        // Completion and cancellation may both arrive; the Try forms let the first decide and
        // ignore the second.
        void OnCompleted(Playback _) => completed.TrySetResult();
    }

    private async Task FinishGameAsync(CancellationToken token)
    {
        _model!.MoveTo(IceCreamRollsPhase.Finishing);
        IceCreamRollsLog.AllLanesComplete();
        PlaySound(Sounds.FinalChordSound);
        // Input and hints stop before the delay, so nothing reacts to the child while the last
        // sounds play.
        _inputHandler?.Unsubscribe();
        _hintController!.StopTracking();
        Common.AllFinishSound.Play(this);
        // A skip during this delay cancels the token, so the ending below is left to OnSkip.
        await Wait.Seconds(_config.FinishDelay, token);
        _model.MoveTo(IceCreamRollsPhase.Finished);
        InvokeEnding();
    }

    private void SubscribeAllSkeletonEvents()
    {
        for (var i = 0; i < _model!.TotalLaneCount; i++)
        {
            if (_view.GetSkeletonView(i) is not { } rig)
                continue;

            // The signal carries only a name, so the handler looks up the track's current playback
            // at the moment of the event.
            Action<string> handler = name => OnSkeletonEvent(rig.Current(RigScrubbing.Track), name);
            rig.Signalled += handler;
            _skeletonHandlers.Add((rig, handler));
        }
    }

    private void UnsubscribeAllSkeletonEvents()
    {
        // Handlers are added only after the model exists, so without one there is nothing to
        // remove.
        if (_model is null)
            return;

        foreach (var (rig, handler) in _skeletonHandlers)
            rig.Signalled -= handler;
        _skeletonHandlers.Clear();
    }

    private void StartScrapingSound()
    {
        // With no sound authored the flag stays false, and the stop later has nothing to do.
        if (_isScrapingSoundPlaying || Sounds.ScrapingSound is not { } sound)
            return;

        sound.Play(this);
        _isScrapingSoundPlaying = true;
    }

    private void StopScrapingSound()
    {
        if (!_isScrapingSoundPlaying || Sounds.ScrapingSound is not { } sound)
            return;

        sound.Stop(this);
        _isScrapingSoundPlaying = false;
    }

    private void PlaySound(SoundEvent? sound, Component? origin = null)
    {
        if (sound is not null)
            sound.Play(origin ?? this);
    }

    /// <summary>Safe to run more than once; it also stops a lane that is still rolling out on its own.</summary>
    private void Cleanup()
    {
        if (_inputHandler is { } input)
        {
            input.OnDragStart -= HandleDragStart;
            input.OnDragMove -= HandleDragMove;
            input.OnDragEnd -= HandleDragEnd;
            input.Unsubscribe();
        }
        UnsubscribeAllSkeletonEvents();
        _hintController?.StopTracking();
        StopScrapingSound();
        _view.KillAllTweens();
        // Ends FinishLaneAsync at whichever wait it has reached. The subscriptions are already
        // gone by now, so no late event can start it again.
        _lanes?.Cancel();
        _model?.Reset();
    }
}
