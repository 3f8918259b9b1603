/*
 * Joins three helpers into one draggable knife: an input handler for the finger, an animator for
 * the looks and a detector for the blade on a line. Initialize creates them and links them by
 * events, and until then the public calls that need them do nothing. On each update the input is
 * read first, and the detector gets the elapsed time only during a drag. The blade's collider
 * events also feed the detector, whose own events tilt the knife and finally raise OnCutTriggered.
 */
namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>
/// The knife that the child drags by its handle or its blade. Held with its blade on a cut line it tilts, and a moment
/// later it cuts there.
/// </summary>
public sealed class DraggableKnife : Component
{
    [Authored]
    private Collider _holdCollider = null!;

    /// <summary>The blade, which cuts, and which a finger may also take the knife by.</summary>
    [Authored]
    private Collider? _cuttingEdgeCollider;

    [Authored]
    private Node? _holdPositionTransform;

    [Authored]
    private SpriteRenderer? _spriteRenderer;

    /// <summary>
    /// While this is null, each pick-up raises OnPickedUp; once it is set and there is a renderer,
    /// the first pick-up is the last to do so.
    /// </summary>
    private Sprite? _dragSprite;
    private KnifeInputHandler? _inputHandler;
    private KnifeAnimator? _animator;
    private KnifeCutDetector? _cutDetector;

    /// <summary>With a drag picture, at the first pick-up only.</summary>
    public event Action? OnPickedUp;

    public event Action<SliceLineCollider>? OnCutTriggered;

    /// <summary>Where a finger holds the knife; the knife itself without a hold point.</summary>
    public Node HoldPositionTransform => _holdPositionTransform ?? Node;

    public bool IsDragging => _inputHandler?.IsDragging == true;
    public Collider HoldCollider => _holdCollider;
    public Collider? CuttingEdgeCollider => _cuttingEdgeCollider;
    public KnifeCutDetector? CutDetector => _cutDetector;

    /// <summary>
    /// The animator comes first because the drag and overlap events below are bound to its methods.
    /// It takes the node's present rotation and scale, so pose the knife before calling this.
    /// </summary>
    public void Initialize(DragToCutMechanicsData data)
    {
        _animator = new KnifeAnimator(Node, Node.LocalRotation, Node.LocalScale);
        _animator.SetData(data);

        _inputHandler = new KnifeInputHandler(
            _holdCollider,
            _cuttingEdgeCollider,
            _holdPositionTransform,
            Node,
            Camera.Main
        );
        _inputHandler.SetData(data);
        _inputHandler.OnDragStarted += OnDragStarted;
        _inputHandler.OnDragEnded += _animator.PlayDropAnimation;
        _inputHandler.OnDragEnded += _animator.ResetTilt;

        _cutDetector = new KnifeCutDetector(_cuttingEdgeCollider);
        _cutDetector.SetData(data);
        _inputHandler.OnDragEnded += _cutDetector.Reset;
        _cutDetector.OnOverlapEntered += _ => _animator.ApplyTilt();
        _cutDetector.OnOverlapExited += _animator.ResetTilt;
        // The tilt back starts before the cut is passed on, so listeners run with the knife
        // already told to return.
        _cutDetector.OnCutTriggered += line =>
        {
            _animator.ResetTilt();
            OnCutTriggered?.Invoke(line);
        };

        _animator.StartIdlePulse();
    }

    /// <summary>
    /// A null picture changes nothing: the renderer keeps its sprite, and an earlier drag picture
    /// stays in force.
    /// </summary>
    public void SetSprites(Sprite? knifeOff, Sprite? knifeOn)
    {
        if (_spriteRenderer is not null && knifeOff is not null)
            _spriteRenderer.Sprite = knifeOff;
        if (knifeOn is not null)
            _dragSprite = knifeOn;
    }

    /// <summary>
    /// Takes the node's present rotation again, for a knife turned since Initialize; before
    /// Initialize it has no effect.
    /// </summary>
    public void SetOriginalRotation() => _animator?.SetOriginalRotation(Node.LocalRotation);

    public void HideKnife() => _animator?.HideKnife();

    public void CheckForOverlappingSliceLine(SliceLineCollider line) => _cutDetector?.CheckForOverlap(line);

    public void ResetState()
    {
        _inputHandler?.Reset();
        _cutDetector?.Reset();
        _animator?.ResetVisuals();
    }

    /// <summary>
    /// Subscribes before Initialize may have run, which is why the blade handlers allow for a
    /// missing detector. Without a blade collider no contact is ever reported from here.
    /// </summary>
    protected override void OnWake()
    {
        if (_cuttingEdgeCollider is null)
            return;

        _cuttingEdgeCollider.IsTrigger = true;
        _cuttingEdgeCollider.Entered += OnBladeEntered;
        _cuttingEdgeCollider.Stayed += OnBladeStayed;
        _cuttingEdgeCollider.Exited += OnBladeExited;
    }

    protected override void OnUpdate()
    {
        if (_inputHandler is null)
            return;

        // The input goes first because its tick may change IsDragging, which decides whether the
        // detector's time runs in this same update.
        _inputHandler.Tick();
        if (_inputHandler.IsDragging)
            _cutDetector!.Tick(Time.Delta);
    }

    protected override void OnDestroy() => _animator?.Dispose();

    /// <summary>With a drag picture, the lift, the news and the picture change come once.</summary>
    private void OnDragStarted()
    {
        _animator!.PlayPickupAnimation();
        OnPickedUp?.Invoke();
        // Leaving here keeps the subscription, so the next pick-up lifts the knife and raises the
        // event again. Past this point the handler removes itself.
        if (_spriteRenderer is null || _dragSprite is null)
            return;

        _spriteRenderer.Sprite = _dragSprite;
        _inputHandler!.OnDragStarted -= OnDragStarted;
    }

    /// <summary>
    /// The overlap is tested again, so an entry that no longer holds when it is reported is
    /// dropped.
    /// </summary>
    private void OnBladeEntered(Collider other)
    {
        if (_cuttingEdgeCollider!.Overlaps(other))
            _cutDetector?.HandleTriggerEnter(other);
    }

    private void OnBladeStayed(Collider other)
    {
        if (_cuttingEdgeCollider!.Overlaps(other))
            _cutDetector?.HandleTriggerStay(other);
    }

    /// <summary>
    /// The test is reversed here: an exit counts only if the blade is really off the other
    /// collider, so a report made while they still overlap does not reach the detector.
    /// </summary>
    private void OnBladeExited(Collider other)
    {
        if (!_cuttingEdgeCollider!.Overlaps(other))
            _cutDetector?.HandleTriggerExit(other);
    }
}
