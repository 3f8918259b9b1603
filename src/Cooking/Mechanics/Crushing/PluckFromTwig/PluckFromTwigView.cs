/*
 * Holds the scene side of the step and answers questions about it for the input handler, the leaf
 * animator and the hint. Initialize comes first: it settles which twig and bowl are used, fills
 * the list of free slots and readies the leaves. From then on, presses are matched to leaves here,
 * and each flight claims a slot, which shortens the free list until HasTarget turns false. The
 * intro and exit are handed to the twig's body.
 */
using Tamsel.Cooking.Hints;

namespace Tamsel.Cooking.Mechanics.Crushing;

/// <summary>The twig and its leaves, the bowl and its slots, which it hands out from the bottom row up.</summary>
public sealed class PluckFromTwigView : Component
{
    /// <summary>Slots no higher than this above the lowest free one make one row.</summary>
    private const float RowHeight = 0.15f;

    [Authored]
    private PluckedTwigBody? _body;

    /// <summary>
    /// Set only when Initialize made the twig from a prefab, so OnDestroy knows what it has to
    /// destroy.
    /// </summary>
    private bool _bodyWasInstantiated;

    [Authored]
    private List<PluckableLeaf> _leaves = [];

    [Authored]
    private Camera? _camera;

    [Authored]
    private PluckFromTwigTargets? _targets;

    private bool _targetsWasInstantiated;
    /// <summary>
    /// Indices into the targets' Positions, not the slots themselves; an index leaves the list when
    /// its slot is claimed.
    /// </summary>
    private readonly List<int> _availableSlotIndices = [];

    [Authored]
    private SpriteRenderer? _bowlBackSpriteRenderer;

    [Authored]
    private SpriteRenderer? _bowlFrontSpriteRenderer;

    public PluckedTwigBody? Body => _body;
    public IReadOnlyList<PluckableLeaf> Leaves => _leaves;
    public int TotalLeafCount => _leaves.Count;
    public bool HasTarget => _targets is not null && _availableSlotIndices.Count > 0;
    public SpriteRenderer? BowlBackSpriteRenderer => _bowlBackSpriteRenderer;
    public SpriteRenderer? BowlFrontSpriteRenderer => _bowlFrontSpriteRenderer;

    public void Initialize(
        PluckFromTwigMechanicsData data,
        PluckedTwigBody? twigPrefab,
        PluckFromTwigTargets? targetsPrefab
    )
    {
        _camera ??= Camera.Main;
        // A twig already placed in the scene wins over the prefab, and the bowl's slots follow the
        // same rule.
        if (_body is null && twigPrefab is not null)
            (_body, _bodyWasInstantiated) = (twigPrefab.Instantiate(Node), true);
        if (_targets is null && targetsPrefab is not null)
            (_targets, _targetsWasInstantiated) = (targetsPrefab.Instantiate(Node), true);

        // Cleared first, so a second call frees the slots again instead of listing them twice.
        _availableSlotIndices.Clear();
        if (_targets is not null)
            _availableSlotIndices.AddRange(Enumerable.Range(0, _targets.Positions.Count));
        // Leaves set by hand are kept; only an empty list is filled from the twig, so this must
        // follow the choice of body.
        if (_leaves.Count == 0 && _body is not null)
            _leaves.AddRange(_body.Leaves);

        // A body is required by now, placed or made from the prefab.
        _body!.Initialize(data);
        foreach (var leaf in _leaves.Where(leaf => leaf.IsAlive()))
        {
            // Each leaf records its pose at rest here, and again in StartDrag, so a twig that has
            // moved in between is still measured from where it stands.
            leaf.Initialize(data);
            leaf.SetParentBody(_body);
        }
    }

    public void ApplyBowlSprites(Sprite? bowlBack, Sprite? bowlFront)
    {
        // A null sprite leaves the bowl's present picture as it is.
        if (bowlBack is not null && _bowlBackSpriteRenderer is not null)
            _bowlBackSpriteRenderer.Sprite = bowlBack;
        if (bowlFront is not null && _bowlFrontSpriteRenderer is not null)
            _bowlFrontSpriteRenderer.Sprite = bowlFront;
    }

    /// <summary>A free slot of the lowest row, at random; a claimed slot is never freed.</summary>
    public Node? ClaimRandomTargetSlot()
    {
        if (_targets is null || _availableSlotIndices.Count == 0)
            return null;

        var slots = _targets.Positions;
        var lowest = _availableSlotIndices.Min(index => slots[index].Position.Y);
        // Measured from the lowest free slot, not from fixed rows. With free slots at heights 0,
        // 0.1 and 0.2, the first two qualify; once the slot at 0 is claimed, the lowest is 0.1 and
        // the one at 0.2 joins the choice.
        var row = _availableSlotIndices.Where(index => slots[index].Position.Y - lowest <= RowHeight).ToList();
        var chosen = Chance.Pick(row);
        _availableSlotIndices.Remove(chosen);
        return slots[chosen];
    }

    public Task TwigIntroAsync(PluckFromTwigMechanicsData data) =>
        data.HasTwigIntro ? _body!.IntroAsync(data.TwigIntroStartPosition, data) : Task.CompletedTask;

    public Task TwigExitAsync(PluckFromTwigMechanicsData data) =>
        _body!.ExitAsync(GetLeftOffscreenPosition(data.TwigExitOffscreenMargin), data);

    /// <summary>One screen's width and a margin to the left of the twig.</summary>
    public Vector3 GetLeftOffscreenPosition(float extraMargin)
    {
        var width = (_camera ?? Camera.Main).View.Width;
        var twig = _body!.Node.Position;
        // With the twig at x 1, a view 10 wide and a margin of 3, this gives x -12. The height
        // stays the twig's own, so the exit runs level.
        return new(twig.X - width - extraMargin, twig.Y, 0);
    }

    public Vector3 ScreenToWorld(Vector2 screenPos) => (_camera ?? Camera.Main).ScreenToWorld(screenPos).XY.WithZ(0);

    /// <summary>
    /// Where leaves overlap, the first in the list wins, whatever their drawing order. Torn leaves
    /// are passed over, so one lying loose can't be picked up again.
    /// </summary>
    public PluckableLeaf? GetLeafAtPosition(Vector2 worldPosition) =>
        _leaves
            .Where(leaf => leaf.IsAlive())
            .FirstOrDefault(leaf => !leaf.IsPlucked && leaf.ContainsPoint(worldPosition));

    /// <summary>
    /// Null once no living leaf is left on the twig.
    /// </summary>
    public PluckableLeaf? GetRandomUnpluckedLeaf() =>
        _leaves.Where(leaf => leaf.IsAlive()).Where(leaf => !leaf.IsPlucked).ToList() is [_, ..] left
            ? Chance.Pick(left)
            : null;

    /// <summary>A listener for the tear, and for the end of each drag when there is one.</summary>
    public static void SubscribeLeafEvents(
        PluckableLeaf leaf,
        Action<PluckableLeaf> onPlucked,
        Action<PluckableLeaf>? onReleased = null
    )
    {
        // Adding a null handler changes nothing, so onReleased may be left out.
        leaf.OnPlucked += onPlucked;
        leaf.OnReleased += onReleased;
    }

    public static void UnsubscribeLeafEvents(
        PluckableLeaf? leaf,
        Action<PluckableLeaf> onPlucked,
        Action<PluckableLeaf>? onReleased = null
    )
    {
        // A leaf that is null or destroyed is skipped. To detach, pass the same delegates that
        // were given when subscribing.
        if (leaf.IfAlive() is not { } alive)
            return;

        alive.OnPlucked -= onPlucked;
        alive.OnReleased -= onReleased;
    }

    /// <summary>Every leaf still on the twig, and every slot of the bowl, full or not.</summary>
    public (List<HintableItem> Subjects, List<HintableItem> Targets) GetHintItems()
    {
        var subjects = new List<HintableItem>();
        foreach (var leaf in _leaves.Where(leaf => leaf.IsAlive()).Where(leaf => !leaf.IsPlucked))
        {
            var item = GetOrAddHintableItem(leaf);
            // Set each time, because an item found on the leaf may carry an earlier setting.
            item.SetEligibility(true);
            subjects.Add(item);
        }
        var targets = _targets is null
            ? []
            : _targets
                .Positions.Where(slot => slot.IsAlive())
                .Select(slot => slot.Get<HintableItem>() ?? slot.Add<HintableItem>())
                .ToList();
        return (subjects, targets);
    }

    /// <summary>
    /// Reuses the item on the leaf's own node if there is one. Otherwise it adds one to the node
    /// that bears the picture: a child's, when the leaf itself has no renderer.
    /// </summary>
    public static HintableItem GetOrAddHintableItem(PluckableLeaf leaf)
    {
        if (leaf.Node.Get<HintableItem>() is { } own)
            return own;

        var holder =
            leaf.Node.Get<SpriteRenderer>() is null && leaf.Node.GetInChildren<SpriteRenderer>() is { } picture
                ? picture.Node
                : leaf.Node;
        return holder.Add<HintableItem>();
    }

    /// <summary>A torn leaf drops out of the hint's choice.</summary>
    public static void MarkLeafPluckedForHint(PluckableLeaf? leaf) =>
        leaf.IfAlive()?.Node.Get<HintableItem>()?.SetEligibility(false);

    /// <summary>
    /// Destroys only what Initialize made; a twig or bowl placed in the scene is left alone. Either
    /// may be gone already, hence the check that it is alive.
    /// </summary>
    protected override void OnDestroy()
    {
        if (_bodyWasInstantiated)
            _body.IfAlive()?.Node.Destroy();
        if (_targetsWasInstantiated)
            _targets.IfAlive()?.Node.Destroy();
    }
}
