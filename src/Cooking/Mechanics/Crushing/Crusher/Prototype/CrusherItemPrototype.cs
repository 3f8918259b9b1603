/*
 * Keeps the state and the tweens of one draggable piece, and leaves reading the finger to its
 * caller. StartDrag marks the piece as held, and DropInBowl or ReturnToOrigin ends the hold; each
 * of the three first kills the running tweens, so that two of them don't pull at the same node. A
 * drop is final: nothing here clears IsPlaced, and a placed piece ignores further grabs and drops.
 * The count of drops is shared between the pieces, so that those dropped in turn land in different
 * places.
 */
namespace Tamsel.Cooking.Mechanics.Crusher.Prototype;

/// <summary>One ingredient on the bench: it shrinks and pales while held, and flies into the bowl or back home.</summary>
public sealed class CrusherItemPrototype : Component
{
    private const int DraggedOrder = 10;
    private const int SpreadPlaces = 3;
    private const float GrabSeconds = 0.12f;
    private const float FadeSeconds = 0.1f;
    private const float UnfadeSeconds = 0.05f;
    private const float RestoreSeconds = 0.1f;
    private const float PunchSeconds = 0.15f;
    private const float PunchScale = 0.15f;
    private const int PunchVibrato = 4;
    private const float PunchElasticity = 0.3f;

    private static readonly Vector3[] _bowlSpreadOffsets =
    [
        new(-0.55f, -0.1f, 0),
        new(0.55f, -0.1f, 0),
        new(0, 0.35f, 0),
    ];

    [Authored]
    private SpriteRenderer? _spriteRenderer;

    [Authored]
    private float _grabScale = 0.85f;

    [Authored]
    private float _grabAlpha = 0.85f;

    [Authored]
    private float _dropDuration = 0.35f;

    [Authored]
    private float _returnDuration = 0.3f;

    /// <summary>
    /// Home is where the node stands when it wakes, and its scale then is the one that each restore
    /// goes back to.
    /// </summary>
    private Vector3 _initialWorldPosition;
    private Vector2 _initialScale;
    private Collider? _collider;
    private Sequence? _activeSequence;

    public bool IsPlaced { get; private set; }
    public bool IsDragging { get; private set; }

    /// <summary>How many items have been dropped since the last reset, shared by the bench's items.</summary>
    private static int _placementIndex
    {
        get => App.Current.Get<Placements>().Count;
        set => App.Current.Get<Placements>().Count = value;
    }

    public static void ResetPlacementIndex() => _placementIndex = 0;

    protected override void OnWake()
    {
        _collider = Node.Get<Collider>();
        (_initialWorldPosition, _initialScale) = (Node.Position, Node.LocalScale);
        _spriteRenderer ??= Node.Get<SpriteRenderer>();
    }

    protected override void OnDestroy() => KillActive();

    public bool ContainsPoint(Vector2 point) => _collider?.Contains(point) ?? false;

    public void StartDrag()
    {
        if (IsPlaced)
            return;

        // Also stops a piece caught on its way home, which may be grabbed again before it arrives.
        KillActive();
        IsDragging = true;
        _spriteRenderer?.Order = DraggedOrder;
        // Worked out from the initial scale, not the present one, so a second grab in mid-return
        // still aims at 0.85 of full size and doesn't shrink it further.
        Node.Scale(_initialScale * _grabScale, GrabSeconds).Eased(Ease.OutBack);
        _spriteRenderer?.Fade(_grabAlpha, FadeSeconds);
    }

    /// <summary>Each drop takes the next of three places in the bowl, round and round.</summary>
    public void DropInBowl(Vector3 bowlCenterWorld, Action? onComplete)
    {
        if (IsPlaced)
            return;

        // IsPlaced is set at the start of the flight, not at its end, so a piece in the air can't
        // be grabbed.
        KillActive();
        (IsPlaced, IsDragging) = (true, false);
        // Read before the count goes up: the first three drops get 0, 1 and 2, and the fourth gets
        // 3 % 3 = 0, the left place again.
        var index = _placementIndex % SpreadPlaces;
        _placementIndex++;
        _spriteRenderer?.Fade(1, UnfadeSeconds);
        // Orders run from 1 to 3 with the place, so overlapping pieces have a fixed order, below a
        // dragged one at 10.
        _spriteRenderer?.Order = index + 1;
        Node.Scale(_initialScale, RestoreSeconds);
        // The callback comes after both the flight and the punch, by default 0.35 + 0.15 = 0.5
        // seconds after the drop.
        _activeSequence = new Sequence(Node)
            .Then(Node.Move(bowlCenterWorld + _bowlSpreadOffsets[index], _dropDuration).Eased(Ease.InQuart))
            .Then(Node.PunchScale(PunchScale, PunchSeconds, PunchVibrato, PunchElasticity))
            .Call(() => onComplete?.Invoke());
    }

    public void ReturnToOrigin(Action? onComplete)
    {
        KillActive();
        IsDragging = false;
        _spriteRenderer?.Order = 0;
        // The scale, and the fade if there is a renderer, run alongside the move, so the piece is
        // home, full-sized and opaque at the same moment.
        var sequence = new Sequence(Node)
            .Then(Node.Move(_initialWorldPosition, _returnDuration).Eased(Ease.OutBack))
            .With(Node.Scale(_initialScale, _returnDuration).Eased(Ease.OutBack));
        if (_spriteRenderer is { } sprite)
            sequence.With(sprite.Fade(1, _returnDuration));
        _activeSequence = sequence.Call(() => onComplete?.Invoke());
    }

    public void SetAlpha(float alpha) => _spriteRenderer?.Alpha = alpha;

    private void KillActive()
    {
        _activeSequence?.Kill();
        _activeSequence = null;
        // The grab's scale and fade are not part of the sequence, so killing that alone would
        // leave them running; node and sprite are therefore cleared too.
        Node.KillTweens();
        _spriteRenderer?.KillTweens();
    }

    private sealed class Placements
    {
        public int Count { get; set; }
    }
}
