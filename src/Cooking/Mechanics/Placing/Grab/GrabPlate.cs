/*
 * Takes one plate from its request to its leaving. OnEntered collects what touches the plate, and
 * Grab calls TryToAddItems on a release, so a piece is judged when a finger lifts and not when it
 * arrives. TryToAddItem marks a wrong piece or settles a right one; for the right one ApplyChange
 * fills the dot, sets IsFull and schedules the tick and Hide. Init must come first, since it sets
 * the wanted name and the dots. After ShowRequest the bubble is no longer the plate's child, so
 * Move and Hide animate both nodes.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Engine.Audio;
using Tamsel.Engine.Physics;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>
/// A plate that asks for one piece. It takes whatever lands on it into account, keeps what it asked for, ticks it off
/// and leaves the table.
/// </summary>
public sealed class GrabPlate : HintableItem
{
    private const string NotADot = "Icon";
    private const float Reach = 1.7f;
    private const float SpreadReach = 2;
    private const float LandSeconds = 0.3f;
    private const float StackStep = 0.1f;
    private const float RequestHeight = 2.25f;
    private const float RequestStartScale = 0.3f;
    private const float GhostFadeSeconds = 0.3f;
    private const float DotFillSeconds = 0.2f;
    private const float BeatSeconds = 0.3f;
    private const float HideSeconds = 0.4f;
    private const float HiddenRequestY = -6;
    private const float HiddenPlateY = -8.25f;
    private const float MoveSeconds = 0.5f;
    private const float Stillness = 1e-5f;

    /// <summary>The request bubble: it shows the wanted thing's icon, and its first child is the dot that fills.</summary>
    [Authored]
    private Node _dotContainer = null!;

    [Authored]
    private SpriteRenderer? _ingredientHintRenderer;

    [Authored]
    private Material? _hintMaterial;

    [Authored]
    private float _spreadPower = 20;

    [Authored]
    private float _spreadFriction = 3;

    /// <summary>
    /// The furthest that food lands from the plate's middle on each axis: 0.3 gives offsets from
    /// -0.3 to 0.3.
    /// </summary>
    [Authored]
    private float _deltaSpread = 0.3f;

    [Authored]
    private Node _doneIcon = null!;

    private readonly List<SpriteRenderer> _progressDots = [];
    private readonly List<GrabItem> _items = [];
    /// <summary>
    /// What has entered the plate's area and was not accepted. A piece that is dragged away again
    /// stays listed, which is why TryToAddItems measures the distance.
    /// </summary>
    private readonly List<Node> _plateItems = [];
    private int _progressCount;
    private int _progressMaxCount;
    private string _ingredientName = "";

    /// <summary>
    /// True from the moment the piece is accepted, about 0.6 seconds before the plate starts to
    /// leave.
    /// </summary>
    public bool IsFull { get; private set; }

    /// <summary>Asked to lay out the plates that are left, when this one leaves.</summary>
    public Action<GrabPlate>? ReorderCallback { get; private set; }

    /// <summary>The width in units of a plate drawn with this sprite.</summary>
    public float Width => Node.Require<SpriteRenderer>().Sprite is { } sprite ? sprite.PixelSize.X * 0.01f : 0;

    private Collider? _area;

    public List<GrabItem> GetListGrabItems() => _items;

    public string GetNameIngrid() => _ingredientName;

    public Node GetRequest() => _dotContainer;

    public void Init(Ingredient ingredient, int index, Action<GrabPlate> callback)
    {
        ReorderCallback = callback;
        // GrabItem.Init names its node after its picture too, and TryToAddItem compares the two
        // names exactly, so renaming a piece's node would make its plate refuse it.
        _ingredientName = ingredient.View.Name;
        SetKeyName(_ingredientName);
        _progressMaxCount = 1;
        AlignIcon(ingredient.Icon ?? ingredient.View);
        SetupHintRenderer(ingredient.View);
        foreach (var (c, child) in _dotContainer.Children.ToList().Index())
        {
            if (child.Name.Contains(NotADot, StringComparison.Ordinal))
                continue;
            // The index counts skipped children as well: with a maximum of 1, a dot at position 0
            // is kept (0 < 1) and one at position 1 is hidden.
            if (c < _progressMaxCount)
                _progressDots.Add(child.Require<SpriteRenderer>());
            else
                child.Active = false;
        }
    }

    public void AlignIcon(Sprite icon) => _dotContainer.Require<SpriteRenderer>().Sprite = icon;

    public void SetupHintRenderer(Sprite view)
    {
        if (_ingredientHintRenderer is not { } ghost)
            return;

        ghost.Sprite = view;
        if (_hintMaterial is not null)
            ghost.Material = _hintMaterial;
        ghost.Order = Node.Require<SpriteRenderer>().Order + 1;
        ghost.Node.Active = true;
    }

    /// <summary>The bubble pops up above the plate, and from then on stands on its own.</summary>
    public void ShowRequest(float duration)
    {
        _dotContainer.Active = true;
        _dotContainer.LocalScale = new Vector2(RequestStartScale);
        _dotContainer.MoveLocalY(RequestHeight, duration).Eased(Ease.OutBack);
        _dotContainer
            .Scale(1, duration)
            .Eased(Ease.OutBack)
            .OnComplete(() => _dotContainer.SetParent(Node.Parent?.Parent));
    }

    public void TryToAddItems(SoundEvent? correct, SoundEvent? wrong, SoundEvent? leave)
    {
        if (IsFull)
            return;

        // Goes backwards because TryToAddItem removes an accepted candidate from the list. The
        // plate is full from then on, so the others in reach during this pass are marked wrong,
        // even if they are of the wanted kind.
        for (var index = _plateItems.Count - 1; index >= 0; index--)
        {
            var candidate = _plateItems[index];
            if (Vector2.Distance(candidate.XY, Node.XY) <= Reach && candidate.Get<GrabItem>() is { IsMovable: true })
                TryToAddItem(candidate, correct, wrong, leave);
        }
    }

    public void TryToAddItem(Node candidate, SoundEvent? correct, SoundEvent? wrong, SoundEvent? leave)
    {
        var item = candidate.Require<GrabItem>();
        if (!string.Equals(candidate.Name, _ingredientName, StringComparison.Ordinal) || IsFull)
        {
            // Grab.LetGo reads this mark once the plates have run. The piece stays in _plateItems
            // and is judged again at the next release if it is still in reach.
            item.SetIsWrong(true);
            wrong.Play(this);
            return;
        }

        GrabLog.Accepting(Node.Name, candidate.Name);
        correct.Play(this);
        ApplyChange(leave);
        item.SetEligibility(false);
        SetEligibility(false);
        HintsService.Instance?.HandlePlayerActionAsync(RunToken, PlayerActionType.Correct).Forget();
        candidate.Layer = Colliders.UntouchableLayer;
        // Picking a piece up made its body kinematic; it must be dynamic again for the force from
        // SpreadOn to move it, and the drag slows it down.
        var body = candidate.Require<RigidBody>();
        (body.Kind, body.Drag) = (BodyKind.Dynamic, _spreadFriction);
        item.SetOnPlate();
        item.DisableColliders();
        // Parented before MoveTo, whose target is in the plate's space; the food then also leaves
        // with the plate.
        candidate.SetParent(Node);
        var spot = new Vector2(
            Chance.Between(-_deltaSpread, _deltaSpread),
            Chance.Between(-_deltaSpread, _deltaSpread)
        );
        // Read before this piece is added, the count lowers the depth by 0.1 for each piece
        // already here: the first goes to its Z + 1, a second would go to its Z + 0.9.
        item.MoveTo(spot.WithZ(candidate.Position.Z + 1 - StackStep * _items.Count), LandSeconds);
        _items.Add(item);
        _plateItems.Remove(candidate);
    }

    /// <summary>Fills the next dot; the last one sends the plate away with a tick.</summary>
    public void ApplyChange(SoundEvent? leave)
    {
        _ingredientHintRenderer?.Fade(0, GhostFadeSeconds);
        if (_progressCount < _progressDots.Count && _progressDots[_progressCount].Node.Children is [var fill, ..])
            fill.Require<SpriteRenderer>().Fade(1, DotFillSeconds);
        if (++_progressCount != _progressMaxCount)
            return;

        IsFull = true;
        _progressDots.ForEach(dot => dot.Node.Scale(0, BeatSeconds));
        // The dots shrink for 0.3 seconds, the tick pops up for 0.3 more, then the plate leaves.
        // The food's slide takes 0.3 seconds, so it has landed by then.
        new Sequence(Node).Wait(BeatSeconds).Call(ShowDoneSprite).Wait(BeatSeconds).Call(() => Hide(leave));
    }

    public void ShowDoneSprite()
    {
        _doneIcon.LocalScale = Vector2.Zero;
        _doneIcon.Active = true;
        _doneIcon.Scale(1, BeatSeconds).Eased(Ease.OutBack);
    }

    /// <summary>Leaves below the table, with its food; the plates left close ranks.</summary>
    public void Hide(SoundEvent? leave)
    {
        ReorderCallback?.Invoke(this);
        leave.Play(_dotContainer);
        // Below the table the bubble would still peek over the screen's edge.
        _dotContainer
            .MoveY(HiddenRequestY, HideSeconds)
            .Eased(Ease.InBack)
            .OnComplete(() => _dotContainer.Active = false);
        Node.MoveY(HiddenPlateY, HideSeconds).Eased(Ease.InBack);
    }

    public void Move(float x)
    {
        _dotContainer.MoveX(x, MoveSeconds).Eased(Ease.OutSine);
        Node.MoveX(x, MoveSeconds).Eased(Ease.OutSine);
    }

    /// <summary>Pushes the food on the plate away from a tap.</summary>
    public void SpreadOn(Vector2 tap)
    {
        foreach (var item in _items.Where(item => Vector2.Distance(item.Position, Node.XY) <= SpreadReach))
        {
            var away = item.Node.Position - tap.WithZ(0);
            // A zero-length vector has no direction, so a piece right at the tap gets no push.
            // Depth counts in the length: an offset of (0.3, 0, 0.4) becomes (0.6, 0, 0.8), and a
            // power of 20 pushes with 12 along X.
            var direction = away.Length() > Stillness ? Vector3.Normalize(away) : Vector3.Zero;
            item.Push(direction.XY * _spreadPower);
        }
    }

    protected override void OnWake()
    {
        _area = Node.Require<Collider>();
        _area.Entered += OnEntered;
    }

    protected override void OnDestroy()
    {
        _area?.Entered -= OnEntered;
        Node.KillTweens();
        _dotContainer.KillTweens();
        base.OnDestroy();
    }

    private void OnEntered(Collider other)
    {
        var entered = other.Node;
        // The handle is a child with its own collider; skipping it leaves the piece's own node,
        // which carries the GrabItem. The Contains test keeps a piece that comes back from being
        // judged twice.
        if (entered.Tag != TouchTags.TrigerDrag && !_plateItems.Contains(entered))
            _plateItems.Add(entered);
    }
}
