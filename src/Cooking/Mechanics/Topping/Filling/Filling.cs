/*
 * Runs the filling step from settings to finish. Init must come first: it builds the state
 * manager, input handler and animation controller, and BeginToCook returns without them.
 * BeginToCook then makes one round per ingredient, sets up spoon and pile, and enables input. Drag
 * events lead either to a fill sequence or to the spoon's return, both run by the animation
 * controller, which shares the state manager with the input handler. When a sequence ends with the
 * state complete, the bowl leaves and the step finishes after a short pause.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Services;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Topping;

/// <summary>
/// A row of rounds of dough lies beside a bowl of filling with a spoon in it. The child drags the spoon out, which
/// scoops, and brings its head over an empty round: the spoon glides there, tips the filling out and glides home. A
/// spoon let go anywhere else goes home and the scoop goes back on the pile. When every round holds filling the bowl
/// flies out. The step leaves no picture: it hands on the colours that its rounds were made in.
/// </summary>
public sealed class Filling : GameMechanic<FillingData, FillingSounds>
{
    private const float FinishPauseSeconds = 0.1f;

    [Authored]
    private Node? _bowlContainer;

    [Authored]
    private Node _targetsContainer = null!;

    [Authored]
    private FillingSpoon? _spoon;

    [Authored]
    private FillingMeatPile? _meatPile;

    /// <summary>
    /// Null when the step's data holds no settings; BeginToCook then stops before it makes any
    /// round.
    /// </summary>
    private FillingMechanicData? _fillingData;
    private FillingStateManager? _stateManager;
    private FillingInputHandler? _inputHandler;
    private FillingAnimationController? _animationController;
    private CancellationToken _destroyToken;
    private readonly List<FillingFlattenedDough> _targets = [];
    /// <summary>
    /// One picture for all rounds, taken from the first ingredient and given to a round while the
    /// spoon tips over it.
    /// </summary>
    private Sprite? _fillingSprite;
    private bool _isFinishCalled;

    public FillingSpoon? Spoon => _spoon;
    public FillingMeatPile? MeatPile => _meatPile;
    public IReadOnlyList<FillingFlattenedDough> Targets => _targets;
    public FillingStateManager? State => _stateManager;

    /// <summary>The spoon rests in the bowl, ready for a finger.</summary>
    public bool IsReady =>
        _inputHandler?.IsEnabled == true && _stateManager is { IsSpoonAnimating: false, IsComplete: false };

    public override void Init(MechanicData data, MechanicSounds? sounds)
    {
        base.Init(data, sounds);
        _fillingData = Data.FillingMechanicData;
        // Stopping here leaves the state manager, handler and controller null, which is why the
        // clean-up reaches them with null checks.
        if (_fillingData is null)
        {
            FillingLog.NoSettings();
            return;
        }

        InitializeSubsystems(_fillingData);
        FillingLog.Initialized();
    }

    public override void BeginToCook(List<Ingredient> ingredients)
    {
        FillingLog.Beginning(ingredients.Count);
        if (_fillingData is null || _stateManager is null)
            return;

        if (ingredients is [{ ViewCount: > 0 } first, ..])
            _fillingSprite = PackManager.GetSprite(first.View);
        // The order matters: the state manager is given the list of rounds, so they are made
        // first, and input is enabled only once spoon, pile and state are set up.
        CreateTargets(ingredients);
        InitializeComponents(_fillingData);
        _stateManager.Initialize(_spoon, _meatPile, _targets, _fillingData.DragThreshold);
        _inputHandler!.Enable();
        // Not awaited, so play does not wait for the hint; the method catches its own failures.
        SetupHintSystemAsync().Forget();
        FillingLog.Ready();
    }

    public override void EndToCook()
    {
        FillingLog.EndToCook();
        base.EndToCook();
    }

    /// <summary>Run once by the base: at the step's end, its unloading or the component's destruction.</summary>
    protected override void OnCleanup() => CleanupSystems();

    /// <summary>Ends at once; the result holds the colours already passed on.</summary>
    protected override void OnSkip() => InvokeEnding();

    protected override void LogSkip() => FillingLog.Skipping();

    /// <summary>
    /// The state manager comes first because the handler and the controller both take it in their
    /// constructors, and the controller throws on a null one.
    /// </summary>
    private void InitializeSubsystems(FillingMechanicData settings)
    {
        _destroyToken = Token;
        _stateManager = new FillingStateManager();
        _inputHandler = new FillingInputHandler(_stateManager, InputController);
        _animationController = new FillingAnimationController(_stateManager, settings);
        SubscribeToInputEvents();
        FillingLog.SubsystemsInitialized();
    }

    private void SubscribeToInputEvents()
    {
        _inputHandler!.OnSpoonDragStarted += HandleSpoonDragStarted;
        _inputHandler.OnSpoonDragUpdate += HandleSpoonDragUpdate;
        _inputHandler.OnSpoonDragEnded += HandleSpoonDragEnded;
        _inputHandler.OnSpoonReleased += HandleSpoonReleasedOnTarget;
        FillingLog.InputSubscribed();
    }

    /// <summary>
    /// Mirrors SubscribeToInputEvents handler for handler; one added there must be removed here
    /// too. There is no handler to leave when Init found no settings.
    /// </summary>
    private void UnsubscribeFromInputEvents()
    {
        if (_inputHandler is not { } input)
            return;

        input.OnSpoonDragStarted -= HandleSpoonDragStarted;
        input.OnSpoonDragUpdate -= HandleSpoonDragUpdate;
        input.OnSpoonDragEnded -= HandleSpoonDragEnded;
        input.OnSpoonReleased -= HandleSpoonReleasedOnTarget;
        FillingLog.InputUnsubscribed();
    }

    private void CreateTargets(List<Ingredient> ingredients)
    {
        _targets.Clear();
        // Without a template no round is made and no colour is passed on.
        if (Data.FlattenedDoughPrefab is not { } prefab)
        {
            FillingLog.NoRoundTemplate();
            return;
        }

        var order = ChooseColorOrder();
        if (order is not null)
        {
            // The whole order is passed on before any filling, even colours beyond the last round:
            // five colours and three ingredients give three rounds but five output colours.
            foreach (var id in order)
                Result.AddOutputColorType(id);
            FillingLog.PassedColors(order.Count);
        }
        for (var i = 0; i < ingredients.Count; i++)
            _targets.Add(CreateTarget(prefab, ingredients[i], i, order));
        FillingLog.RoundsCreated(_targets.Count);
    }

    /// <summary>
    /// Colours received from the step's input win over the settings' fallback, and an empty list
    /// counts as none. Null means that the rounds keep the template's dough and nothing is passed
    /// on.
    /// </summary>
    private IReadOnlyList<string>? ChooseColorOrder()
    {
        if (Input?.OutputColorTypeOrder is { Count: > 0 } received)
        {
            FillingLog.ReceivedColors(received);
            // A copy, so later changes to the received list do not reach the rounds being made.
            return [.. received];
        }
        if (_fillingData!.FallbackColors is { Length: > 0 } fallback)
        {
            FillingLog.FallbackColors(fallback);
            return fallback;
        }

        FillingLog.NoColors();
        return null;
    }

    private FillingFlattenedDough CreateTarget(
        Node prefab,
        Ingredient ingredient,
        int index,
        IReadOnlyList<string>? order
    )
    {
        var node = prefab.Instantiate(_targetsContainer);
        var round = node.Get<FillingFlattenedDough>() ?? node.Add<FillingFlattenedDough>();
        node.LocalPosition = ingredient.InitialPosition;
        // Colours are matched to rounds by index. With two colours and three rounds, index 2 is
        // not below 2, so the third round keeps the template's dough picture.
        if (order is not null && index < order.Count)
        {
            if (_fillingData!.GetDoughSpriteForColor(order[index]) is { } dough)
            {
                round.SetDoughSprite(dough);
                FillingLog.DoughSpriteSet(index, order[index]);
            }
            else
                FillingLog.NoDoughSprite(order[index]);
        }
        // This picture holds only until the round is filled: the fill sequence then sets the first
        // ingredient's picture instead.
        if (ingredient.ViewCount > 0)
            round.SetFillingSprite(PackManager.GetSprite(ingredient.View));
        round.SetFillingLocalPosition(ingredient.FinalSpritePosition);
        // The point the spoon glides to before it tips, read back in AnimateFillingSequence.
        round.SetSpoonAnimationPosition(ingredient.AnimationPosition);
        round.OnFillingPlaced += HandleFillingPlaced;
        node.Name = $"FlattenedDough_{index}";
        FillingLog.RoundCreated(index, ingredient.InitialPosition);
        return round;
    }

    /// <summary>
    /// Spoon and pile may each be missing: that is logged and the step goes on, so later uses of
    /// the pile check for null.
    /// </summary>
    private void InitializeComponents(FillingMechanicData settings)
    {
        if (_spoon is not null)
            _spoon.Init(
                settings.SpoonIdleEmptyAnimation,
                settings.SpoonIdleFullAnimation,
                settings.SpoonActionAnimation
            );
        else
            FillingLog.NoSpoon();
        if (_meatPile is not null)
            _meatPile.Init(settings.MeatScaleDecrementPerScoop, settings.MinMeatScale);
        else
            FillingLog.NoPile();
    }

    private async Task SetupHintSystemAsync()
    {
        try
        {
            List<HintableItem> subjects = _spoon is null ? [] : [_spoon];
            if (subjects.Count == 0)
            {
                FillingLog.NoHintSubjects();
                return;
            }
            // The list is fixed here, but FillingDragHint looks again at each showing and skips
            // rounds filled since.
            List<HintableItem> targets = [.. _targets.Where(round => round.IsAlive() && !round.HasFilling)];
            if (targets.Count == 0)
            {
                FillingLog.NoHintTargets();
                return;
            }

            var animation = _fillingData!.SpoonIdleEmptyAnimation ?? FillingConstants.SpoonAnimIdle;
            var hint = new FillingDragHint(new ExpandedHintData(subjects, targets), animation, isDismissible: true);
            await Hints.RegisterHintAsync([hint], InputController, MechanicType.None);
            FillingLog.HintReady();
        }
        catch (Exception failure)
        {
            // A failed hint is only logged, so the child can still play without it.
            FillingLog.HintFailed(failure.Message);
        }
    }

    private void HandleSpoonDragStarted(PointerEventArgs<FillingSpoon> e)
    {
        if (!e.State.IsValid)
            return;

        FillingLog.DragStarted();
        e.State.Item.PickupWithMeat();
        // The pile shrinks at pickup, not at the fill, so a spoon that comes back unused has to
        // restore it.
        _meatPile?.DecreaseMeat();
        Sounds.SpoonPickupSound.Play(this);
    }

    private void HandleSpoonDragUpdate(PointerEventArgs<FillingSpoon> e)
    {
        if (!e.State.IsValid)
            return;

        var spoon = e.State.Item;
        // The spoon moves first, so the head position read next belongs to this update and not to
        // the one before.
        _animationController!.UpdateSpoonDragPosition(spoon, e.WorldPosition, e.State.DeltaPosition);
        var head = spoon.SpoonHeadWorldPosition.XY;
        // The fill starts as soon as the head is over an empty round, with the finger still down.
        // The busy check keeps a second sequence from starting while one runs.
        if (_stateManager!.GetEmptyTargetAtPosition(head) is { } round && !_stateManager.IsSpoonAnimating)
        {
            FillingLog.HeadEnteredRound();
            ClearAllTargetHighlights();
            // The finger has not lifted yet, so its pointer is unregistered before the spoon
            // glides by itself.
            _stateManager.UnregisterPointer(e.PointerId);
            AnimateFillingSequence(spoon, round);
            return;
        }

        UpdateTargetHighlight(head);
    }

    private void HandleSpoonReleasedOnTarget(PointerEventArgs<FillingSpoon> e)
    {
        if (!e.State.IsValid)
            return;

        var spoon = e.State.Item;
        // A release away from an empty round is handled as a plain drag end, with the drop sound
        // and the trip home.
        if (_stateManager!.GetEmptyTargetAtPosition(spoon.SpoonHeadWorldPosition.XY) is not { } round)
        {
            FillingLog.InvalidTarget();
            HandleSpoonDragEnded(e);
            return;
        }

        FillingLog.ReleasedOnTarget();
        ClearAllTargetHighlights();
        AnimateFillingSequence(spoon, round);
    }

    private void HandleSpoonDragEnded(PointerEventArgs<FillingSpoon> e)
    {
        if (!e.State.IsValid)
            return;

        FillingLog.DragEnded();
        ClearAllTargetHighlights();
        Sounds.SpoonDropSound.Play(this);
        // The pile is restored only after the spoon is back in the bowl.
        _animationController!.ReturnSpoonWithMeatRestoreAsync(e.State.Item, _meatPile, null).Forget();
    }

    // The scoop taken at the drag's start is used: the pile does not grow back after a fill.
    private void AnimateFillingSequence(FillingSpoon spoon, FillingFlattenedDough round) =>
        _animationController!
            .AnimateFillingSequenceAsync(
                spoon,
                round,
                _meatPile,
                _fillingSprite,
                round.SpoonAnimationPosition,
                OnActionAnimationStartCallback,
                OnFillingPlacedCallback,
                OnFillingSequenceComplete
            )
            .Forget();

    private void OnActionAnimationStartCallback() => Sounds.SpoonActionSound.Play(this);

    private void OnFillingPlacedCallback()
    {
        Sounds.FillingPlacedSound.Play(this);
        Hints.HandlePlayerActionAsync(_destroyToken, PlayerActionType.Correct).Forget();
    }

    /// <summary>
    /// Called when the spoon is home, and also after a sequence that failed, so it asks the state
    /// instead of counting calls. With three rounds, the first two fills change nothing here and
    /// the third sends the bowl out.
    /// </summary>
    private void OnFillingSequenceComplete()
    {
        if (_stateManager?.IsComplete == true)
            HandleGameCompletion();
    }

    /// <summary>
    /// Only logs; the end of the step is decided in OnFillingSequenceComplete.
    /// </summary>
    private void HandleFillingPlaced(FillingFlattenedDough round) =>
        FillingLog.FillingPlaced(_stateManager?.RemainingTargets ?? 0);

    /// <summary>Only the empty round under the point is brighter.</summary>
    private void UpdateTargetHighlight(Vector2 point)
    {
        // Over no empty round this is null, which equals no living round, so all the empty ones go
        // dark.
        var under = _stateManager!.GetEmptyTargetAtPosition(point);
        foreach (var round in _targets.Where(round => round.IsAlive() && !round.HasFilling))
            round.SetHighlight(round == under);
    }

    private void ClearAllTargetHighlights()
    {
        // Takes in filled rounds too, which UpdateTargetHighlight passes over.
        foreach (var round in _targets.Where(round => round.IsAlive()))
            round.SetHighlight(false);
    }

    private void DisableAllHints()
    {
        Hints.DisableAllHints();
        FillingLog.HintsDisabled();
    }

    private void HandleGameCompletion()
    {
        FillingLog.AllFilled();
        DisableAllHints();
        // Input goes off before the bowl moves, so no new drag begins during its exit.
        _inputHandler?.Disable();
        AnimateBowlExitAsync().Forget();
    }

    private async Task AnimateBowlExitAsync()
    {
        Sounds.BowlDisappearSound.Play(this);
        // The controller returns at once for a missing bowl and catches a failed move, so the
        // finish below is still reached.
        await _animationController!.AnimateBowlExitAsync(_bowlContainer, null);
        FinishAsync().Forget();
    }

    private async Task FinishAsync()
    {
        if (_isFinishCalled)
            return;

        // Set before the pause is awaited, so a second call during the pause returns at once.
        _isFinishCalled = true;
        FillingLog.Finishing();
        await FinishAfterPauseAsync(FinishPauseSeconds);
    }

    /// <summary>Let go of by the base's clean-up, at the step's end or when it is destroyed.</summary>
    private void CleanupSystems()
    {
        // Comes before the state's clean-up because it also marks the spoon as no longer busy in
        // that state.
        _animationController?.ForceReturnSpoon(_spoon);
        UnsubscribeFromInputEvents();
        _inputHandler?.Cleanup();
        _stateManager?.Cleanup();
        // The handlers are removed while the list still holds the rounds; destroyed ones are
        // skipped.
        foreach (var round in _targets.Where(round => round.IsAlive()))
            round.OnFillingPlaced -= HandleFillingPlaced;
        _targets.Clear();
        FillingLog.CleanedUp();
    }
}
