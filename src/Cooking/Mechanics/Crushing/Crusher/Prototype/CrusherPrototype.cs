/*
 * Steps a test bench through Fill, Timing and Done, and never back. OnUpdate hands each frame to
 * the finger's input while filling, and to the timer once _crushRunning is set. In filling, a
 * press picks an item, a hold drags it and a lift drops it or sends it home; the landings are
 * counted, and the last one opens Timing and shows the button. After the press TickCrush alone
 * decides when the blend is over: the knife and shake tweens are decoration, killed at the end.
 */
namespace Tamsel.Cooking.Mechanics.Crusher.Prototype;

/// <summary>
/// A bench for the blender, outside any dish: the ingredients placed in the scene are dragged into the bowl; then a
/// press of the start button spins the knives and shakes the body while a timer of fixed length fills the bar, fades the
/// ingredients out and the product in. It reads the first finger itself, and tells only the log how far it got.
/// </summary>
public sealed class CrusherPrototype : Component
{
    private const float FullTurn = 360;
    /// <summary>
    /// A hundred turns of 360 degrees, the same number as KnifeTurns; change one without the other
    /// and the knives no longer turn at the set speed.
    /// </summary>
    private const float KnivesGoal = -36000;
    private const float KnifeTurns = 100;
    private const int ShakeVibrato = 20;
    private const float ShakeRandomness = 90;

    [Authored]
    private CrusherBowlAreaPrototype? _bowlArea;

    [Authored]
    private CrusherProductViewPrototype? _productView;

    [Authored]
    private List<CrusherItemPrototype> _items = [];

    [Authored]
    private Button? _startButton;

    [Authored]
    private Node? _progressBarRoot;

    [Authored]
    private Node? _progressBarFill;

    [Authored]
    private float _progressBarFullScale = 1;

    [Authored]
    private Node? _knivesTransform;

    [Authored]
    private Node? _bodyTransform;

    [Authored]
    private float _dragConfirmThreshold = 0.2f;

    [Authored]
    private float _crushDuration = 5;

    [Authored]
    private float _knivesRotationSpeed = 360;

    [Authored]
    private float _bodyShakeStrength = 0.05f;

    [Authored]
    private float _bodyShakeDuration = 0.4f;

    [Authored]
    private bool _autoFindItems = true;

    /// <summary>
    /// The body's resting place, read as the blend starts and put back after each round of shaking.
    /// </summary>
    private Vector3 _bodyOriginPosition;
    private Phase _phase = Phase.Fill;
    private Camera _cam = null!;
    private CrusherItemPrototype? _draggedItem;
    private Vector2 _pointerDownWorld;
    /// <summary>
    /// False from the press until the finger has gone _dragConfirmThreshold; until then the picked
    /// item stays where it is.
    /// </summary>
    private bool _dragConfirmed;
    private int _placedCount;
    private float _crushElapsed;
    private bool _crushRunning;
    private Tween? _knivesRotTween;
    private Tween? _bodyShakeTween;

    public enum Phase
    {
        Fill = 0,
        Timing = 1,
        Done = 2,
    }

    public Phase CurrentPhase => _phase;
    public IReadOnlyList<CrusherItemPrototype> Items => _items;
    public Button? StartButton => _startButton;
    public CrusherBowlAreaPrototype? BowlArea => _bowlArea;

    protected override void OnStart()
    {
        _cam = Camera.Main;
        // The scene is searched only when the list was left empty, so an authored list is used as
        // it stands.
        if (_autoFindItems && _items.Count == 0)
        {
            _items = App.Scenes.FindAll<CrusherItemPrototype>();
            CrusherPrototypeLog.AutoFound(_items.Count);
        }
        // The count of drops is shared beyond this component, so a new bench has to set it to zero
        // for its first item to take the first place.
        CrusherItemPrototype.ResetPlacementIndex();
        _progressBarRoot?.Active = false;
        if (_progressBarFill is { } fill)
            fill.LocalScale = fill.LocalScale with { X = 0 };
        _productView?.ResetToStateA();
        if (_startButton is { } button)
        {
            button.Node.Active = false;
            button.OnClick.Raised += OnStartButtonClicked;
        }
    }

    protected override void OnDestroy()
    {
        _startButton?.OnClick.Raised -= OnStartButtonClicked;
        _knivesRotTween?.Kill();
        _bodyShakeTween?.Kill();
    }

    protected override void OnUpdate()
    {
        // In Timing before the press neither branch runs, so the bench simply waits for the
        // button.
        if (_phase == Phase.Fill)
            HandleFillInput();
        else if (_phase == Phase.Timing && _crushRunning)
            TickCrush();
    }

    /// <summary>The first finger (the mouse is one): a press, a hold or a lift, in that order of priority.</summary>
    private void HandleFillInput()
    {
        if (Touches.First is not { } touch)
            return;

        var world = _cam.ScreenToWorld(touch.Position).XY;
        // A press only remembers the item and where the finger went down. Phases other than began,
        // moved and stationary count as a lift.
        if (touch.Phase == TouchPhase.Began)
        {
            _pointerDownWorld = world;
            _dragConfirmed = false;
            _draggedItem = GetItemAt(world);
        }
        else if (touch.Phase is TouchPhase.Moved or TouchPhase.Stationary)
            Hold(world);
        else
            Release(world);
    }

    private void Hold(Vector2 world)
    {
        if (_draggedItem is not { } item)
            return;

        if (!_dragConfirmed)
        {
            // World units from the point of the press: with 0.2, a press at (1, 1) and a finger at
            // (1.1, 1) does nothing, while (1.3, 1) starts the drag. Once confirmed it isn't
            // measured again, so coming back to the start keeps the drag.
            if (Vector2.Distance(_pointerDownWorld, world) < _dragConfirmThreshold)
                return;

            _dragConfirmed = true;
            item.StartDrag();
            CrusherPrototypeLog.DragConfirmed(item.Node.Name);
        }
        // The item keeps its own Z, as the finger gives just X and Y.
        item.Node.Position = world.WithZ(item.Node.Position.Z);
    }

    private void Release(Vector2 world)
    {
        if (_draggedItem is null)
            return;

        // The bowl is asked first, so a lift over it drops the item whether or not the drag was
        // confirmed. Elsewhere, an item that was never dragged hasn't moved and is merely
        // forgotten.
        if (_bowlArea is { } bowl && bowl.ContainsPoint(world))
            CommitDrop();
        else if (_dragConfirmed)
            ReturnDraggedItem();
        else
            _draggedItem = null;
    }

    /// <summary>
    /// Takes the first match in list order, so of two overlapping items the earlier one is picked.
    /// An item on its way home can be picked, as it is no longer dragged.
    /// </summary>
    private CrusherItemPrototype? GetItemAt(Vector2 world) =>
        _items.Find(item => item.IsAlive() && !item.IsPlaced && !item.IsDragging && item.ContainsPoint(world));

    private void CommitDrop()
    {
        // The held item is let go before its flight begins, so the finger can take the next one
        // while this one is in the air.
        var item = _draggedItem!;
        (_draggedItem, _dragConfirmed) = (null, false);
        item.DropInBowl(
            _bowlArea!.CenterPosition,
            () =>
            {
                // Counted on landing rather than on release, so Timing can't open while the last
                // item still flies.
                _placedCount++;
                CrusherPrototypeLog.Placed(_placedCount, _items.Count);
                if (_placedCount >= CountNonNull())
                    OnAllItemsPlaced();
            }
        );
    }

    private void ReturnDraggedItem()
    {
        var item = _draggedItem!;
        _draggedItem = null;
        item.ReturnToOrigin(null);
    }

    /// <summary>
    /// Destroyed items are left out, so that filling doesn't wait for them: of four items with one
    /// destroyed, the third landing is enough.
    /// </summary>
    private int CountNonNull() => _items.Count(item => item.IsAlive());

    private void OnAllItemsPlaced()
    {
        CrusherPrototypeLog.AllPlaced();
        _phase = Phase.Timing;
        StartTimingPhase();
    }

    private void StartTimingPhase()
    {
        (_crushElapsed, _crushRunning) = (0, false);
        _productView?.ResetToStateA();
        _progressBarRoot?.Active = true;
        _startButton?.Node.Active = true;
        CrusherPrototypeLog.TimingReady();
    }

    private void OnStartButtonClicked() => BeginCrushing();

    private void BeginCrushing()
    {
        // Keeps a second press from starting another set of tweens over the running ones.
        if (_crushRunning)
            return;

        CrusherPrototypeLog.CrushingStarted();
        if (_startButton is { } button)
        {
            button.Interactable = false;
            button.Node.Active = false;
        }
        _crushRunning = true;
        // At 360 degrees a second this is 100 / (360 / 360) = 100 seconds for the hundred turns,
        // and at 720 it is 50. Linear easing keeps the speed even where the loop starts over.
        if (_knivesTransform is { } knives)
            _knivesRotTween = knives
                .Spin(KnivesGoal, KnifeTurns / (_knivesRotationSpeed / FullTurn))
                .Eased(Ease.Linear)
                .Looped();
        _bodyOriginPosition = _bodyTransform?.LocalPosition ?? Vector3.Zero;
        StartBodyShakeLoop();
    }

    private void StartBodyShakeLoop()
    {
        if (_bodyTransform is not { } body)
            return;

        // One round of shaking; its end puts the body back before the next begins, so that small
        // offsets don't add up over the blend.
        _bodyShakeTween = body.ShakePosition(
                _bodyShakeStrength,
                _bodyShakeDuration,
                ShakeVibrato,
                ShakeRandomness,
                fadesOut: true
            )
            .OnComplete(() =>
            {
                body.LocalPosition = _bodyOriginPosition;
                if (_crushRunning)
                    StartBodyShakeLoop();
            });
    }

    private void TickCrush()
    {
        _crushElapsed += Time.Delta;
        // With a duration of 5, 2.5 seconds give 0.5: half the bar, the items at alpha 0.5 and the
        // product at 0.5. The clamp keeps a long last frame from overfilling the bar.
        var t = Numbers.Clamp01(_crushElapsed / _crushDuration);
        if (_progressBarFill is { } fill)
            fill.LocalScale = fill.LocalScale with { X = t * _progressBarFullScale };
        foreach (var item in _items.Where(item => item.IsAlive() && item.IsPlaced))
            item.SetAlpha(1 - t);
        _productView?.UpdateProgress(t);
        if (t >= 1)
            OnCrushingDone();
    }

    private void OnCrushingDone()
    {
        // Cleared before the tweens are killed, so a shake callback that runs after this starts no
        // new round.
        _crushRunning = false;
        _phase = Phase.Done;
        _knivesRotTween?.Kill();
        _bodyShakeTween?.Kill();
        (_knivesRotTween, _bodyShakeTween) = (null, null);
        // A shake killed midway may leave the body off its place, and its own callback can't be
        // relied on to restore it.
        _bodyTransform?.LocalPosition = _bodyOriginPosition;
        _productView?.ShowStateBImmediate();
        CrusherPrototypeLog.CrushingDone();
    }
}
