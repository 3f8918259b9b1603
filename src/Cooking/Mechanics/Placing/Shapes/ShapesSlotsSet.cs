using Tamsel.Cooking.Mechanics.Unwrapping;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>The slots of a step, with the parts of the dish that lie under ("Bottom") and over them ("Top").</summary>
public sealed class ShapesSlotsSet : Component
{
    public const string TopName = "Top";
    public const string BottomName = "Bottom";

    /// <summary>A slot filled while N others are still free sinks by N times this: the earlier, the deeper.</summary>
    public const float FilledSlotLiftPerFreeSlot = 0.01f;

    private const float s_scaleSlotDuration = 0.5f;
    private const float SlotFadeSeconds = 0.5f;
    private const float PulseScale = 1.1f;
    private const float PulseSeconds = 0.25f;
    private const float TopFadeSeconds = 0.9f;
    private const float FilledSlotLift = 0.3f;

    private readonly Ease _slotScaleOutEase = Ease.OutBack;
    private readonly List<Node> _bottomInSlots = [];
    private readonly Dictionary<string, List<ShapesSlot>> _slots = [];
    private readonly List<ShapesSlot> _allSlots = [];
    private Node? _topInSlots;

    public int AvailableSlotsCount { get; private set; }

    public IReadOnlyList<Node> Bottoms => _bottomInSlots;
    public Node? Top => _topInSlots;

    public static bool IsSlot(Node child) => child.Name is not (TopName or BottomName);

    public List<ShapesSlot> Init(bool isTopAppearAtEnd, Node container)
    {
        var slots = ParseSlots(container);
        if (_topInSlots is { } top)
        {
            top.Layer = ICookable.SNAPSHOTS;
            if (isTopAppearAtEnd)
            {
                top.Get<SpriteRenderer>()?.Alpha = 0;
                top.Active = false;
            }
        }
        PrepareBottomsForSnapshot();
        return slots;
    }

    public List<ShapesSlot> ParseSlots(Node container)
    {
        var slots = new List<ShapesSlot>();
        foreach (var child in container.Children.ToList())
        {
            var picture = child.Get<SpriteRenderer>();
            if (child.Name == TopName)
            {
                _topInSlots = child;
                picture?.Sprite = PackManager.GetSprite(picture.Sprite);
            }
            else if (child.Name == BottomName)
            {
                _bottomInSlots.Add(child);
                picture?.Sprite = PackManager.GetSprite(picture.Sprite);
            }
            else
                slots.Add(AddSlot(child));
        }
        return slots;
    }

    public void AnimAppear(IEnumerable<ShapesSlot> slots)
    {
        foreach (var slot in slots)
        {
            slot.Node.LocalScale = Vector2.Zero;
            slot.Node.Scale(Node.LocalScale, s_scaleSlotDuration).Eased(_slotScaleOutEase);
        }
    }

    /// <summary>The angle of the first free slot of the type, for its piece to take on the way.</summary>
    public float GetRotation(string type) => FreeOf(type).FirstOrDefault()?.Node.Rotation ?? 0;

    /// <summary>The nearest free slot of the type; the earlier of two as near.</summary>
    public ShapesSlot? GetClosestSlot(Vector2 position, string type) =>
        FreeOf(type).MinBy(slot => Vector2.Distance(slot.Node.XY, position));

    /// <summary>On a pile, the free slots of a type fill in their order, so that none hangs in the air.</summary>
    public ShapesSlot? GetFirstSlot(string type) => FreeOf(type).FirstOrDefault();

    /// <summary>The nearest slot of the type, taken or free: on a pile, the nearest piece stands for it.</summary>
    public ShapesSlot? GetClosestOfType(Vector2 position, string type) =>
        _allSlots.Where(slot => slot.Type == type).MinBy(slot => Vector2.Distance(slot.Node.XY, position));

    /// <summary>The slot is no longer free, even while its piece is still on the way.</summary>
    public void OccupySlot(ShapesSlot slot, ShapesItem piece, int freeCount, float settleSeconds)
    {
        slot.Node.Position += Vector3.UnitZ;
        slot.Node.Position -= Vector3.UnitZ * (FilledSlotLift - FilledSlotLiftPerFreeSlot * freeCount);
        slot.Node.Get<SpriteRenderer>()?.Fade(0, SlotFadeSeconds);
        slot.SetItem(piece, settleSeconds);
        AvailableSlotsCount--;
        _slots[slot.Type].Remove(slot);
    }

    /// <summary>Everything swells once.</summary>
    public Task PlayFinalAnimation(CancellationToken token) =>
        Task.WhenAll(
            Node.Children.Select(child =>
                new Sequence(child)
                    .Then(child.Scale(child.LocalScale * PulseScale, PulseSeconds).Eased(Ease.OutSine))
                    .Then(child.Scale(child.LocalScale, PulseSeconds).Eased(Ease.InSine))
                    .Until(token)
            )
        );

    public void ShowTop()
    {
        if (_topInSlots is not { } top)
            return;

        top.Active = true;
        top.Get<SpriteRenderer>()?.Fade(1, TopFadeSeconds);
    }

    public void PrepareBottomsForSnapshot()
    {
        foreach (var bottom in _bottomInSlots)
        {
            bottom.Layer = ICookable.SNAPSHOTS;
            if (bottom.Get<OpenPackBuffetColorSpawner>()?.SpawnedInstance is { } decoration)
                SetLayerRecursively(decoration, ICookable.SNAPSHOTS);
        }
    }

    /// <summary>The pictures of the bottoms' colour decorations that show, the decorations themselves included.</summary>
    public List<Node> GetBuffetSpawnerChildren() =>
        [
            .. from bottom in _bottomInSlots
            let decoration = bottom.Get<OpenPackBuffetColorSpawner>()?.SpawnedInstance
            where decoration is not null
            from node in decoration.Subtree()
            where node.IsActiveInScene && node.Get<SpriteRenderer>() is not null
            select node,
        ];

    public static void SetLayerRecursively(Node node, int layer)
    {
        foreach (var part in node.Subtree())
            part.Layer = layer;
    }

    private ShapesSlot AddSlot(Node child)
    {
        child.Name = SlotTypes.Of(child);
        if (!_slots.TryGetValue(child.Name, out var ofType))
            _slots[child.Name] = ofType = [];
        child.Position -= Vector3.UnitZ;
        child.Get<SpriteRenderer>()?.Fade(1, SlotFadeSeconds);
        var slot = child.Add<ShapesSlot>();
        ofType.Add(slot);
        _allSlots.Add(slot);
        slot.SetKeyName(child.Name);
        AvailableSlotsCount++;
        return slot;
    }

    private IEnumerable<ShapesSlot> FreeOf(string type) => _slots.GetValueOrDefault(type) ?? [];
}
