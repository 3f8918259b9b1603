/*
 * Runs a cooking step as a small state machine, driven by events from an input handler and a spoon
 * view. Init builds the four helpers and must come before BeginToCook, which checks the authored
 * references, picks the pictures and attaches the events. A grab, moves and a release then change
 * the shared state; a release that overlaps the target zone starts the spread, and the view
 * reports back first when the smear is done and then when the bowl has flown off. That last report
 * ends the step, while a skip can end it sooner. The result-shown flag is shared by the smear and
 * the skip, so that only one of them adds the layer.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Services;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Topping;

/// <summary>
/// The child drags a spoonful of filling out of a bowl onto the base. Let go over the base, the spoon spreads it and
/// goes home, and the bowl flies away; let go anywhere else, the spoon slides back to be taken again. The filling on
/// the base is the step's one layer.
/// </summary>
public sealed class PutAndSpread : GameMechanic<PutAndSpreadData, PutAndSpreadSounds>
{
    /// <summary>
    /// These index an ingredient's views, so an ingredient needs three of them to supply the result
    /// picture itself.
    /// </summary>
    public const int FILLING_VIEW_INDEX = 0;
    public const int DOUGH_VIEW_INDEX = 1;
    public const int RESULT_VIEW_INDEX = 2;

    [Authored]
    private Node _spoon = null!;

    [Authored]
    private SpriteRenderer _spoonStaticRenderer = null!;

    [Authored]
    private Rig _spoonSkeleton = null!;

    [Authored]
    private Collider _spoonCollider = null!;

    [Authored]
    private Sprite? _hintSpoonSprite;

    [Authored]
    private Node _bowl = null!;

    /// <summary>
    /// Its position is read when the spoon starts home, not at Init, so it may be moved until then.
    /// </summary>
    [Authored]
    private Node _bowlFlyOutTarget = null!;

    [Authored]
    private SpriteRenderer? _fillingInBowlRenderer;

    [Authored]
    private SpriteRenderer? _doughRenderer;

    [Authored]
    private SpriteRenderer? _fillingOnDoughRenderer;

    /// <summary>Of the rig from the resting spoon, so that the held spoon's bowl is where the picture's was.</summary>
    [Authored]
    private Vector2 _skeletonLocalOffset;

    /// <summary>
    /// When null, the spread plays where the spoon was let go instead of gliding to a fixed point
    /// first.
    /// </summary>
    [Authored]
    private Node? _spreadAnchor;

    /// <summary>
    /// Serves both as the drop test on release and as the place the hint's hand moves to.
    /// </summary>
    [Authored]
    private Collider _targetZone = null!;

    [Authored]
    private SpriteRenderer? _targetZoneIndicator;

    private Camera _camera = null!;
    private PutAndSpreadInputHandler _inputHandler = null!;
    private PutAndSpreadSpoonView _spoonView = null!;
    private PutAndSpreadHintHandler _hintHandler = null!;
    private PutAndSpreadIngredientView _ingredientView = null!;
    private List<Ingredient> _ingredients = [];
    /// <summary>
    /// Null until BeginToCook picks it, and it stays null if neither the ingredient nor the data
    /// has a result picture.
    /// </summary>
    private Sprite? _resultSprite;
    private MechanicState _state;
    private bool _isResultShown;
    private Vector3 _grabOffset;
    private bool _isSubscribed;

    /// <summary>
    /// A grab goes from Idle to Dragging, and a release goes back to Idle, from where a hit moves
    /// on to Spreading and then Completed. Idle also covers the spoon sliding back, which is why it
    /// can be caught on the way.
    /// </summary>
    public enum MechanicState
    {
        Idle = 0,
        Dragging = 1,
        Spreading = 2,
        Completed = 3,
    }

    public MechanicState State => _state;

    /// <summary>The spoon's grab area, which the finger takes.</summary>
    public Collider SpoonCollider => _spoonCollider;

    /// <summary>The part of the base that takes the spoon.</summary>
    public Collider TargetZone => _targetZone;

    /// <summary>
    /// An empty list is allowed: there is no first ingredient, so all three pictures come from the
    /// fallbacks.
    /// </summary>
    public override void BeginToCook(List<Ingredient> ingredients)
    {
        _ingredients = ingredients;
        if (!ValidateReferences())
        {
            // With a reference missing the step ends at once, before any event is attached or
            // input enabled, so the cooking does not hang on it.
            InvokeEnding();
            return;
        }

        var first = ingredients.FirstOrDefault();
        var filling = ViewOr(first, FILLING_VIEW_INDEX, Data.FallbackFillingSprite);
        var dough = ViewOr(first, DOUGH_VIEW_INDEX, Data.FallbackBaseSprite);
        _resultSprite = ViewOr(first, RESULT_VIEW_INDEX, Data.FallbackResultSprite);
        _ingredientView.SetIngredients(filling, dough, _resultSprite);

        // Records the spoon's resting place, to which every return slides, so it has to run before
        // input can move the spoon.
        _spoonView.Init();
        SubscribeEvents();
        _inputHandler.Enable();
        _hintHandler.SetupAsync(Token).Forget();
    }

    public override void EndToCook()
    {
        PutAndSpreadLog.Ended();
        base.EndToCook();
    }

    /// <summary>Run once by the base: at the step's end, its unloading or the component's destruction.</summary>
    protected override void OnCleanup() => Cleanup();

    public override void Init(MechanicData data, MechanicSounds? sounds)
    {
        // Goes first because Data and Sounds are handed to the spoon view below.
        base.Init(data, sounds);
        _camera = Camera.Main;
        _inputHandler = new PutAndSpreadInputHandler(InputController, _camera, _spoonCollider);
        _spoonView = new PutAndSpreadSpoonView(
            _spoon,
            _spoonStaticRenderer,
            _spoonSkeleton,
            _bowl,
            _bowlFlyOutTarget,
            _spreadAnchor,
            Data,
            _skeletonLocalOffset,
            Sounds
        );
        _hintHandler = new PutAndSpreadHintHandler(
            InputController,
            _spoonStaticRenderer,
            _targetZone,
            _hintSpoonSprite
        );
        _ingredientView = new PutAndSpreadIngredientView(
            _fillingInBowlRenderer,
            _doughRenderer,
            _fillingOnDoughRenderer,
            _targetZoneIndicator
        );
    }

    /// <summary>Hands on the filling spread at once, unless the smear has already laid it: the step leaves one layer.</summary>
    protected override void OnSkip()
    {
        // With no sprite from either source, the skip adds no layer but still ends the step.
        if (!_isResultShown && (_resultSprite ?? Data.FallbackResultSprite) is { } sprite)
            Result.AddLayer(sprite, Vector2.Zero);
        CleanupOnce();
        InvokeEnding();
    }

    /// <summary>
    /// The index must be below the view count: with two views, indices 0 and 1 come from the
    /// ingredient and index 2 gives the fallback.
    /// </summary>
    private static Sprite? ViewOr(Ingredient? ingredient, int index, Sprite? fallback) =>
        ingredient is not null && ingredient.ViewCount > index ? ingredient.GetViewAt(index) : fallback;

    /// <summary>
    /// The chain stops at the first missing reference, so one run logs one name. The nullable
    /// fields are left out because the step works without them.
    /// </summary>
    private bool ValidateReferences() =>
        (_spoon.IsAlive() || LogMissing(nameof(_spoon)))
        && (_spoonStaticRenderer.IsAlive() || LogMissing(nameof(_spoonStaticRenderer)))
        && (_spoonSkeleton.IsAlive() || LogMissing(nameof(_spoonSkeleton)))
        && (_spoonCollider.IsAlive() || LogMissing(nameof(_spoonCollider)))
        && (_bowl.IsAlive() || LogMissing(nameof(_bowl)))
        && (_bowlFlyOutTarget.IsAlive() || LogMissing(nameof(_bowlFlyOutTarget)))
        && (_targetZone.IsAlive() || LogMissing(nameof(_targetZone)))
        && (Data is not null || LogMissing("_mechanicData"));

    private static bool LogMissing(string name)
    {
        PutAndSpreadLog.NotAssigned(name);
        return false;
    }

    private void SubscribeEvents()
    {
        // Keeps a repeated BeginToCook from attaching the handlers twice, which would run each of
        // them twice per event.
        if (_isSubscribed)
            return;

        _isSubscribed = true;
        _inputHandler.OnSpoonGrabbed += OnSpoonGrabbed;
        _inputHandler.OnSpoonMoved += OnSpoonMoved;
        _inputHandler.OnSpoonReleased += OnSpoonReleased;
        _spoonView.OnSmearAnimationCompleted += OnSmearAnimationCompleted;
        _spoonView.OnReturnAnimationCompleted += OnReturnAnimationCompleted;
    }

    private void OnSpoonGrabbed(Vector2 worldPosition)
    {
        if (_state != MechanicState.Idle)
            return;

        _state = MechanicState.Dragging;
        // Keeps the spoon from jumping to the finger. With the spoon at (2, 1) and the press at
        // (1.5, 1) the offset is (0.5, 0), so a move to (3, 2) puts the spoon at (3.5, 2).
        _grabOffset = (_spoon.XY - worldPosition).WithZ(0);
        _spoonView.ShowGrabbedState();
        Sounds.PickupSound.Play(this);
        HintsService.Existing?.HandleUserActivity(_camera.WorldToScreen(worldPosition));
    }

    private void OnSpoonMoved(Vector2 worldPosition)
    {
        if (_state == MechanicState.Dragging)
            _spoonView.SetSpoonWorldPosition(worldPosition + new Vector2(_grabOffset.X, _grabOffset.Y));
    }

    private void OnSpoonReleased(Vector2 worldPosition)
    {
        if (_state != MechanicState.Dragging)
            return;

        _state = MechanicState.Idle;
        // Placed before the test, so that the overlap is judged from the release point and not
        // from the last move. The bounds of the two colliders are compared, so the finger itself
        // may be outside the zone.
        _spoonView.SetSpoonWorldPosition(worldPosition + new Vector2(_grabOffset.X, _grabOffset.Y));
        if (_spoonCollider.Bounds.Overlaps(_targetZone.Bounds))
        {
            TriggerSpread();
            return;
        }

        Sounds.BerryReleaseSound.Play(this);
        _spoonView.ReturnSpoonToBowl();
    }

    private void TriggerSpread()
    {
        if (_state is not (MechanicState.Idle or MechanicState.Dragging))
            return;

        (_state, _isResultShown) = (MechanicState.Spreading, false);
        // From here the spoon can't be taken again, so no drag can pull it out of the running
        // animation.
        _inputHandler.Disable();
        Hints.DisableAllHints();
        _ingredientView.HideTargetZoneIndicator();
        Sounds.SpreadingSound.Play(this);
        _spoonView.StartSpreadSequence(Token);
    }

    /// <summary>The filling shows on the base the first time the smear is done, and is the result's one layer.</summary>
    private void OnSmearAnimationCompleted()
    {
        // The view raises this on the rig's done signal and again from its timer, so without this
        // check the result would gain a second layer.
        if (_isResultShown)
            return;

        _isResultShown = true;
        _ingredientView.ShowResult();
        if (_resultSprite is not null)
            Result.AddLayer(_resultSprite, Vector2.Zero);
    }

    private void OnReturnAnimationCompleted()
    {
        _state = MechanicState.Completed;
        Common.AllFinishSound.Play(this);
        InvokeEnding();
    }

    private void Cleanup()
    {
        HintsService.Existing?.DisableAllHints();
        // Once the view's events are detached, a smear timer that is still running can neither add
        // a layer nor end the step again.
        if (_isSubscribed)
        {
            _isSubscribed = false;
            _inputHandler.OnSpoonGrabbed -= OnSpoonGrabbed;
            _inputHandler.OnSpoonMoved -= OnSpoonMoved;
            _inputHandler.OnSpoonReleased -= OnSpoonReleased;
            _spoonView.OnSmearAnimationCompleted -= OnSmearAnimationCompleted;
            _spoonView.OnReturnAnimationCompleted -= OnReturnAnimationCompleted;
        }
        _inputHandler.Cleanup();
        _spoonView.Cleanup();
    }
}
