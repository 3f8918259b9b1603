/*
 * Runs the slicing step from its first check to its ending. BeginToCook validates the setup, wires
 * the spawner, input and hint handlers, and starts the intro, which ends in StartPlaying. During
 * play OnUpdate drives the input handler, whose events lead to HandleSliceAttempt; the spawner's
 * events then count cut pieces and landed halves. Landed pieces fill the view's bar, and its
 * completion event starts the closing sequence. KestrowState decides which of these events still
 * count, and Release undoes the wiring.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Services;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>
/// A bowl slides up, and pieces of fruit are thrown up out of it one after another. A swipe or a tap cuts a piece in
/// the air; its halves fall back into the bowl, which fills. When enough pieces have landed the bar fades, the bowl
/// rises to the middle and the step ends. Nothing that the child does is wrong, and a piece that is missed just falls.
/// </summary>
public sealed class Kestrow : GameMechanic<KestrowData, KestrowSounds>
{
    [Authored]
    private LineRenderer? _trailLineRenderer;

    [Authored]
    private HintSettings? _immediateHintSettings;

    /// <summary>
    /// Holds the pieces with exactly one half in the bowl; the second half takes the piece out
    /// again.
    /// </summary>
    private readonly HashSet<KestrowItem> _itemsWithFirstHalfLanded = [];
    private KestrowView? _view;
    private KestrowStateManager? _state;
    private KestrowItemSpawner? _spawner;
    private KestrowInputHandler? _inputHandler;
    private KestrowHintHandler? _hintHandler;
    private InputController? _inputController;
    private KestrowMechanicData? _data;
    private CancellationToken _token;
    private List<Ingredient> _ingredients = [];
    /// <summary>
    /// Cut pieces decide when throwing stops, landed ones how full the bar is; the first count runs
    /// ahead while halves are still falling.
    /// </summary>
    private int _slicedCount;
    private int _landedCount;
    /// <summary>
    /// Latches once enough pieces are cut, so that cutting one still in the air does not stop the
    /// spawner and log the milestone again.
    /// </summary>
    private bool _allSliced;

    public KestrowState State => _state?.Current ?? KestrowState.Idle;
    public KestrowItemSpawner? Spawner => _spawner;
    public KestrowInputHandler? InputHandler => _inputHandler;
    public KestrowHintHandler? HintHandler => _hintHandler;
    public KestrowView? BowlView => _view;
    public KestrowMechanicData? Tuning => _data;
    public int SlicedCount => _slicedCount;
    public int LandedCount => _landedCount;

    public override void BeginToCook(List<Ingredient> ingredients)
    {
        _ingredients = ingredients;
        // Kept in a field so that both sequences wait on the same token that their catch filters
        // test.
        _token = Token;
        _inputController = Node.Get<InputController>();
        _view = Node.Get<KestrowView>();
        _state = new KestrowStateManager();
        _data = Data.KestrowMechanicData;
        // Past this check the tuning and the view are known to be there. On the early exits no
        // spawner is made, and OnSkip tells a step that never played by that.
        if (FindObstacle() is { } obstacle)
        {
            KestrowLog.NothingToSlice(obstacle);
            EndOnNextFrameAsync().Forget();
            return;
        }

        var (data, view) = (_data!, _view!);
        (_allSliced, _slicedCount, _landedCount) = (false, 0, 0);
        _itemsWithFirstHalfLanded.Clear();
        view.Initialize(data.BowlStartPosition, data.ItemsToSlice);
        if (view.ProgressBar is null)
        {
            // Only a full bar ends the step.
            KestrowLog.NothingToSlice("the view has no progress bar.");
            EndOnNextFrameAsync().Forget();
            return;
        }

        if (Data.BowlBack is not null || Data.BowlFront is not null)
            view.ApplyBowlSprites(Data.BowlBack, Data.BowlFront, Data.BowlBackPosition, Data.BowlFrontPosition);
        // Only the first ingredient gives the bowl's fill and the bar's icon, while the spawner is
        // handed the whole list.
        if (ingredients is [{ ViewCount: > 0 } first, ..])
        {
            view.SetBowlFillSprite(first.View, data.BowlItemPrefab, data.BowlItemPositions);
            view.SetProgressBarIcon(first.Icon);
        }
        // Must come before the intro, since StartPlaying takes the handlers and the spawner as
        // present.
        WireCollaborators(data, view);
        IntroSequenceAsync().Forget();
    }

    /// <summary>Ends at once, with nothing left flying or falling.</summary>
    protected override void OnSkip()
    {
        if (_spawner is null)
        {
            // It never played: what it was given goes on, skipped or not.
            HandOnInput();
            return;
        }

        _inputHandler?.Disable();
        _hintHandler?.Disable();
        _spawner.StopSpawning();
        _spawner.DestroyAllItems();
        // Set before the ending, so that a late completion event finds Done and starts no closing
        // sequence, and OnUpdate stops polling.
        _state?.Transition(KestrowState.Done);
        Input?.Destroy();
        InvokeEnding();
    }

    /// <summary>Run once by the base: at the step's end, its unloading or the component's destruction.</summary>
    protected override void OnCleanup() => Release();

    protected override void OnUpdate()
    {
        // Playing is entered only after the collaborators are wired, and Release clears the state
        // together with them, which is why the two calls below need no null checks.
        if (_state?.Is(KestrowState.Playing) != true)
            return;

        _inputHandler!.Update();
        _spawner!.CleanupDestroyedItems();
    }

    /// <summary>Lets go of the collaborators and the view; safe to repeat.</summary>
    private void Release()
    {
        // Handlers come off before the spawner is disposed, so nothing it raises while shutting
        // down reaches this step. Clearing the fields at the end makes a second call find nothing
        // to do.
        if (_spawner is { } spawner)
        {
            spawner.OnItemSliced -= HandleItemSliced;
            spawner.OnHalfLandedInBowl -= HandleHalfLandedInBowl;
            spawner.OnItemFellOff -= HandleItemFellOff;
            spawner.Dispose();
        }
        if (_inputHandler is { } input)
        {
            input.OnTapSlice -= HandleSliceAttempt;
            input.OnSwipeSlice -= HandleSliceAttempt;
            input.OnPlayerTouched -= HandlePlayerTouched;
            input.Disable();
        }
        _hintHandler?.Dispose();
        // The view is a component and may have been destroyed before this runs, so a null check
        // alone would not do.
        if (_view.IsAlive())
        {
            _view.OnProgressComplete -= HandleProgressComplete;
            _view.Cleanup();
        }
        (_view, _state, _spawner, _inputHandler, _hintHandler, _data) = (null, null, null, null, null, null);
    }

    /// <summary>
    /// Gives the first reason not to play, or null when all is well. The order matters: the tuning
    /// must be known to exist before its count is read. One ingredient with prefabs is enough.
    /// </summary>
    private string? FindObstacle() =>
        _data is null ? "the step has no kestrowMechanicData."
        : _data.ItemsToSlice < 1 ? "itemsToSlice is below 1."
        : _view is null ? "the template has no KestrowView."
        : !_ingredients.Exists(static ingredient => ingredient.Prefabs.Count > 0) ? "no ingredient has pieces to throw."
        : null;

    /// <summary>Once only, and not after the step was unloaded: a skip may have come first.</summary>
    private void HandOnInput()
    {
        if (HasEnded || Token.IsCancellationRequested)
            return;

        AdoptInput();
        InvokeEnding();
    }

    private void WireCollaborators(KestrowMechanicData data, KestrowView view)
    {
        var camera = Camera.Main;
        // Made first because the input and hint handlers both take it.
        _spawner = new KestrowItemSpawner(data, camera, Node, _ingredients, view.SliceParticlesPrefab);
        _spawner.OnItemSliced += HandleItemSliced;
        _spawner.OnHalfLandedInBowl += HandleHalfLandedInBowl;
        _spawner.OnItemFellOff += HandleItemFellOff;

        _inputHandler = new KestrowInputHandler(camera, _spawner, data, _trailLineRenderer);
        _inputHandler.OnTapSlice += HandleSliceAttempt;
        _inputHandler.OnSwipeSlice += HandleSliceAttempt;
        _inputHandler.OnPlayerTouched += HandlePlayerTouched;

        _hintHandler = new KestrowHintHandler(data, _spawner, camera, _inputController, _immediateHintSettings);
    }

    private async Task IntroSequenceAsync()
    {
        try
        {
            _state!.Transition(KestrowState.Intro);
            await UntilSeen();
            Sounds.BowlEntrySound.Play(this);
            var data = _data!;
            await _view!.ShowBowl(data.BowlShowPosition, data.BowlShowDuration, data.BowlShowEase, _token);
            _view.ActivateProgressBar();
            // Subscribed only once the bowl is in place, so completion cannot start the closing
            // sequence during the intro.
            _view.OnProgressComplete += HandleProgressComplete;
            StartPlaying();
        }
        catch (OperationCanceledException) when (_token.IsCancellationRequested)
        {
            KestrowLog.FlowCancelled();
        }
    }

    private void StartPlaying()
    {
        // Comes first because HandleSliceAttempt drops whatever arrives in another state.
        _state!.Transition(KestrowState.Playing);
        _inputHandler!.Enable();
        _spawner!.StartSpawning();
        _hintHandler!.Enable();
    }

    private void HandleSliceAttempt(Vector3 position, KestrowItem item)
    {
        // A tap and a swipe both lead here, so a piece already cut is passed over; otherwise it
        // could be sliced and sounded twice.
        if (_state?.Is(KestrowState.Playing) != true || !item.IsAlive() || item.IsSliced)
            return;

        Sounds.GetRandomSliceSound()?.Play(this);
        item.Slice(position);
        _hintHandler?.NotifyPlayerActivity();
    }

    private void HandleItemSliced(KestrowItem item)
    {
        _slicedCount++;
        KestrowLog.ItemSliced(_slicedCount, _data!.ItemsToSlice);
        // With 5 to slice, the fifth cut goes on to stop the throwing; a sixth, on a piece already
        // in the air, raises the count but returns here.
        if (_slicedCount < _data.ItemsToSlice || _allSliced)
            return;

        _allSliced = true;
        _spawner?.StopSpawning();
        KestrowLog.AllSliced();
    }

    /// <summary>A piece counts once both its halves are in the bowl.</summary>
    private void HandleHalfLandedInBowl(KestrowItem item)
    {
        // Add returns false when the piece is already in the set, which marks its second half.
        // Halves landing in the order A, B, A give one landed piece, with B still waiting.
        if (_itemsWithFirstHalfLanded.Add(item))
        {
            KestrowLog.FirstHalfLanded();
            return;
        }

        _itemsWithFirstHalfLanded.Remove(item);
        _landedCount++;
        KestrowLog.ItemLanded(_landedCount, _data?.ItemsToSlice ?? 0);
        _view?.UpdateProgress(_landedCount);
        _view?.IncrementBowlFill(_landedCount);
        Sounds.LandSound.Play(this);
    }

    /// <summary>
    /// Changes no count, so a missed piece brings neither the end of throwing nor a fuller bar any
    /// nearer.
    /// </summary>
    private void HandleItemFellOff(KestrowItem item) => KestrowLog.FellOff();

    private void HandlePlayerTouched() => _hintHandler?.NotifyPlayerActivity();

    private void HandleProgressComplete()
    {
        // The state is null after Release, and Completing or Done means that an ending is already
        // under way.
        if (_state is null || _state.IsAny(KestrowState.Completing, KestrowState.Done))
            return;

        CompleteSequenceAsync().Forget();
    }

    private async Task CompleteSequenceAsync()
    {
        try
        {
            // Held as locals because Release may clear the fields while this waits on an
            // animation.
            var (state, data, view) = (_state!, _data!, _view!);
            state.Transition(KestrowState.Completing);
            _inputHandler?.Disable();
            _hintHandler?.Disable();
            _spawner?.StopSpawning();
            // The finish sound plays only when the step has no end transition.
            if (Data.EndTransition is null)
                Common.AllFinishSound.Play(this);
            await view.FadeOutProgressBar(data.ProgressBarFadeDuration, _token);
            Sounds.BowlRiseSound.Play(this);
            await view.RaiseBowlToCenter(data.BowlCenterPosition, data.BowlRiseDuration, data.BowlRiseEase, _token);
            state.Transition(KestrowState.Done);
            InitDelay(data.FinishDelay, InvokeEnding).Forget();
        }
        catch (OperationCanceledException) when (_token.IsCancellationRequested)
        {
            KestrowLog.FlowCancelled();
        }
    }
}
