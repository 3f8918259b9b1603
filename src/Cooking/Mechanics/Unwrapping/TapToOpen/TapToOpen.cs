/*
 * Runs the unwrapping of an ice-cream form from set-up to picture. BeginToCook dresses the view
 * from the session's choices, builds the state, input and hint helpers, and starts one
 * asynchronous flow: intro, a loop of taps, then the finish. The loop waits on a task that
 * HandleTap completes, so input and flow meet only in that task and in the state. Cleanup cancels
 * the flow, and a skip cleans up before it reports the end.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Services;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Unwrapping;

/// <summary>
/// An ice-cream form stands in its wrapper, in the form, on the holder and in the colours that the child chose earlier
/// in the dish. Each tap tears the wrapper a little more with a shake; after the last the form bounces free, and its
/// picture is what the step leaves.
/// </summary>
public sealed class TapToOpen : GameMechanic<TapToOpenData, TapToOpenSounds>
{
    [Authored]
    private TapToOpenView _view = null!;

    /// <summary>
    /// The helpers and the config are made in BeginToCook and cleared in OnCleanup, so code that
    /// may run outside that span must allow for null.
    /// </summary>
    private TapToOpenStateManager? _stateManager;
    private TapToOpenInputHandler? _inputHandler;
    private TapToOpenHintController? _hintController;
    private TapToOpenConfig? _config;
    private CancellationTokenSource? _flow;
    private CancellationToken _destroyToken;
    /// <summary>
    /// Replaced for each step; completed by a tap or cancelled with the flow.
    /// </summary>
    private TaskCompletionSource? _tapCompletionSource;
    private List<Ingredient> _ingredients = [];

    public TapToOpenView FormView => _view;

    /// <summary>The form bounces free, and the picture is taken, some 1.2 s after the last tap.</summary>
    public override bool TellsEndNear => true;

    /// <summary>What the step is doing; Idle before it begins and once it has let go of everything.</summary>
    public TapToOpenState State => _stateManager?.CurrentState ?? TapToOpenState.Idle;

    /// <summary>The taps played out so far.</summary>
    public int CurrentStep => _stateManager?.CurrentStep ?? 0;

    public override void Init(MechanicData data, MechanicSounds? sounds)
    {
        base.Init(data, sounds);
        TapToOpenLog.Init(Data.Type);
    }

    public override void BeginToCook(List<Ingredient> ingredients)
    {
        _ingredients = ingredients;
        // Linked to the mechanic's own token, so the flow stops when either that token or
        // OnCleanup cancels it.
        _flow = CancellationTokenSource.CreateLinkedTokenSource(Token);
        (_destroyToken, _config) = (_flow.Token, Data.Config ?? new TapToOpenConfig());
        var input = InputController;
        // Must come after the config is set, which it reads, and before the check below, which
        // needs the form's collider and skeleton in the view.
        SetupFromSessionData();
        _stateManager = new TapToOpenStateManager(_config.TotalSteps);
        // The hintable item may sit on the collider's own node or on a parent. If any of the three
        // is missing, the step ends on the next frame and the flow never starts.
        if (
            _view.TargetCollider is not { } collider
            || _view.SkeletonView is not { } skeleton
            || (collider.Node.Get<HintableItem>() ?? collider.Node.GetInParents<HintableItem>()) is not { } item
        )
        {
            TapToOpenLog.NothingToTap();
            EndOnNextFrameAsync().Forget();
            return;
        }

        _inputHandler = new TapToOpenInputHandler(input, collider);
        _inputHandler.OnTapped += HandleTap;
        _hintController = new TapToOpenHintController(input, item, skeleton, _config, Sounds, Node);
        if (Data.OverrideBackground is { } background)
            InjectBackground(background);
        RunAsync(_destroyToken).Forget();
    }

    public override void EndToCook()
    {
        TapToOpenLog.EndToCook();
        base.EndToCook();
    }

    /// <summary>Ends at once, and leaves no picture.</summary>
    protected override void OnSkip()
    {
        // Cleaning up first cancels the flow, so that RunFinishAsync cannot go on to report a
        // second end.
        CleanupOnce();
        InvokeEnding();
    }

    private void SetupFromSessionData()
    {
        if (Data.SkeletonPrefab is { } template)
        {
            _view.InstantiateSkeleton(template, Data.SkeletonPrefabPosition);
            TapToOpenLog.SkeletonInstantiated(template);
        }
        else
            TapToOpenLog.NoSkeletonTemplate();

        // Without a session neither the chosen nor the default holder, skin and colours are
        // applied.
        if (SessionData is not { } session)
        {
            TapToOpenLog.NoSessionData();
            return;
        }

        var holder =
            session.SelectedIceCreamHolder is IceCreamHolder.None
                ? Data.DefaultIceCreamHolder
                : session.SelectedIceCreamHolder;
        if (holder is IceCreamHolder.None)
            TapToOpenLog.NoHolder();
        else if (Data.HolderData?.GetHolderPrefab(holder) is { } holderTemplate)
        {
            _view.InstantiateHolder(holderTemplate, Data.IceCreamHolderSpawnPosition);
            TapToOpenLog.HolderInstantiated(holder);
        }

        var form =
            session.SelectedIceCreamForm is IceCreamForm.None ? Data.DefaultIceCreamForm : session.SelectedIceCreamForm;
        if (form is not IceCreamForm.None)
        {
            var skin = _config!.GetSkinNameForForm(form);
            _view.SetSkin(skin);
            TapToOpenLog.SkinSet(form, skin);
        }
        // Colours need a form, at least one chosen colour and a mapping with at least one slot.
        // The mapping is asked for last, because a form without one is logged.
        if (
            form is not IceCreamForm.None
            && session.ColorOrder.Count > 0
            && _config!.GetSlotNamesForForm(form) is [_, ..] names
        )
        {
            _view.ColorSlots(session.ColorOrder, names);
            TapToOpenLog.SlotsColored(names.Count, form);
        }
        _view.PlayStartIdle(_config!);
    }

    private async Task RunAsync(CancellationToken token)
    {
        // Swallows only the cancellation of this flow; any other exception passes on.
        try
        {
            await RunIntroAsync(token);
            await RunGameLoopAsync(token);
            await RunFinishAsync(token);
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
            TapToOpenLog.FlowCancelled();
        }
    }

    private async Task RunIntroAsync(CancellationToken token)
    {
        _stateManager!.Transition(TapToOpenState.Intro);
        // Also covers the case without a session, where the set-up returns before it starts the
        // idle.
        _view.PlayStartIdle(_config!);
        await Wait.Seconds(_config!.IntroToGameplayDelay, token);
        TapToOpenLog.IntroComplete();
    }

    private async Task RunGameLoopAsync(CancellationToken token)
    {
        var (config, state) = (_config!, _stateManager!);
        // Steps count from 0: with the default three taps, step 0 plays "action-1" and step 2
        // "action-3", while the log counts from 1 to 3.
        for (var step = 0; step < config.TotalSteps; step++)
        {
            state.Transition(TapToOpenState.WaitingForTap);
            _inputHandler!.Enable();
            _hintController!.SetCurrentStep(step);
            _hintController.RegisterHints(token);

            var tap = _tapCompletionSource = new TaskCompletionSource();
            // Cancelling the flow cancels the wait too, which would otherwise last until a tap.
            // The registration is dropped after each tap, so they do not pile up on the token.
            using (token.Register(() => _tapCompletionSource?.TrySetCanceled(token)))
                await tap.Task;

            // Input and hints rest while the wrapper tears, so a quick second tap is not counted
            // for the next step.
            _inputHandler.Disable();
            _hintController.DisableHints();
            state.Transition(TapToOpenState.PlayingAction);
            PlayTapSounds(step);
            // Shake and tear run together, and the step goes on once the longer of them is over.
            await Task.WhenAll(_view.GentleShakeAsync(config, token), _view.PlayStepActionAsync(step, config, token));

            _view.PlayStepIdle(step, config);
            state.AdvanceStep();
            TapToOpenLog.StepComplete(step + 1, config.TotalSteps);
        }
    }

    private void PlayTapSounds(int step)
    {
        Sounds.TapUnwrapSound.Play(this);
        // With two sounds for three taps, step 2 finds none and is logged; an empty entry counts
        // as missing too.
        if (step < Sounds.FormTapSounds.Length && Sounds.FormTapSounds[step] is { } sound)
            sound.Play(this);
        else
            TapToOpenLog.FormTapSoundMissing(step);
    }

    private async Task RunFinishAsync(CancellationToken token)
    {
        _stateManager!.Transition(TapToOpenState.FinalUnveil);
        // Said before the bounce: by the default tuning 0.4 s of bounce and 0.8 s of delay are
        // still to come, some 1.2 s in all.
        SayEndNear();
        Sounds.WrapperFallSound.Play(this);
        await _view.BounceAsync(_config!, token);
        Sounds.CelebrationSound.Play(this);
        // The common finish sound plays only when no end transition is set.
        if (Data.EndTransition is null)
            Common.AllFinishSound.Play(this);
        await Wait.Seconds(_config!.FinishDelay, token);
        if (Data.ResultSkeletonTexture)
            TakeResultSnapshot();
        _stateManager.Transition(TapToOpenState.Done);
        TapToOpenLog.Finished();
        // Comes last, so that the picture is already in the result when the end is reported.
        InvokeEnding();
    }

    private void HandleTap(Vector2 worldPosition)
    {
        // Drops taps outside the waiting phase, and those after cleanup, when the state manager is
        // null.
        if (_stateManager?.Is(TapToOpenState.WaitingForTap) != true)
            return;

        TapToOpenLog.TapReceived(worldPosition);
        _tapCompletionSource?.TrySetResult();
    }

    private void TakeResultSnapshot()
    {
        if (Node.Get<Snapshooter>() is not { } snapshooter)
        {
            TapToOpenLog.NoSnapshooter();
            return;
        }
        if (_view.SkeletonInstance is not { } form)
        {
            TapToOpenLog.NoSkeletonToSnapshot();
            return;
        }

        // The form is moved to the snapshot layer just for the picture and put on layer 0
        // afterwards.
        _view.SetSnapshotLayer(ICookable.SNAPSHOTS);
        var picture = snapshooter.GetSnapshot(form, Vector2.Zero);
        Result?.AddLayer(picture, Vector2.Zero);
        _view.SetSnapshotLayer(0);
        TapToOpenLog.SnapshotTaken();
    }

    /// <summary>Lets go of input, hints and view, and stops the flow wherever it waits.</summary>
    protected override void OnCleanup()
    {
        Sounds.FormIdleSound.Stop(Node);
        if (_inputHandler is { } input)
        {
            input.OnTapped -= HandleTap;
            input.Cleanup();
            _inputHandler = null;
        }
        _hintController?.Cleanup();
        _hintController = null;
        _view.Cleanup();
        // Must run before the fields are cleared: the cancel callback reads _tapCompletionSource,
        // and would find null and leave the tap wait hanging.
        _flow?.Cancel();
        (_stateManager, _config, _tapCompletionSource) = (null, null, null);
    }
}
