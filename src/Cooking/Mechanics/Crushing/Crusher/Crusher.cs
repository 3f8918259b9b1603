/*
 * Runs the blender step as a chain of phases whose controllers Init builds. BeginToCook checks the
 * setup and starts the fill phase; in the extended form a post-fill phase runs beside it, or after
 * it when the session holds buffet choices. The phases report by event, and two completion flags
 * decide when the awaited transition may play. Then the progress bar and start button appear, and
 * the timing phase's completion ends the step. EndToCook detaches the handlers and disposes the
 * fill, post-fill and timing controllers.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Mechanics.Shared;
using Tamsel.Cooking.Services;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Crushing;

/// <summary>
/// The blender. The child drags the ingredients into its jug; then the plate goes, the blender comes to the middle,
/// the lid drops on, and a press of the start button blends them while the bar fills. The extended form first takes
/// what the child chose at the buffet, then the blender's own skeletal ingredients, and turns the drink to the
/// buffet's colour as it blends. It leaves no picture: the next step brings its own.
/// </summary>
public sealed class Crusher : GameMechanic<CrusherData, CrusherSounds>
{
    /// <summary>
    /// Used when the settings give no grab scale, as when CrusherMechanicData is null: Init still
    /// builds the controllers then, and BeginToCook turns the setup down.
    /// </summary>
    private const float DefaultGrabScale = 0.85f;

    /// <summary>The step's numbers, read where they are used.</summary>
    [Authored]
    private CrusherTuning _tuning = new();

    [Authored]
    private CrusherSkeletonView? _skeletonView;

    [Authored]
    private CrusherBowlArea? _bowlArea;

    [Authored]
    private List<CrusherSpawnPoint> _itemSpawnPoints = [];

    [Authored]
    private Button? _startButton;

    private string _actionAnimationName = "";

    [Authored]
    private SpriteRenderer? _crusherResultSprite;

    /// <summary>
    /// Given to the result sprite as the transition starts; until then the sprite keeps the order
    /// it was authored with.
    /// </summary>
    [Authored]
    private int _crusherResultSortingOrderOnTransition;

    [Authored]
    private Node? _plate;

    [Authored]
    private Node? _crusherCenterTarget;

    [Authored]
    private Node? _lid;

    [Authored]
    private TimeProgressBar? _progressBar;

    [Authored]
    private List<Node> _stage2Parts = [];

    private string _stage2AnimationName = "";

    private InputController _inputController = null!;
    private CancellationToken _destroyToken;
    private Camera _mainCamera = null!;
    private CrusherFillPhaseController? _fillPhaseController;
    private CrusherStageTransitionController? _transitionController;
    private CrusherTimingPhaseController? _timingPhaseController;
    /// <summary>
    /// Stays null in the plain form, and the rest of the code reads that null as "there is no
    /// second phase to wait for".
    /// </summary>
    private CrusherPostFillPhaseController? _postFillPhaseController;
    private CrusherHintController? _hints;
    private bool _isExtended;
    /// <summary>
    /// Together with the flag below it forms the gate in TryStartTimingPhase. Each is set once by
    /// its phase's completion handler and is not cleared again.
    /// </summary>
    private bool _fillPhaseComplete;
    private bool _postFillPhaseComplete;
    private List<Ingredient> _ingredients = [];
    /// <summary>
    /// True from the moment StartTimingPhaseAsync attaches OnTimingPhaseComplete until it is
    /// detached on completion, skip or end.
    /// </summary>
    private bool _isTimingSubscribed;

    public CrusherSkeletonView SkeletonView => _skeletonView!;
    public CrusherBowlArea BowlArea => _bowlArea!;
    public Button? StartButton => _startButton;
    public Node? Lid => _lid;
    public CrusherFillPhaseController? FillPhase => _fillPhaseController;
    public CrusherPostFillPhaseController? PostFillPhase => _postFillPhaseController;
    public CrusherTimingPhaseController? TimingPhase => _timingPhaseController;

    /// <summary>The items that the child may drag now, of both phases.</summary>
    public IEnumerable<CrusherItem> ItemsToDrop =>
        ItemsOf(_fillPhaseController?.IsTakingTouches, _fillPhaseController?.Items)
            .Concat(ItemsOf(_postFillPhaseController?.IsTakingTouches, _postFillPhaseController?.Items))
            .Where(item => item.IsAlive() && item.Node.Active && !item.IsPlaced);

    /// <summary>Nothing flies or plays, so a press now is taken.</summary>
    public bool IsIdle =>
        _fillPhaseController is { IsAnimating: false, IsItemDragging: false }
        && _postFillPhaseController is null or { IsAnimating: false, IsItemDragging: false };

    /// <summary>
    /// A controller that does not exist yields null here, which counts as not taking touches, so
    /// callers need no null check of their own.
    /// </summary>
    private static IEnumerable<CrusherItem> ItemsOf(bool? isTakingTouches, IReadOnlyList<CrusherItem>? items) =>
        isTakingTouches is true ? items ?? [] : [];

    public override void BeginToCook(List<Ingredient> ingredients)
    {
        // Passing this check means that the view and the bowl exist, the two things Init needs to
        // build the controllers. The null-forgiving uses further down rely on it, so it has to
        // stay ahead of them.
        if (!ValidateSetup())
        {
            EndOnNextFrameAsync().Forget();
            return;
        }

        if (ingredients.Count == 0)
        {
            CrusherLog.NothingToBlend();
            EndOnNextFrameAsync().Forget();
            return;
        }

        _ingredients = ingredients;
        CrusherLog.Beginning(ingredients.Count);
        // The button, bar and lid belong to the stage after the filling, so they stay hidden while
        // the child drags.
        _startButton?.Node.Active = false;
        _progressBar?.Node.Active = false;
        _lid?.Active = false;
        // Attached before Setup, so that a completion raised while the items are being set up
        // would still be heard.
        _fillPhaseController!.OnAllItemsPlaced += OnFillPhaseComplete;
        _fillPhaseController.Setup(ingredients, Data.CrusherMechanicData!.SlotMappings);
        if (_isExtended && _postFillPhaseController is { } postFill)
        {
            postFill.OnAllPostFillItemsPlaced += OnPostFillPhaseComplete;
            // Without buffet choices both phases are open at once and may finish in either order.
            // With choices, OnFillPhaseComplete starts this setup instead.
            if (!HasBuffetChoices)
                StartPostFillSetupAsync().Forget();
        }
        _hints!.SetupFillHintsAsync(_fillPhaseController.Items).Forget();
    }

    public override void EndToCook()
    {
        CrusherLog.Ending();
        DisableHints();
        _skeletonView?.StopColorUpdate();
        _skeletonView?.StopAttachmentOverride();
        if (_fillPhaseController is { } fill)
        {
            // Completion handlers detach themselves too, and removing one that is already gone
            // does nothing, so this works at whatever phase the step ends.
            fill.OnAllItemsPlaced -= OnFillPhaseComplete;
            fill.Dispose();
        }
        if (_postFillPhaseController is { } postFill)
        {
            postFill.OnAllPostFillItemsPlaced -= OnPostFillPhaseComplete;
            postFill.Dispose();
        }
        if (_timingPhaseController is { } timing)
        {
            timing.OnComplete -= OnTimingPhaseComplete;
            _isTimingSubscribed = false;
            timing.Dispose();
        }
    }

    public override void Init(MechanicData data, MechanicSounds? sounds)
    {
        base.Init(data, sounds);
        (_inputController, _destroyToken, _mainCamera) = (InputController, Token, Camera.Main);
        _isExtended = Data.IsMechanicsExtended;
        (_actionAnimationName, _stage2AnimationName) = (Data.ActionAnimationName, Data.Stage2AnimationName);
        CrusherLog.Initializing(_isExtended);
        // The replacement skeleton goes in before the skin is set, so the skin is applied to the
        // skeleton that will be shown.
        if (_isExtended)
            ApplyExtendedLook();
        if (Data is { HasSkin: true, SkinName: not "" })
            _skeletonView?.SetSkin(Data.SkinName);
        // If either part is missing, every controller stays null, and ValidateSetup later ends the
        // step before one is used.
        if (_skeletonView is { } view && _bowlArea is { } bowl)
            BuildControllers(view, bowl);
    }

    /// <summary>
    /// Ends at once, then lets the phase under way finish in its own way. The blending that a skip completes raises
    /// no second ending: the step has ended already, and on a dish's last step that would start its finale twice.
    /// </summary>
    protected override void OnSkip()
    {
        EndAsSkipped();
        // Remembered so that a plain step skipped during its filling stops there and does not go
        // on to skip the timing phase in the same call.
        var skippedFill = false;
        if (_fillPhaseController is { IsComplete: false } fill)
        {
            fill.Skip();
            skippedFill = true;
        }
        // Not an alternative to the fill skip above: with both phases open, one skip has to close
        // both.
        if (_isExtended && _postFillPhaseController is { IsComplete: false } postFill)
        {
            postFill.Skip();
            return;
        }
        if (skippedFill)
            return;

        if (_timingPhaseController is { } timing)
        {
            // Detached before Skip, because a completion raised by it would otherwise reach
            // OnTimingPhaseComplete and call InvokeEnding.
            UnsubscribeTiming();
            timing.Skip();
        }
    }

    /// <summary>
    /// False when there is no session. It decides whether the post-fill phase starts with the fill
    /// phase or waits for it.
    /// </summary>
    private bool HasBuffetChoices => SessionData is { SelectedIngredients.Count: > 0 };

    private void ApplyExtendedLook()
    {
        if (Data.ReplacementSkeletonData is { } replacement)
            _skeletonView?.ReplaceSkeletonData(replacement);
        if (Data.ChangeCrusherPosition && _skeletonView is not null)
            _skeletonView.Node.Position = Data.SkeletonViewPosition;
        if (Data.DisablePlate && _plate is not null)
            _plate.Active = false;
    }

    private void BuildControllers(CrusherSkeletonView view, CrusherBowlArea bowl)
    {
        var settings = Data.CrusherMechanicData;
        var parts = new CrusherParts
        {
            Parent = Node,
            SoundParent = Node,
            SkeletonView = view,
            MechanicSounds = Sounds,
            MainCamera = _mainCamera,
            InputController = _inputController,
            Tuning = _tuning,
            MechanicData = settings,
            IsExtended = _isExtended,
            DestroyToken = _destroyToken,
        };
        _hints = new CrusherHintController(Hints, _inputController, bowl.Node, _startButton, _destroyToken);
        // Both filling controllers get this same context. In the plain form the buffet selection
        // and the extended positions are left null, even if the session holds choices.
        var fillContext = new CrusherFillContext
        {
            Parts = parts,
            BowlArea = bowl,
            ItemSpawnPoints = _itemSpawnPoints,
            SelectedIngredients = _isExtended ? SessionData?.SelectedIngredients : null,
            ExtendedSpawnPositions = _isExtended ? settings?.ExtendedSpawnPositions : null,
            GrabScale = settings?.GrabScale ?? DefaultGrabScale,
        };
        _fillPhaseController = new CrusherFillPhaseController(fillContext);
        // One colour feeds both the transition and the liquid's target colours, so the two cannot
        // disagree; without a session it is None.
        var buffetColor = SessionData?.SelectedBuffetColor ?? BuffetResultColor.None;
        _transitionController = new CrusherStageTransitionController(
            new CrusherTransitionContext
            {
                Parts = parts,
                Plate = _plate,
                CrusherCenterTarget = _crusherCenterTarget,
                Lid = _lid,
                Stage2Parts = _stage2Parts,
                Stage2AnimationName = _stage2AnimationName,
                BuffetResultColor = buffetColor,
            }
        );
        _timingPhaseController = new CrusherTimingPhaseController(
            new CrusherTimingContext
            {
                Parts = parts,
                StartButton = _startButton,
                ProgressBar = _progressBar,
                ActionAnimationName = _actionAnimationName,
                TargetLiquidSlotColors = settings?.GetLiquidSlotColors(buffetColor),
                SlotMappings = settings?.SlotMappings ?? [],
            }
        );
        if (!_isExtended)
            return;

        _postFillPhaseController = new CrusherPostFillPhaseController(fillContext, _crusherResultSprite);
        var (fill, postFill) = (_fillPhaseController, _postFillPhaseController);
        // Each phase asks the other whether it is busy, since both can take touches at the same
        // time. The checks capture both controllers, so they can be set only once both exist.
        fill.SetSharedDragCheck(() => postFill.IsItemDragging || postFill.IsAnimating);
        postFill.SetSharedDragCheck(() => fill.IsItemDragging || fill.IsAnimating);
    }

    private bool ValidateSetup()
    {
        // The first failure wins, so only one is logged: with neither bowl area nor spawn points,
        // only NoBowlArea is called. The null check on the mechanic data must come before the
        // count of its mappings.
        var failure =
            _bowlArea is null ? CrusherLog.NoBowlArea
            : _itemSpawnPoints is not { Count: > 0 } ? CrusherLog.NoSpawnPoints
            : _skeletonView is null ? CrusherLog.NoSkeletonView
            : Data.CrusherMechanicData is null ? CrusherLog.NoMechanicData
            : Data.CrusherMechanicData.SlotMappings.Count == 0 ? CrusherLog.NoSlotMappings
            : (Action?)null;
        failure?.Invoke();
        return failure is null;
    }

    private void OnFillPhaseComplete()
    {
        _fillPhaseController!.OnAllItemsPlaced -= OnFillPhaseComplete;
        _fillPhaseComplete = true;
        // In the extended form without buffet choices the post-fill phase is already running, so
        // this goes to the gate, which holds until that phase is done too.
        if (HasBuffetChoices && _postFillPhaseController is not null)
            StartPostFillSetupAsync().Forget();
        else
            TryStartTimingPhase();
    }

    /// <summary>Started and let go of: a failure ends it, and the step stays in its phase until skipped.</summary>
    private async Task StartPostFillSetupAsync()
    {
        // Awaited first so that the hints are set up after the post-fill items. They get a
        // function, not a list, so each call leaves out the fill items placed by then.
        await _postFillPhaseController!.SetupAsync(_ingredients);
        _hints!
            .SetupPostFillHintsAsync(() =>
                _postFillPhaseController is { } postFill
                    ? [.. _fillPhaseController!.Items.Where(item => !item.IsPlaced), .. postFill.Items]
                    : null
            )
            .Forget();
    }

    private void OnPostFillPhaseComplete()
    {
        _postFillPhaseController!.OnAllPostFillItemsPlaced -= OnPostFillPhaseComplete;
        _postFillPhaseComplete = true;
        TryStartTimingPhase();
    }

    private void TryStartTimingPhase()
    {
        // Called after each phase, and only the last call passes. In the extended form, a finished
        // fill alone gives true and false, so nothing starts; when the post-fill completes, both
        // are true and the transition begins. The plain form needs the first flag only.
        if (_fillPhaseComplete && (!_isExtended || _postFillPhaseController is null || _postFillPhaseComplete))
            StartTimingPhaseAsync().Forget();
    }

    /// <inheritdoc cref="StartPostFillSetupAsync"/>
    private async Task StartTimingPhaseAsync()
    {
        CrusherLog.TimingPhaseStarting();
        // The filling hints go before the transition moves anything; the hints for the start
        // button are set up at the end, once it is shown.
        DisableHints();
        var placedSprites = _isExtended ? _fillPhaseController!.PlacedSprites : null;
        var fillSprites = _isExtended ? _postFillPhaseController?.FillSprites : null;
        _crusherResultSprite?.Order = _crusherResultSortingOrderOnTransition;
        await _transitionController!.PlayTransitionAsync(_fillPhaseController!.Items, placedSprites, fillSprites);
        await _timingPhaseController!.ShowProgressBarAsync();
        // Attached before the start button is shown, so a press cannot complete the blending
        // unheard.
        _timingPhaseController.OnComplete += OnTimingPhaseComplete;
        _isTimingSubscribed = true;
        _timingPhaseController.ShowStartButton();
        _hints!.SetupTimingHintsAsync().Forget();
    }

    private void OnTimingPhaseComplete()
    {
        // Detached before InvokeEnding, so a repeated completion cannot end the step again.
        UnsubscribeTiming();
        CrusherLog.Complete();
        InvokeEnding();
    }

    private void UnsubscribeTiming()
    {
        if (_isTimingSubscribed && _timingPhaseController is { } timing)
            timing.OnComplete -= OnTimingPhaseComplete;
        _isTimingSubscribed = false;
    }

    /// <summary>
    /// Static, so EndToCook can call it even when Init built no hint controller.
    /// </summary>
    private static void DisableHints() => CrusherHintController.DisableHints();
}
